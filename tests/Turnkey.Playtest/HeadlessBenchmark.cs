using System.Diagnostics;
using System.Numerics;
using Turnkey.Content;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Input;
using Turnkey.Engine.Timing;

namespace Turnkey.Playtest;

/// <summary>
/// Runs the whole game in the windowless host while the guard walks a slow circle through the cells room, and
/// measures what a frame costs the processor and the heap.
/// </summary>
internal static class HeadlessBenchmark
{
    private const float WarmUpSeconds = 2f;
    private const float TurnPixelsPerFrame = 2f;

    public static BenchmarkReport Run(float seconds, float frameSeconds)
    {
        var dataFolder = Directory.CreateTempSubdirectory("turnkey-benchmark-");
        try
        {
            var startClock = Stopwatch.StartNew();
            using var host = new HeadlessHost(new EngineLoop(), frameSeconds);
            Application.PersistentDataPath = dataFolder.FullName;
            Boot.Start(host.Loop);
            host.Step();
            var startMilliseconds = startClock.Elapsed.TotalMilliseconds;

            // A click captures the pointer; then the guard walks forward, turning a little every frame.
            host.Input.MousePosition = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
            host.Input.Press(MouseButton.Left);
            host.Input.Release(MouseButton.Left);
            host.Step();
            host.Input.Press(Key.W);

            var warmUpFrames = (int)(WarmUpSeconds / frameSeconds);
            var frames = (int)(seconds / frameSeconds);
            var samples = new double[frames];
            long allocated = 0;
            long mostAllocated = 0;
            for (var i = -warmUpFrames; i < frames; i++)
            {
                host.Input.MouseDelta = new Vector2(TurnPixelsPerFrame, 0f);
                var before = GC.GetAllocatedBytesForCurrentThread();
                var ticks = Stopwatch.GetTimestamp();
                host.Step();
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
        finally
        {
            dataFolder.Delete(recursive: true);
        }
    }
}
