namespace Turnkey.Playtest;

/// <summary>What a windowless run measured.</summary>
internal sealed record BenchmarkReport(
    int Frames,
    double StartMilliseconds,
    double MeanMilliseconds,
    double MedianMilliseconds,
    double Percentile95Milliseconds,
    double AllocatedBytesPerFrame,
    long MostAllocatedBytes,
    double PeakWorkingSetMegabytes)
{
    /// <summary>The slowest frame measured.</summary>
    public double MaxMilliseconds { get; init; }

    /// <summary>Whether the frames were measured in a fresh process, while the runtime was still compiling.</summary>
    public bool Cold { get; init; }

    /// <summary>How long the throwaway game ran before the measured one, until the runtime stopped compiling.</summary>
    public double SettlingSeconds { get; init; }

    public string ToString(IFormatProvider format) => string.Format(
        format,
        "Windowless benchmark ({8}): {0} frames; start {1:F0} ms; a frame {2:F3} ms mean, {3:F3} ms median, {4:F3} ms at the 95th percentile, {9:F3} ms at worst; {5:F0} B allocated a frame on average ({6} B at most); peak working set {7:F0} MB",
        Frames,
        StartMilliseconds,
        MeanMilliseconds,
        MedianMilliseconds,
        Percentile95Milliseconds,
        AllocatedBytesPerFrame,
        MostAllocatedBytes,
        PeakWorkingSetMegabytes,
        Cold ? "cold, in a fresh process" : string.Format(format, "after {0:F1} s of play to settle the compiled code", SettlingSeconds),
        MaxMilliseconds);
}
