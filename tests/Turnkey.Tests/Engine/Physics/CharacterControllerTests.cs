/*
 * Drives a character controller through small physics scenes and checks where it ends up, whether
 * it is grounded and what it hit. Each test builds its scene with PhysicsStage, and most of the
 * motion goes through Walk, which moves the controller and then steps the engine once per frame.
 * Expected positions follow from the box sizes, the controller's radius and the distance that
 * speed and time would give on open ground.
 */
using System.Numerics;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Scenes;

namespace Turnkey.Tests.Engine.Physics;

public sealed class CharacterControllerTests : IDisposable
{
    private const float RunSpeed = 6f;
    private const float Gravity = -9.81f;
    /// <summary>
    /// Not readonly, because the thin-wall test swaps in a stage with another frame length; Dispose
    /// then releases whichever stage is current.
    /// </summary>
    private PhysicsStage stage = new();

    private sealed class HitRecorder(List<string> heard) : Component, IControllerColliderHitListener
    {
        public void OnControllerColliderHit(ControllerColliderHit hit) => heard.Add(hit.Collider.GameObject.Name);
    }

    public void Dispose() => stage.Dispose();

    /// <summary>Walks like the first-person controller does: a set horizontal speed, gravity added by the caller.</summary>
    private static void Walk(PhysicsStage on, CharacterController walker, Vector3 velocity, float seconds, Action? eachFrame = null)
    {
        var fall = 0f;
        // Rounded, because dividing by an inexact frame length can land just below a whole number:
        // 2 seconds at 1/60 should give 120 frames.
        var frames = (int)MathF.Round(seconds / on.Host.FrameSeconds);
        for (var i = 0; i < frames; i++)
        {
            var dt = on.Host.FrameSeconds;
            // A grounded walker keeps a downward speed of 1 so that each move presses it to the
            // floor and contact is found again. In the air gravity builds up from frame to frame.
            fall = walker.IsGrounded ? -1f : fall + Gravity * dt;
            walker.Move(new Vector3(velocity.X, fall, velocity.Z) * dt);
            // Runs after the move and before the engine step, so the callback sees the result of
            // this frame's move.
            eachFrame?.Invoke();
            on.Step();
        }
    }

    [Fact]
    public void It_slides_along_a_wall_it_walks_into_at_an_angle_and_tells_of_the_wall()
    {
        stage.Floor();
        stage.Box("Wall", new Vector3(0f, 1.5f, 2f), new Vector3(20f, 3f, 0.2f));
        var walker = stage.Walker(Vector3.Zero);
        var hits = new List<string>();
        walker.GameObject.Add(new HitRecorder(hits));
        Walk(stage, walker, new Vector3(2f, 0f, 2f), 2f);

        var position = walker.Transform.Position;
        // The wall's near face is at z = 1.9, so the walker's centre must stop one radius short of
        // it, with at most 0.05 to spare.
        Assert.InRange(position.Z, 1.9f - walker.Radius - 0.05f, 1.9f - walker.Radius);
        // Unhindered, 2 seconds at speed 2 give x = 4, so the wall may cost less than 0.5 of the
        // sideways motion.
        Assert.True(position.X > 3.5f, $"slid only to x = {position.X}");
        Assert.Contains("Wall", hits);
        Assert.True((walker.LastFlags & CollisionFlags.Sides) != 0);

        // Rays see the controller where its last move left it.
        var chest = position + new Vector3(0f, 1.2f, 0f);
        Assert.True(Turnkey.Engine.Physics.Physics.Raycast(new Ray(chest - new Vector3(3f, 0f, 0f), Vector3.UnitX), out var seen));
        Assert.Same(walker, seen.Collider);
        // The ray starts 3 to the side of the controller's axis and meets its surface one radius
        // earlier.
        Assert.Equal(3f - walker.Radius, seen.Distance, 0.01f);
    }

    [Theory]
    [InlineData(0.05f, 1f / 30f)]
    [InlineData(0.2f, 1f / 30f)]
    [InlineData(0.05f, 0.1f)]
    public void It_cannot_run_through_a_thin_wall(float thickness, float frameSeconds)
    {
        // The frame length is fixed when a stage is made, so the default one is disposed and
        // replaced before anything is built.
        stage.Dispose();
        stage = new PhysicsStage(frameSeconds);
        stage.Floor();
        stage.Box("Wall", new Vector3(0f, 1.5f, 3f), new Vector3(20f, 3f, thickness));
        var walker = stage.Walker(Vector3.Zero);
        // At speed 6 a frame covers 0.2, or 0.6 with the long frame, so a single move can be
        // longer than the wall is thick. Without the wall the walker would reach z = 18.
        Walk(stage, walker, new Vector3(0f, 0f, RunSpeed), 3f);

        Assert.True(walker.Transform.Position.Z < 3f - thickness * 0.5f - walker.Radius + 0.001f, $"reached z = {walker.Transform.Position.Z}");
        Assert.True(walker.IsGrounded);
    }

    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.29f, true)]
    [InlineData(0.45f, false)]
    [InlineData(1f, false)]
    public void It_climbs_a_step_no_higher_than_its_step_offset(float height, bool climbs)
    {
        stage.Floor();
        stage.Box("Step", new Vector3(0f, height * 0.5f, 4f), new Vector3(6f, height, 4f));
        var walker = stage.Walker(Vector3.Zero);
        // The step's front face is at z = 2 and its far edge at z = 6. Five units of walking would
        // end at z = 5, still on top.
        Walk(stage, walker, new Vector3(0f, 0f, 2f), 2.5f);

        var position = walker.Transform.Position;
        if (climbs)
        {
            Assert.True(position.Z > 2.5f, $"stopped at z = {position.Z}");
            Assert.InRange(position.Y, height, height + 0.05f);
        }
        else
        {
            Assert.InRange(position.Z, 1.5f, 2f - walker.Radius);
            Assert.InRange(position.Y, 0f, 0.05f);
        }

        Assert.True(walker.IsGrounded);
    }

    [Fact]
    public void It_stands_grounded_on_a_floor_without_jitter_and_goes_airborne_off_an_edge()
    {
        stage.Box("Ledge", new Vector3(0f, -0.5f, 0f), new Vector3(4f, 1f, 4f));
        var walker = stage.Walker(new Vector3(0f, 0.5f, -1f));
        // Falling 0.5 takes about 0.32 seconds, so the walker has landed before heights are
        // recorded.
        Walk(stage, walker, Vector3.Zero, 0.5f);
        Assert.True(walker.IsGrounded);

        var heights = new List<float>();
        var grounded = new List<bool>();
        // Walks from z = -1 to about 1, inside the ledge that ends at z = 2, so each recorded
        // frame should be grounded.
        Walk(stage, walker, new Vector3(0f, 0f, 1f), 2f, () =>
        {
            heights.Add(walker.Transform.Position.Y);
            grounded.Add(walker.IsGrounded);
        });
        Assert.All(grounded, Assert.True);
        Assert.True(heights.Max() - heights.Min() < 1e-4f, $"heights ran from {heights.Min()} to {heights.Max()}");
        Assert.InRange(heights[0], 0f, walker.SkinWidth + 0.01f);
        Assert.True(walker.Velocity.Z > 0.9f && walker.Velocity.Z < 1.1f);

        // Goes on towards z = 3, past the edge. There is no floor in this scene, so the walker
        // keeps falling and touches nothing.
        Walk(stage, walker, new Vector3(0f, 0f, 2f), 1f);
        Assert.False(walker.IsGrounded);
        Assert.True(walker.Transform.Position.Y < -0.5f);
        Assert.Equal(CollisionFlags.None, walker.LastFlags);

        // A ray down from the controller's own feet does not find the controller itself.
        Assert.False(Turnkey.Engine.Physics.Physics.Raycast(new Ray(walker.Transform.Position, -Vector3.UnitY), out var below, 5f), $"hit {below.Collider?.GameObject.Name}");
    }

    [Theory]
    [InlineData(30f, true)]
    [InlineData(60f, false)]
    public void It_walks_up_a_slope_within_its_limit_and_not_a_steeper_one(float degrees, bool climbs)
    {
        stage.Floor();
        var ramp = stage.Box("Ramp", Vector3.Zero, new Vector3(4f, 0.2f, 8f));
        ramp.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -degrees * MathF.PI / 180f);
        // Places the ramp's centre half its length up the slope from (0, 0, 2), so its low end
        // meets the floor there. At 30 degrees the centre is at y = 2 and z = 5.46.
        ramp.Transform.Position = new Vector3(0f, 4f * MathF.Sin(degrees * MathF.PI / 180f), 2f + 4f * MathF.Cos(degrees * MathF.PI / 180f));
        var walker = stage.Walker(Vector3.Zero);
        Walk(stage, walker, new Vector3(0f, 0f, 2f), 3f);

        var height = walker.Transform.Position.Y;
        if (climbs)
        {
            Assert.True(height > 1f, $"only rose to {height}");
        }
        else
        {
            Assert.True(height < 0.4f, $"rose to {height}");
        }
    }

    [Fact]
    public void It_is_pushed_out_when_it_starts_inside_a_crate()
    {
        stage.Floor();
        stage.Box("Crate", new Vector3(0f, 0.5f, 0.5f), Vector3.One);
        var walker = stage.Walker(Vector3.Zero);
        Walk(stage, walker, Vector3.Zero, 0.5f);

        // The crate fills z from 0 to 1 and y from 0 to 1, with the walker starting on its front
        // face. Walk gives no sideways speed, so any shift comes from being pushed out; leaving by
        // the front or over the top both count.
        Assert.True(walker.Transform.Position.Z < -walker.Radius + 0.001f || walker.Transform.Position.Y > 0.99f, $"still at {walker.Transform.Position}");
    }

    [Fact]
    public void It_does_not_bump_into_what_it_carries()
    {
        stage.Floor();
        var walker = stage.Walker(Vector3.Zero);
        // The crate hangs in front of the walker, right in its way, as a child of its transform.
        // If it blocked its carrier, the walk would fall short of the 2 units expected.
        var crate = stage.Box("Carried crate", new Vector3(0f, 1.2f, 0.66f), new Vector3(0.5f, 0.5f, 0.5f), parent: walker.Transform);
        crate.Add(new Rigidbody { IsKinematic = true });
        Walk(stage, walker, new Vector3(0f, 0f, 2f), 1f);

        Assert.True(walker.Transform.Position.Z > 1.9f, $"walked only to z = {walker.Transform.Position.Z}");
        Assert.Equal(walker.Transform.Position.Z + 0.66f, crate.Transform.Position.Z, 1e-3f);
    }
}
