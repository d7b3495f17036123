/*
 * Builds the same scene twice, each time in a new host, and times its frames with a different kind
 * of walker. Measure lays out a floor, walls, trigger zones, walkers, loose props and a guard,
 * runs warm-up frames, then measures. The walkers and zones are driven by the private components,
 * which the host's steps call, while the guard is moved by hand before each step. The zone counter
 * is static and shared by both runs, so Measure has to reset it.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;

namespace Turnkey.Playtest;

/// <summary>
/// Measures a windowless frame with a prison-sized physics load, once with the walkers as kinematic bodies as the
/// navigation agents move them and once as character controllers, and reports the cost of a frame.
/// </summary>
internal static class PhysicsBenchmark
{
    private const int StaticBoxes = 300;
    /// <summary>
    /// The report text in Measure spells this number out, so the two have to change together.
    /// </summary>
    private const int Walkers = 20;
    private const int Props = 5;
    private const int Zones = 12;
    private const int WarmFrames = 120;
    private const int MeasuredFrames = 1200;

    /// <summary>Moves its object round a circle, as a navigation agent moves a prisoner.</summary>
    private sealed class Pacer(float phase) : Component
    {
        private int frame;

        protected override void Update()
        {
            frame++;
            var angle = phase + frame * 0.01f;
            // The phase is both the starting angle and a shift along X, so the circles do not
            // coincide: walker 10 has phase 7 and circles round X = 7 with a radius of 8 m. A full
            // turn takes about 628 frames.
            Transform.Position = new Vector3(MathF.Cos(angle) * 8f + phase, 0.9f, MathF.Sin(angle) * 8f);
        }
    }

    /// <summary>Counts the trigger calls it hears, allocating nothing.</summary>
    private sealed class ZoneCounter : Component, ITriggerListener
    {
        /// <summary>
        /// Static, so that all the zones add to one total without the caller having to visit each
        /// of them.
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

        protected override void Update()
        {
            frame++;
            var controller = GameObject.RequireComponent<CharacterController>();
            var dt = Time.DeltaTime;
            // On the ground the fall speed is held at -1, which keeps a downward part in each
            // move; in the air gravity adds up. At 60 frames a second, leaving the ground takes it
            // from -1 to about -1.16 in the first frame.
            fall = controller.IsGrounded ? -1f : fall - 9.81f * dt;
            var angle = phase + frame * 0.01f;
            // The direction is the tangent of the circle, so the walking speed stays at 2 m/s. The
            // angle grows by the frame, not by time: at 60 frames a second that is 0.6 radians a
            // second and a circle of about 3.3 m radius.
            controller.Move(new Vector3(-MathF.Sin(angle) * Speed, fall, MathF.Cos(angle) * Speed) * dt);
        }
    }

    public static string Run() => Measure(walkersAreControllers: false) + Environment.NewLine + Measure(walkersAreControllers: true);

    private static string Measure(bool walkersAreControllers)
    {
        using var host = new HeadlessHost(new EngineLoop());
        var scene = host.Loop.Scenes.Active;
        GameObject Box(string name, Vector3 position, Vector3 size, bool trigger = false)
        {
            var box = new GameObject(name);
            box.Transform.Position = position;
            box.Add(new BoxCollider { Size = size, IsTrigger = trigger });
            return scene.AddRoot(box);
        }

        // One metre thick and centred at -0.5, so the top of the floor is at height 0.
        Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(120f, 1f, 120f));
        for (var i = 0; i < StaticBoxes; i++)
        {
            // Integer division makes 15 rows of 20 boxes, 5 m apart: box 47 is column 7, row 2, at
            // X = -15, Z = -30. Even boxes are long in X and odd ones in Z.
            var x = (i % 20) * 5f - 50f;
            var z = (i / 20) * 5f - 40f;
            Box($"Wall {i}", new Vector3(x, 1.5f, z), new Vector3(i % 2 == 0 ? 4f : 0.2f, 3f, i % 2 == 0 ? 0.2f : 4f));
        }

        ZoneCounter.Calls = 0;
        for (var i = 0; i < Zones; i++)
        {
            // Four columns by three rows, 10 m apart and 9 m wide, which leaves a 1 m gap between
            // neighbouring zones.
            var zone = Box($"Room {i}", new Vector3((i % 4) * 10f - 15f, 1.5f, (i / 4) * 10f - 10f), new Vector3(9f, 3f, 9f), trigger: true);
            zone.Add(new ZoneCounter());
        }

        for (var i = 0; i < Walkers; i++)
        {
            var prisoner = new GameObject($"Prisoner {i}");
            if (walkersAreControllers)
            {
                // Controllers move by steps from where they stand, so they need a starting place;
                // the kinematic walkers get theirs from Pacer's first update. The height is 0 here
                // because the controller's centre is raised by 0.9 instead.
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

            scene.AddRoot(prisoner);
        }

        for (var i = 0; i < Props; i++)
        {
            // Each prop starts 1 m higher than the one before, from 0.5 to 4.5 m, so they do not
            // all land at once.
            var prop = Box($"Prop {i}", new Vector3(i * 2f - 4f, 0.5f + i, 12f), new Vector3(0.4f, 0.4f, 0.4f));
            prop.Add(new Rigidbody { ContinuousCollision = true });
        }

        var guardObject = new GameObject("Guard");
        guardObject.Transform.Position = new Vector3(1f, 0f, 1f);
        var guard = guardObject.Add(new CharacterController { Center = new Vector3(0f, 0.9f, 0f), Height = 1.8f });
        scene.AddRoot(guardObject);
        // Captured by Frame, so the guard's fall speed carries over from one frame to the next and
        // from the warm-up into the measurement.
        var fall = 0f;
        void Frame(int frame)
        {
            fall = guard.IsGrounded ? -1f : fall - 9.81f / 60f;
            var angle = frame * 0.01f;
            guard.Move(new Vector3(MathF.Cos(angle) * 4f, fall, MathF.Sin(angle) * 4f) / 60f);
            host.Step();
        }

        for (var i = 0; i < WarmFrames; i++)
        {
            Frame(i);
        }

        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            // The frame number continues from 120, so the guard's heading does not jump when the
            // measurement begins.
            Frame(WarmFrames + i);
        }

        watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        var perFrame = watch.Elapsed.TotalMilliseconds / MeasuredFrames;
        return string.Create(
            CultureInfo.InvariantCulture,
            $"Physics, {(walkersAreControllers ? "20 controllers" : "20 agents")} and a guard: {perFrame:F3} ms a frame, {allocated / (double)MeasuredFrames:F0} bytes allocated a frame, {ZoneCounter.Calls} zone calls");
    }
}
