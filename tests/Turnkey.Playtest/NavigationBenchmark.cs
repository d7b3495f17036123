using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Navigation;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using NavigationApi = Turnkey.Engine.Navigation.Navigation;

namespace Turnkey.Playtest;

/// <summary>
/// Measures the bake, the path search and the door question on a prison-sized level of 8 × 8 rooms over
/// 80 × 80 m, every room wall with a doorway and a door, and a crowd walking it, and reports the figures.
/// </summary>
internal static class NavigationBenchmark
{
    private const float Side = 80f;
    private const int Rooms = 8;
    private const float RoomSize = Side / Rooms;
    private const float DoorWidth = 1.6f;
    private const float WallHeight = 3f;
    private const float WallThickness = 0.2f;
    private const int Queries = 200;
    private const int CrowdSize = 40;
    private const int CrowdFrames = 600;

    public static string Run()
    {
        using var host = new HeadlessHost(new EngineLoop());
        var scene = host.Loop.Scenes.Active;
        var doors = BuildLevel(scene);
        doors.Where((_, i) => i % 4 == 0).ToList().ForEach(d => d.Enabled = true);

        var watch = Stopwatch.StartNew();
        var area = NavigationApi.Bake(new NavigationBakeSettings
        {
            Area = new Bounds(new Vector3(-Side / 2f, -0.5f, -Side / 2f), new Vector3(Side / 2f, 0.5f, Side / 2f)),
        });
        var bakeMs = watch.Elapsed.TotalMilliseconds;

        watch.Restart();
        area.HasCompletePath(Point(0), Point(1));
        var labelMs = watch.Elapsed.TotalMilliseconds;

        var path = new NavigationPath();
        watch.Restart();
        area.CalculatePath(Point(Queries * 2), Point(Queries * 2 + 1), path);
        var firstPathMs = watch.Elapsed.TotalMilliseconds;
        // The first searches run while the runtime still compiles and tunes the search; the same routes walked
        // the other way first show what a running game pays once the code has settled.
        var coldTimes = new List<double>();
        for (var i = 0; i < Queries; i++)
        {
            watch.Restart();
            area.CalculatePath(Point(2 * i + 1), Point(2 * i), path);
            coldTimes.Add(watch.Elapsed.TotalMilliseconds);
        }

        var times = new List<double>();
        var complete = 0;
        var corners = 0;
        var length = 0f;
        for (var i = 0; i < Queries; i++)
        {
            watch.Restart();
            var status = area.CalculatePath(Point(2 * i), Point(2 * i + 1), path);
            times.Add(watch.Elapsed.TotalMilliseconds);
            complete += status == NavigationPathStatus.Complete ? 1 : 0;
            corners += path.Corners.Count;
            length += path.Length;
        }

        watch.Restart();
        for (var i = 0; i < Queries; i++)
        {
            area.CalculatePath(Point(2 * (Queries - 1)), Point(2 * (Queries - 1) + 1), path);
        }

        var cachedMs = watch.Elapsed.TotalMilliseconds / Queries;

        watch.Restart();
        var reachable = 0;
        for (var i = 0; i < Queries; i++)
        {
            reachable += area.HasCompletePath(Point(2 * i), Point(2 * i + 1)) ? 1 : 0;
        }

        var askMs = watch.Elapsed.TotalMilliseconds / Queries;

        watch.Restart();
        for (var i = 0; i < Queries; i++)
        {
            doors[i % doors.Count].Enabled = !doors[i % doors.Count].Enabled;
            area.HasCompletePath(Point(2 * i), Point(2 * i + 1));
        }

        var toggleMs = watch.Elapsed.TotalMilliseconds / Queries;
        var (frameMs, frameBytes) = WalkCrowd(host, scene);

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

    /// <summary>Query points spread over the rooms, the same every run.</summary>
    private static Vector3 Point(int i)
    {
        var room = i * 37 % (Rooms * Rooms);
        var x = -Side / 2f + (room % Rooms + 0.3f + i * 13 % 5 * 0.1f) * RoomSize;
        var z = -Side / 2f + (room / Rooms + 0.3f + i * 7 % 5 * 0.1f) * RoomSize;
        return new Vector3(x, 0f, z);
    }

    private static List<NavigationObstacle> BuildLevel(Scene scene)
    {
        void Box(Vector3 position, Vector3 size)
        {
            var box = new GameObject("Wall");
            box.Transform.Position = position;
            box.Add(new BoxCollider { Size = size });
            scene.AddRoot(box);
        }

        Box(new Vector3(0f, -0.5f, 0f), new Vector3(Side, 1f, Side));
        var doors = new List<NavigationObstacle>();
        var pier = (RoomSize - DoorWidth) / 2f;
        for (var line = 0; line <= Rooms; line++)
        {
            var at = -Side / 2f + line * RoomSize;
            for (var segment = 0; segment < Rooms; segment++)
            {
                var from = -Side / 2f + segment * RoomSize;
                var isOuter = line == 0 || line == Rooms;
                if (isOuter)
                {
                    Box(new Vector3(at, WallHeight / 2f, from + RoomSize / 2f), new Vector3(WallThickness, WallHeight, RoomSize));
                    Box(new Vector3(from + RoomSize / 2f, WallHeight / 2f, at), new Vector3(RoomSize, WallHeight, WallThickness));
                    continue;
                }

                Box(new Vector3(at, WallHeight / 2f, from + pier / 2f), new Vector3(WallThickness, WallHeight, pier));
                Box(new Vector3(at, WallHeight / 2f, from + RoomSize - pier / 2f), new Vector3(WallThickness, WallHeight, pier));
                Box(new Vector3(from + pier / 2f, WallHeight / 2f, at), new Vector3(pier, WallHeight, WallThickness));
                Box(new Vector3(from + RoomSize - pier / 2f, WallHeight / 2f, at), new Vector3(pier, WallHeight, WallThickness));
                doors.Add(Door(scene, new Vector3(at, 1.1f, from + RoomSize / 2f), new Vector3(WallThickness, 2.2f, DoorWidth)));
                doors.Add(Door(scene, new Vector3(from + RoomSize / 2f, 1.1f, at), new Vector3(DoorWidth, 2.2f, WallThickness)));
            }
        }

        // A table and a bench in every room.
        for (var room = 0; room < Rooms * Rooms; room++)
        {
            var centre = new Vector3(-Side / 2f + (room % Rooms + 0.5f) * RoomSize, 0f, -Side / 2f + (room / Rooms + 0.5f) * RoomSize);
            Box(centre + new Vector3(0f, 0.4f, 1f), new Vector3(2f, 0.8f, 1f));
            Box(centre + new Vector3(0f, 0.25f, -1f), new Vector3(2f, 0.5f, 0.4f));
        }

        return doors;
    }

    private static NavigationObstacle Door(Scene scene, Vector3 position, Vector3 size)
    {
        var door = new GameObject("Door");
        door.Transform.Position = position;
        var obstacle = door.Add(new NavigationObstacle { Size = size });
        obstacle.Enabled = false;
        scene.AddRoot(door);
        return obstacle;
    }

    private static (double FrameMs, double FrameBytes) WalkCrowd(HeadlessHost host, Scene scene)
    {
        var agents = new List<NavigationAgent>();
        for (var i = 0; i < CrowdSize; i++)
        {
            var walker = new GameObject($"Walker {i}");
            walker.Transform.Position = Point(i * 3);
            agents.Add(walker.Add(new NavigationAgent()));
            scene.AddRoot(walker);
        }

        void Frame(int frame)
        {
            for (var i = 0; i < agents.Count; i++)
            {
                if (agents[i].RemainingDistance < 0.1f)
                {
                    agents[i].SetDestination(Point(i * 3 + frame));
                }
            }

            host.Step();
        }

        for (var frame = 0; frame < CrowdFrames; frame++)
        {
            Frame(frame);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var frame = 0; frame < CrowdFrames; frame++)
        {
            Frame(CrowdFrames + frame);
        }

        var elapsed = watch.Elapsed.TotalMilliseconds;
        return (elapsed / CrowdFrames, (GC.GetAllocatedBytesForCurrentThread() - before) / (double)CrowdFrames);
    }
}
