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
    public string ToString(IFormatProvider format) => string.Format(
        format,
        "Windowless benchmark: {0} frames; start {1:F0} ms; a frame {2:F3} ms mean, {3:F3} ms median, {4:F3} ms at the 95th percentile; {5:F0} B allocated a frame on average ({6} B at most); peak working set {7:F0} MB",
        Frames,
        StartMilliseconds,
        MeanMilliseconds,
        MedianMilliseconds,
        Percentile95Milliseconds,
        AllocatedBytesPerFrame,
        MostAllocatedBytes,
        PeakWorkingSetMegabytes);
}
