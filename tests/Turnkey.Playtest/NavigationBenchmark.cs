/*
 * Builds a furnished grid level in a headless host, times a fixed series of navigation steps on it
 * and returns one line of figures. The order of the steps in Run matters: the first question and
 * the first path are timed alone, the reversed routes warm the search up, and then come the
 * settled, repeated and door-toggling queries. One stopwatch is restarted for each step, and one
 * path object is refilled by each search. WalkCrowd comes last because it fills the same scene
 * with agents and steps the host.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Navigation;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Tests.Shared;
using NavigationApi = Turnkey.Engine.Navigation.Navigation;

namespace Turnkey.Playtest;

/// <summary>
/// Measures the bake, the path search and the door question on a prison-sized level of 8 × 8 rooms over
/// 80 × 80 m, every room wall with a doorway and a door, and a crowd walking it, and reports the figures.
/// </summary>
internal static class NavigationBenchmark
{
    private const int Queries = 200;
    private const int CrowdSize = 40;
    private const int CrowdFrames = 600;

    private static readonly RoomGridLevel Level = new(Rooms: 8, RoomSize: 10f, Furnished: true);

    private static float Side => Level.Side;

    public static string Run()
    {
        using var host = new HeadlessHost(new EngineLoop());
        var scene = host.Loop.Scenes.Active;
        var doors = Level.Build(scene);
        // Doors 0, 4, 8 and so on are switched on before the bake; the rest stay as Build left
        // them.
        doors.Where((_, i) => i % 4 == 0).ToList().ForEach(d => d.Enabled = true);

        var watch = Stopwatch.StartNew();
        // The area is centred on the origin: a side of 80 m gives -40 to 40 in X and Z, with
        // heights from -0.5 to 0.5.
        var area = NavigationApi.Bake(new NavigationBakeSettings
        {
            Area = new Bounds(new Vector3(-Side / 2f, -0.5f, -Side / 2f), new Vector3(Side / 2f, 0.5f, Side / 2f)),
        });
        var bakeMs = watch.Elapsed.TotalMilliseconds;

        watch.Restart();
        area.HasCompletePath(Level.Point(0), Level.Point(1));
        var labelMs = watch.Elapsed.TotalMilliseconds;

        var path = new NavigationPath();
        watch.Restart();
        // Points 400 and 401 lie just past the 0 to 399 that the loops below use, so this search
        // does not answer one of their routes in advance.
        area.CalculatePath(Level.Point(Queries * 2), Level.Point(Queries * 2 + 1), path);
        var firstPathMs = watch.Elapsed.TotalMilliseconds;
        // The first searches run while the runtime still compiles and tunes the search; the same routes walked
        // the other way first show what a running game pays once the code has settled.
        var coldTimes = new List<double>();
        for (var i = 0; i < Queries; i++)
        {
            watch.Restart();
            area.CalculatePath(Level.Point(2 * i + 1), Level.Point(2 * i), path);
            coldTimes.Add(watch.Elapsed.TotalMilliseconds);
        }

        var times = new List<double>();
        var complete = 0;
        var corners = 0;
        var length = 0f;
        for (var i = 0; i < Queries; i++)
        {
            watch.Restart();
            var status = area.CalculatePath(Level.Point(2 * i), Level.Point(2 * i + 1), path);
            times.Add(watch.Elapsed.TotalMilliseconds);
            complete += status == NavigationPathStatus.Complete ? 1 : 0;
            // Corners and length are read before the next search refills the path. Routes that are
            // not complete count towards both averages too.
            corners += path.Corners.Count;
            length += path.Length;
        }

        watch.Restart();
        for (var i = 0; i < Queries; i++)
        {
            // This is the last route of the loop above, points 398 to 399, asked again with no
            // door changed in between.
            area.CalculatePath(Level.Point(2 * (Queries - 1)), Level.Point(2 * (Queries - 1) + 1), path);
        }

        var cachedMs = watch.Elapsed.TotalMilliseconds / Queries;

        watch.Restart();
        var reachable = 0;
        for (var i = 0; i < Queries; i++)
        {
            // The pairs are those of the timed paths, so the reachable count can be held against
            // the complete count in the report.
            reachable += area.HasCompletePath(Level.Point(2 * i), Level.Point(2 * i + 1)) ? 1 : 0;
        }

        var askMs = watch.Elapsed.TotalMilliseconds / Queries;

        watch.Restart();
        for (var i = 0; i < Queries; i++)
        {
            // One door changes state before each question, and the index wraps if there are fewer
            // doors than queries. The doors are not put back, so the crowd later walks the level
            // as this loop leaves it.
            doors[i % doors.Count].Enabled = !doors[i % doors.Count].Enabled;
            area.HasCompletePath(Level.Point(2 * i), Level.Point(2 * i + 1));
        }

        var toggleMs = watch.Elapsed.TotalMilliseconds / Queries;
        var (frameMs, frameBytes) = WalkCrowd(host, scene);

        // The report picks samples by index and needs ascending order: of 200, index 100 is the
        // median, 190 the 95th percentile and the last one the worst.
        times.Sort();
        coldTimes.Sort();
        return string.Create(
            CultureInfo.InvariantCulture,
            $"Navigation: bake {bakeMs:F1} ms for {Side} x {Side} m; first region labelling {labelMs:F2} ms; " +
            $"first path {firstPathMs:F2} ms; path median cold {coldTimes[Queries / 2]:F3} ms, 95th {coldTimes[Queries * 95 / 100]:F3} ms; " +
            $"path median {times[Queries / 2]:F3} ms, 95th {times[Queries * 95 / 100]:F3} ms, worst {times[^1]:F3} ms, " +
            $"{corners / (double)Queries:F1} corners and {length / Queries:F0} m on average; cached path {cachedMs:F4} ms; complete-path question {askMs * 1000:F2} us; " +
            $"door toggle and question {toggleMs * 1000:F2} us; {CrowdSize} agents {frameMs:F3} ms and {frameBytes:F0} bytes a frame; " +
            $"{complete} of {Queries} paths complete, {reachable} found reachable by the door question");
    }

    /// <summary>
    /// Runs 600 unmeasured frames, then averages time and allocation over 600 more, so that
    /// start-up costs stay out of the figures.
    /// </summary>
    private static (double FrameMs, double FrameBytes) WalkCrowd(HeadlessHost host, Scene scene)
    {
        var agents = new List<NavigationAgent>();
        for (var i = 0; i < CrowdSize; i++)
        {
            var walker = new GameObject($"Walker {i}");
            walker.Transform.Position = Level.Point(i * 3);
            agents.Add(walker.Add(new NavigationAgent()));
            scene.AddRoot(walker);
        }

        void Frame(int frame)
        {
            for (var i = 0; i < agents.Count; i++)
            {
                if (agents[i].RemainingDistance < 0.1f)
                {
                    // The frame number shifts the destination, so goals vary: agent 2 arriving in
                    // frame 50 is sent to point 56.
                    agents[i].SetDestination(Level.Point(i * 3 + frame));
                }
            }

            host.Step();
        }

        for (var frame = 0; frame < CrowdFrames; frame++)
        {
            Frame(frame);
        }

        // This counter covers the current thread only; allocations made on other threads are not
        // in the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var frame = 0; frame < CrowdFrames; frame++)
        {
            // Numbering goes on from 600, so the destinations carry on instead of repeating those
            // of the warm-up.
            Frame(CrowdFrames + frame);
        }

        var elapsed = watch.Elapsed.TotalMilliseconds;
        return (elapsed / CrowdFrames, (GC.GetAllocatedBytesForCurrentThread() - before) / (double)CrowdFrames);
    }
}
