/*
 * Moves objects with two joystick components and checks where they end up after a few frames of
 * 0.1 seconds. JoystickInput slides its object along the world axes, while JoystickCharacterInput
 * drives a CharacterController relative to the camera. Stick gives the tests direct control of the
 * input, and MovingFlag records what the plain mover reports.
 */
using System.Numerics;
using Merrowpack.JoystickInput;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Mathematics;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;

namespace Turnkey.Tests.Kits.Merrowpack;

public sealed class JoystickMoverTests : IDisposable
{
    private const float Frame = 0.1f;

    private readonly HeadlessHost host = new(new EngineLoop(), Frame);

    private sealed class Stick : IHeldJoystick
    {
        public float Horizontal { get; set; }

        public float Vertical { get; set; }

        public bool IsHeld { get; set; }
    }

    /// <summary>
    /// One method satisfies both handler interfaces, and each call is kept in order, so repeated
    /// reports are visible.
    /// </summary>
    private sealed class MovingFlag : Component, IJoystickInputHandler, IJoystickCharacterInputHandler
    {
        public List<bool> Told { get; } = [];

        public void SetIsMoving(bool isMoving) => Told.Add(isMoving);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_plain_mover_slides_in_world_directions_only_while_the_stick_is_held()
    {
        var stick = new Stick { Horizontal = 1f, Vertical = 0.5f, IsHeld = true };
        var mover = host.Loop.Scenes.Active.Create("Mover");
        var flag = mover.Add(new MovingFlag());
        mover.Add(new JoystickInput { Joystick = stick, Speed = 2f });

        // Two frames of 0.1 seconds at speed 2 give 0.4 along X for a full stick and 0.2 along Z
        // for a half. The third frame, with the stick released, adds nothing.
        host.Step(2);
        stick.IsHeld = false;
        host.Step();

        Assert.Equal(new Vector3(0.4f, 0f, 0.2f), mover.Transform.Position, new Vector3Comparer(1e-4f));
        // Handlers are told on every frame and not just when the state changes, hence the two
        // trues.
        Assert.Equal([true, true, false], flag.Told);
    }

    [Fact]
    public void The_character_mover_walks_the_way_the_camera_looks_and_faces_where_it_goes()
    {
        var camera = host.Loop.Scenes.Active.Create("Camera");
        // The camera looks along +X after this turn, so pushing the stick forward must move the
        // walker along X and not Z.
        camera.Transform.Rotation = Rotations.Yaw(90f);
        camera.Add(new Camera());
        var floor = host.Loop.Scenes.Active.Create("Floor");
        // The floor is 1 thick and centred half a unit down, so its top lies at height 0, just
        // under the walker.
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.Add(new BoxCollider { Size = new Vector3(50f, 1f, 50f) });
        var stick = new Stick { Vertical = 1f, IsHeld = true };
        var walker = host.Loop.Scenes.Active.Create("Walker");
        walker.Transform.Position = new Vector3(0f, 0.05f, 0f);
        var body = walker.Add(new CharacterController { Center = new Vector3(0f, 0.9f, 0f) });
        walker.Add(new JoystickCharacterInput { Joystick = stick, Body = body, Speed = 2f });

        host.Step(5);

        // Five frames at speed 2 cover at most 1 unit; the lower bound allows for a little lost
        // distance.
        Assert.InRange(walker.Transform.Position.X, 0.9f, 1.01f);
        Assert.InRange(MathF.Abs(walker.Transform.Position.Z), 0f, 0.01f);
        Assert.True(Vector3.Dot(walker.Transform.Forward, Vector3.UnitX) > 0.999f);
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal, and equal values need equal hash codes, so
        /// all of them share one.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
