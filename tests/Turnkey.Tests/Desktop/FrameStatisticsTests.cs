/*
 * Feeds FrameStatistics known frames and checks each figure it derives, then checks that it copes
 * with having no frames at all.
 */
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
            // Times run from 1 to 20, the last two frames allocate 4000 bytes, and only the first
            // draws into shadows.
            statistics.Add(i, i >= 19 ? 4000 : 100, trianglesFromCamera: i * 10, trianglesIntoShadows: i == 1 ? 500 : 0);
        }

        Assert.Equal(10.5, statistics.Mean, 6);
        // With 20 frames the median is the lower of the two middle values, 10, and not their mean
        // of 10.5.
        Assert.Equal(10, statistics.Median);
        Assert.Equal(19, statistics.Percentile(95));
        Assert.Equal(20, statistics.Percentile(100));
        // 18 frames of 100 bytes and 2 of 4000 make 9800, and 9800 / 20 is 490.
        Assert.Equal(490, statistics.MeanAllocatedBytes, 6);
        Assert.Equal(100, statistics.MedianAllocatedBytes);
        Assert.Equal(4000, statistics.MaxAllocatedBytes);
        // The allocation budget must lie between 100 and 4000 bytes for this count to hold.
        Assert.Equal(2, statistics.FramesOverAllocationBudget);
        Assert.Equal((105, 200), (statistics.MeanCameraTriangles, statistics.MaxCameraTriangles));
        // The single 500 spread over 20 frames gives the mean of 25, so frames without shadows
        // count too.
        Assert.Equal((25, 500), (statistics.MeanShadowTriangles, statistics.MaxShadowTriangles));
    }

    [Fact]
    public void No_frames_give_zeros_rather_than_an_error()
    {
        var statistics = new FrameStatistics();
        Assert.Equal(0, statistics.Percentile(95));
        Assert.Contains("frames 0", statistics.Describe());
    }
}
