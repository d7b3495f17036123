using Turnkey.Desktop;

namespace Turnkey.Tests.Desktop;

public sealed class FrameStatisticsTests
{
    [Fact]
    public void Figures_come_from_the_frames_recorded()
    {
        var statistics = new FrameStatistics();
        for (var i = 1; i <= 20; i++)
        {
            statistics.Add(i, i == 20 ? 400 : 0);
        }

        Assert.Equal(10.5, statistics.Mean, 6);
        Assert.Equal(10, statistics.Median);
        Assert.Equal(19, statistics.Percentile(95));
        Assert.Equal(20, statistics.Percentile(100));
        Assert.Equal(20, statistics.MeanAllocatedBytes, 6);
        Assert.Equal(400, statistics.MaxAllocatedBytes);
    }

    [Fact]
    public void No_frames_give_zeros_rather_than_an_error()
    {
        var statistics = new FrameStatistics();
        Assert.Equal(0, statistics.Percentile(95));
        Assert.Contains("frames 0", statistics.Describe());
    }
}
