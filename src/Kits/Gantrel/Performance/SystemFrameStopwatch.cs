/*
 * Wraps the platform's Stopwatch, created stopped at zero; Start continues from the time already
 * counted, while Restart counts from zero again.
 */
using System.Diagnostics;

namespace Gantrel.Performance;

/// <summary>The monotonic stopwatch of the machine.</summary>
public sealed class SystemFrameStopwatch : IFrameStopwatch
{
    private readonly Stopwatch stopwatch = new();

    public bool IsRunning => stopwatch.IsRunning;

    public double ElapsedSeconds => stopwatch.Elapsed.TotalSeconds;

    public void Start() => stopwatch.Start();

    public void Restart() => stopwatch.Restart();
}
