/*
 * Times a physics scene of walls, trigger zones, walkers, loose props and a guard, once with
 * kinematic bodies as walkers and once with character controllers. The test builds the scene, runs
 * warm-up frames, then measures time and allocation over a longer run and writes the averages to
 * the test output. Walkers move themselves in their Update while the guard is moved by the local
 * Frame function, which also steps the engine. Zone counters gather trigger calls in a static
 * total that shows the scene was active.
 */
using System.Diagnostics;
using System.Numerics;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;

namespace Turnkey.Tests.Engine.Physics;

/// <summary>
/// Measures a windowless frame with a prison-sized physics load and reports it; it asserts only that the load
/// did run, since timings depend on the machine.
/// </summary>
public sealed class PhysicsBenchmark
{
    private const int StaticBoxes = 300;
    private const int Walkers = 20;
    private const int Props = 5;
    private const int Zones = 12;
    private const int WarmFrames = 120;
    private const int MeasuredFrames = 1200;

    /// <summary>Moves its object round a circle, as a navigation agent moves a prisoner.</summary>
    private sealed class Pacer(float phase) : Component
    {
        private int frame;

        protected internal override void Update()
        {
            frame++;
            var angle = phase + frame * 0.01f;
            // Sets the position outright on a circle of radius 8, shifted in x by the phase so
            // walkers are spread out. The height of 0.9 puts the foot of the 1.8 high capsule on
            // the floor.
            Transform.Position = new Vector3(MathF.Cos(angle) * 8f + phase, 0.9f, MathF.Sin(angle) * 8f);
        }
    }

    /// <summary>Counts the trigger calls it hears, allocating nothing.</summary>
    private sealed class ZoneCounter : Component, ITriggerListener
    {
        /// <summary>
        /// Shared by all zones and by both cases of the theory, so the test must reset it before
        /// each run.
        /// </summary>
        public static int Calls { get; set; }

        public void OnTriggerEnter(Collider other) => Calls++;

        public void OnTriggerExit(Collider other) => Calls++;
    }

    /// <summary>Walks a character controller round a circle, with gravity, as the first-person controller does.</summary>
    private sealed class ControllerPacer(float phase) : Component
    {
        private const float Speed = 2f;
        private int frame;
        private float fall;

        protected internal override void Update()
        {
            frame++;
            var controller = GameObject.RequireComponent<CharacterController>();
            var dt = Time.DeltaTime;
            fall = controller.IsGrounded ? -1f : fall - 9.81f * dt;
            var angle = phase + frame * 0.01f;
            // The velocity points along the tangent of a circle. Turning 0.01 radians a frame at
            // 60 frames a second and speed 2 gives a radius of about 3.3 where nothing is in the
            // way.
            controller.Move(new Vector3(-MathF.Sin(angle) * Speed, fall, MathF.Cos(angle) * Speed) * dt);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_frame_with_a_prisons_physics_is_measured(bool walkersAreControllers)
    {
        using var stage = new PhysicsStage();
        stage.Floor(120f);
        for (var i = 0; i < StaticBoxes; i++)
        {
            // Lays the walls out 5 apart in rows of 20, x from -50 to 45 and z from -40 to 30, all
            // within the 120 wide floor. Even ones run along x and odd ones along z.
            var x = (i % 20) * 5f - 50f;
            var z = (i / 20) * 5f - 40f;
            stage.Box($"Wall {i}", new Vector3(x, 1.5f, z), new Vector3(i % 2 == 0 ? 4f : 0.2f, 3f, i % 2 == 0 ? 0.2f : 4f));
        }

        ZoneCounter.Calls = 0;
        for (var i = 0; i < Zones; i++)
        {
            // A grid of four by three zones, each 9 wide at a spacing of 10, leaves gaps of 1, so
            // walkers leave one zone before entering the next.
            var zone = stage.Box($"Room {i}", new Vector3((i % 4) * 10f - 15f, 1.5f, (i / 4) * 10f - 10f), new Vector3(9f, 3f, 9f), trigger: true);
            zone.Add(new ZoneCounter());
        }

        for (var i = 0; i < Walkers; i++)
        {
            var prisoner = new GameObject($"Prisoner {i}");
            if (walkersAreControllers)
            {
                // Starts where Pacer's circle would start, but at height 0: the controller's
                // centre is offset by 0.9, so its transform marks the feet, while the kinematic
                // capsule is centred on its transform.
                prisoner.Transform.Position = new Vector3(MathF.Cos(i * 0.7f) * 8f + i * 0.7f, 0f, MathF.Sin(i * 0.7f) * 8f);
                prisoner.Add(new CharacterController { Radius = 0.3f, Center = new Vector3(0f, 0.9f, 0f) });
                prisoner.Add(new ControllerPacer(i * 0.7f));
            }
            else
            {
                prisoner.Add(new Rigidbody { IsKinematic = true });
                prisoner.Add(new CapsuleCollider { Radius = 0.3f, Height = 1.8f });
                prisoner.Add(new Pacer(i * 0.7f));
            }

            stage.Scene.AddRoot(prisoner);
        }

        for (var i = 0; i < Props; i++)
        {
            var prop = stage.Box($"Prop {i}", new Vector3(i * 2f - 4f, 0.5f + i, 12f), new Vector3(0.4f, 0.4f, 0.4f));
            prop.Add(new Rigidbody { ContinuousCollision = true });
        }

        var guard = stage.Walker(new Vector3(1f, 0f, 1f), "Guard");
        var fall = 0f;
        // The fixed 1/60 matches the stage's default frame length. The fall speed is captured from
        // outside, so it carries over between calls.
        void Frame(int frame)
        {
            fall = guard.IsGrounded ? -1f : fall - 9.81f / 60f;
            var angle = frame * 0.01f;
            guard.Move(new Vector3(MathF.Cos(angle) * 4f, fall, MathF.Sin(angle) * 4f) / 60f);
            stage.Step();
        }

        // Warm-up keeps first-time costs such as JIT compilation and growing buffers out of the
        // figures.
        for (var i = 0; i < WarmFrames; i++)
        {
            Frame(i);
        }

        // Counts allocations on this thread only, so work done on other threads would not show in
        // the figure.
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            // The frame number carries on from the warm-up, so the guard's heading does not jump
            // when measuring starts.
            Frame(WarmFrames + i);
        }

        watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        var perFrame = watch.Elapsed.TotalMilliseconds / MeasuredFrames;
        TestContext.Current.TestOutputHelper?.WriteLine(
            $"{(walkersAreControllers ? "20 controllers" : "20 agents")} and a guard: {perFrame:F3} ms a frame, {allocated / (double)MeasuredFrames:F0} bytes allocated a frame, {ZoneCounter.Calls} zone calls");
        // The total includes the warm-up frames; it only has to show that walkers did reach the
        // zones.
        Assert.True(ZoneCounter.Calls > 0);
    }
}
