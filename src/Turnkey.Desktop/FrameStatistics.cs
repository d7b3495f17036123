using System.Globalization;

namespace Turnkey.Desktop;

/// <summary>Frame times and allocations gathered during a benchmark run, and the figures drawn from them.</summary>
public sealed class FrameStatistics
{
    private readonly List<double> milliseconds = [];
    private readonly List<long> allocatedBytes = [];

    public int Count => milliseconds.Count;

    public void Add(double frameMilliseconds, long bytesAllocated)
    {
        milliseconds.Add(frameMilliseconds);
        allocatedBytes.Add(bytesAllocated);
    }

    public double Mean => milliseconds.Count == 0 ? 0 : milliseconds.Average();

    public double Median => Percentile(50);

    /// <summary>The frame time that this share of frames (0 to 100) came in at or under, by nearest rank.</summary>
    public double Percentile(double percent)
    {
        if (milliseconds.Count == 0)
        {
            return 0;
        }

        var sorted = milliseconds.Order().ToArray();
        var rank = (int)Math.Ceiling(percent / 100.0 * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    public double MeanAllocatedBytes => allocatedBytes.Count == 0 ? 0 : allocatedBytes.Average();

    public long MaxAllocatedBytes => allocatedBytes.Count == 0 ? 0 : allocatedBytes.Max();

    public string Describe() => string.Create(
        CultureInfo.InvariantCulture,
        $"frames {Count}, mean {Mean:F2} ms, median {Median:F2} ms, 95th percentile {Percentile(95):F2} ms, " +
        $"allocated {MeanAllocatedBytes:F0} B a frame on average ({MaxAllocatedBytes} B at most)");
}
