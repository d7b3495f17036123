using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Runtime;
using Turnkey.Content;
using Turnkey.Content.Developer;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Storage;
using Turnkey.Engine.Input;
using Turnkey.Engine.Timing;

namespace Turnkey.Playtest;

/// <summary>
/// Runs the whole game in the windowless host while the guard walks a slow circle through the cells room, and
/// measures what a frame costs the processor and the heap.
/// </summary>
/// <remarks>
/// The runtime first compiles each method quickly and compiles the busy ones again, optimised, once they have
/// run for a while; ten game seconds pass in well under a second, so a fresh process would mostly measure the
/// quick code and the compiling. Unless asked for a cold run, the same walk is first played through in a
/// throwaway game until the runtime has stopped compiling, and a fresh game is then measured: the same frames
/// of play, with the code a player's machine settles on.
/// </remarks>
internal static class HeadlessBenchmark
{
    private const float WarmUpSeconds = 2f;
    private const float TurnPixelsPerFrame = 2f;

    /// <summary>Game seconds a crowd may take to walk out of the cells into the yard.</summary>
    private const float LongestOutingSeconds = 120f;

    /// <summary>The runtime counts as settled once it has compiled nothing for this long.</summary>
    private static readonly TimeSpan SettledAfter = TimeSpan.FromSeconds(1);

    private static readonly TimeSpan LongestSettling = TimeSpan.FromSeconds(30);

    public static BenchmarkReport Run(float seconds, float frameSeconds, bool cold, int yardCrowd = 0, int crowd = 0)
    {
        if (cold)
        {
            return Play(frameSeconds, (host, startMilliseconds) => Measure(host, seconds, frameSeconds, startMilliseconds), yardCrowd, crowd) with { Cold = true };
        }

        // The start a player waits through is the first one, before anything is compiled.
        var clock = Stopwatch.StartNew();
        var firstStartMilliseconds = Play(frameSeconds, (host, startMilliseconds) => Settle(host, clock, startMilliseconds), yardCrowd, crowd);
        var settling = clock.Elapsed;
        return Play(frameSeconds, (host, _) => Measure(host, seconds, frameSeconds, firstStartMilliseconds), yardCrowd, crowd) with
        {
            SettlingSeconds = settling.TotalSeconds,
        };
    }

    /// <summary>
    /// Starts the game in a fresh data folder, adds <paramref name="yardCrowd"/> prisoners chilling in the yard, or
    /// fills the built prison with <paramref name="crowd"/> residents and plays on until they have all walked out
    /// into the yard, then captures the pointer and sets the guard walking, and runs <paramref name="walk"/>.
    /// </summary>
    public static T Play<T>(float frameSeconds, Func<HeadlessHost, double, T> walk, int yardCrowd = 0, int crowd = 0)
    {
        var dataFolder = Directory.CreateTempSubdirectory("turnkey-benchmark-");
        try
        {
            var startClock = Stopwatch.StartNew();
            using var host = new HeadlessHost(new EngineLoop(), frameSeconds);
            Application.PersistentDataPath = dataFolder.FullName;
            Turnkey.Content.Tutorial.FirstStart.MarkLessonsHad(DataFolder.Store);
            Boot.Start(host.Loop);
            host.Step();
            YardCrowd.Add(host, yardCrowd);
            var startMilliseconds = startClock.Elapsed.TotalMilliseconds;
            if (crowd > 0)
            {
                LetOut(host, crowd);
            }

            // A click captures the pointer; then the guard walks forward, turning a little every frame.
            host.Input.MousePosition = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
            host.Input.Press(MouseButton.Left);
            host.Input.Release(MouseButton.Left);
            host.Step();
            host.Input.Press(Key.W);
            return walk(host, startMilliseconds);
        }
        finally
        {
            dataFolder.Delete(recursive: true);
        }
    }

    /// <summary>Fills the prison with residents and plays until they are all in the yard, or says how far they got.</summary>
    private static void LetOut(HeadlessHost host, int crowd)
    {
        var outing = YardOuting.Start(host.Loop, crowd);
        var longest = (int)(LongestOutingSeconds / host.FrameSeconds);
        var frames = 0;
        for (; frames < longest && !outing.InTheYard; frames++)
        {
            host.Step();
        }

        if (!outing.InTheYard)
        {
            throw new InvalidOperationException($"Of {outing.Crowd.Count} prisoners let out, not all reached the yard within {LongestOutingSeconds} s");
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Windowless benchmark: {outing.Crowd.Count} prisoners reached the yard after {frames * host.FrameSeconds:F1} s of play"));
    }

    private static void Step(HeadlessHost host)
    {
        host.Input.MouseDelta = new Vector2(TurnPixelsPerFrame, 0f);
        host.Step();
    }

    /// <summary>Plays on until the runtime has compiled nothing for a while; returns the start it was given.</summary>
    private static double Settle(HeadlessHost host, Stopwatch clock, double startMilliseconds)
    {
        var compiled = JitInfo.GetCompiledMethodCount();
        var lastCompile = clock.Elapsed;
        while (clock.Elapsed - lastCompile < SettledAfter && clock.Elapsed < LongestSettling)
        {
            Step(host);
            var now = JitInfo.GetCompiledMethodCount();
            if (now != compiled)
            {
                compiled = now;
                lastCompile = clock.Elapsed;
            }
        }

        return startMilliseconds;
    }

    private static BenchmarkReport Measure(HeadlessHost host, float seconds, float frameSeconds, double startMilliseconds)
    {
        var warmUpFrames = (int)(WarmUpSeconds / frameSeconds);
        var frames = (int)(seconds / frameSeconds);
        var samples = new double[frames];
        long allocated = 0;
        long mostAllocated = 0;
        for (var i = -warmUpFrames; i < frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var ticks = Stopwatch.GetTimestamp();
            Step(host);
            var elapsed = Stopwatch.GetElapsedTime(ticks).TotalMilliseconds;
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (i >= 0)
            {
                samples[i] = elapsed;
                allocated += bytes;
                mostAllocated = Math.Max(mostAllocated, bytes);
            }
        }

        Array.Sort(samples);
        return new BenchmarkReport(
            Frames: frames,
            StartMilliseconds: startMilliseconds,
            MeanMilliseconds: samples.Average(),
            MedianMilliseconds: samples[frames / 2],
            Percentile95Milliseconds: samples[(int)(frames * 0.95)],
            AllocatedBytesPerFrame: allocated / (double)frames,
            MostAllocatedBytes: mostAllocated,
            PeakWorkingSetMegabytes: Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0));
    }
}
