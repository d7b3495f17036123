using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Turnkey.Content.Prison;
using Turnkey.Engine.Navigation;

namespace Turnkey.Playtest;

/// <summary>
/// Asks the started prison's walkable floor for long routes, from every room to every other room far enough
/// away, and measures what a path costs: first in the fresh process, then once the runtime has compiled the
/// search for good (after the same routes walked the other way). The routes are asked for twice: with the doors
/// as the prison starts, mostly locked, so that most paths end at a door; then with every door open.
/// </summary>
internal static class PathBenchmark
{
    private const float FrameSeconds = 1f / 60f;
    private const float ShortestRoute = 25f;
    private const float RoomInset = 1.5f;
    private const float Reach = 1.5f;

    /// <summary>Where in each room the routes start and end, as fractions of its width and depth.</summary>
    private static readonly (float Across, float Along)[] PlacesInRoom = [(0.5f, 0.5f), (0.2f, 0.2f), (0.8f, 0.8f), (0.2f, 0.8f), (0.8f, 0.2f)];

    public static string Run() => Measured().Text;

    /// <summary>Both measurements, told, and the slower of their median paths once the search is compiled.</summary>
    public static (string Text, double MedianMilliseconds) Measured() => HeadlessBenchmark.Play(FrameSeconds, (host, _) =>
    {
        var routes = Routes();
        var asStarted = Measure(routes, "doors as the prison starts", out var asStartedMedian);
        foreach (var door in host.Loop.Scenes.FindAll<NavigationObstacle>())
        {
            door.Enabled = false;
        }

        var open = Measure(routes, "every door open", out var openMedian);
        return (asStarted + Environment.NewLine + open, Math.Max(asStartedMedian, openMedian));
    });

    private static List<(Vector3 From, Vector3 To)> Routes()
    {
        var points = new List<(string Room, Vector3 Point)>();
        foreach (var room in FloorPlan.Rooms)
        {
            var area = room.Area.Inset(RoomInset);
            foreach (var (u, v) in PlacesInRoom)
            {
                var point = new Vector3(area.West + (area.East - area.West) * u, 0f, area.South + (area.North - area.South) * v);
                if (Navigation.SamplePosition(point, Reach, out var hit))
                {
                    points.Add((room.Id, hit.Position));
                }
            }
        }

        var routes = new List<(Vector3 From, Vector3 To)>();
        foreach (var a in points)
        {
            foreach (var b in points)
            {
                if (a.Room != b.Room && Vector3.Distance(a.Point, b.Point) >= ShortestRoute)
                {
                    routes.Add((a.Point, b.Point));
                }
            }
        }

        return routes;
    }

    private static string Measure(List<(Vector3 From, Vector3 To)> routes, string doors, out double settledMedian)
    {
        var path = new NavigationPath();
        var cold = Time(routes, path, reversed: false, out _, out _, out _);
        Time(routes, path, reversed: true, out _, out _, out _);
        var settled = Time(routes, path, reversed: false, out var complete, out var metres, out var allocated);
        settledMedian = settled[settled.Length / 2];
        return string.Format(
            CultureInfo.InvariantCulture,
            "Paths across the prison, {8}: {0} routes of {1:F0} m on average ({2} complete); a path {3:F3} ms median, {4:F3} ms at the 95th percentile in the fresh process, {5:F3} ms median, {6:F3} ms at the 95th percentile once compiled; {7:F0} B allocated a path",
            routes.Count,
            metres / routes.Count,
            complete,
            cold[cold.Length / 2],
            cold[(int)(cold.Length * 0.95)],
            settled[settled.Length / 2],
            settled[(int)(settled.Length * 0.95)],
            allocated / (double)routes.Count,
            doors);
    }

    private static double[] Time(List<(Vector3 From, Vector3 To)> routes, NavigationPath path, bool reversed, out int complete, out float metres, out long allocated)
    {
        var samples = new double[routes.Count];
        allocated = 0;
        complete = 0;
        metres = 0f;
        for (var i = 0; i < routes.Count; i++)
        {
            var (from, to) = reversed ? (routes[i].To, routes[i].From) : routes[i];
            var before = GC.GetAllocatedBytesForCurrentThread();
            var ticks = Stopwatch.GetTimestamp();
            var status = Navigation.CalculatePath(from, to, path);
            samples[i] = Stopwatch.GetElapsedTime(ticks).TotalMilliseconds;
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            complete += status == NavigationPathStatus.Complete ? 1 : 0;
            metres += path.Length;
        }

        Array.Sort(samples);
        return samples;
    }
}
