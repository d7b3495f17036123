/*
 * Pins down the results of the formatting, number and colour helpers at their edge cases, each
 * test calling them directly with no engine loop or shared state.
 */
using Basalt.Utils;

namespace Turnkey.Tests.Kits.Basalt;

public sealed class UtilityTests
{
    /// <summary>
    /// Text comes back unchanged when its placeholders do not fit the arguments: two placeholders
    /// with one argument, or index 5 with one argument.
    /// </summary>
    [Theory]
    [InlineData("{0} and {0}", new object[] { "a" }, "{0} and {0}")]
    [InlineData("{1}-{0}", new object[] { "a", "b" }, "b-a")]
    [InlineData("{5}", new object[] { "a" }, "{5}")]
    [InlineData("no placeholders", new object[0], "no placeholders")]
    public void Placeholders_are_filled_only_when_they_match_the_arguments(string text, object[] args, string expected) =>
        Assert.Equal(expected, Extensions.SafeStringFormat(text, args));

    /// <summary>
    /// Units step by 1024, so 1536 reads as 1.5 KB. The smallest long has no positive counterpart,
    /// yet must still give -2^63 / 2^60 = -8 EB.
    /// </summary>
    [Theory]
    [InlineData(512L, "512 B")]
    [InlineData(1023L, "1023 B")]
    [InlineData(1024L, "1 KB")]
    [InlineData(1536L, "1.5 KB")]
    [InlineData(1048576L, "1 MB")]
    [InlineData(-2048L, "-2 KB")]
    [InlineData(long.MinValue, "-8 EB")]
    public void Byte_counts_read_in_the_largest_unit_they_reach(long bytes, string expected) =>
        Assert.Equal(expected, FileUtility.GetBytesReadable(bytes));

    [Fact]
    public void Medians_sort_in_place_and_averages_and_float_tests_hold_at_their_edges()
    {
        int[] values = [5, 1, 3, 2];
        // With an even count the median is the upper of the two middle values: sorted 1, 2, 3, 5
        // gives 3, not 2.5.
        Assert.Equal(3, values.GetMedian());
        Assert.Equal([1, 2, 3, 5], values);
        Assert.Equal("[1, 2, 3]", new[] { 1, 2, 3 }.CollectionToString());
        Assert.Equal(0f, Array.Empty<float>().CalculateAverage());
        Assert.True(1f.IsApproximately(1.0000005f));
        Assert.False(0.000001f.IsApproximatelyZero());
        // The factor is 1 - (first - second) / third, held between 0 and 1: 1 - (10 - 9) / 2 =
        // 0.5. A third argument of zero gives 1 instead of a division by zero.
        Assert.Equal(0f, MathUtility.GetTimeFactor(10f, 8f, 2f));
        Assert.Equal(0.5f, MathUtility.GetTimeFactor(10f, 9f, 2f));
        Assert.Equal(1f, MathUtility.GetTimeFactor(10f, 11f, 2f));
        Assert.Equal(1f, MathUtility.GetTimeFactor(10f, 10f, 0f));
    }

    /// <summary>
    /// Six digits leave alpha at 255, eight set it from the last pair, so 44 becomes 68.
    /// </summary>
    [Theory]
    [InlineData("#FF8000", 255, 128, 0, 255)]
    [InlineData("#11223344", 17, 34, 51, 68)]
    [InlineData("orange", 0, 0, 0, 0)]
    [InlineData("#GG0000", 0, 0, 0, 0)]
    public void An_inspector_colour_reads_its_html_text_and_one_that_does_not_read_has_every_channel_0(string html, int r, int g, int b, int a)
    {
        var color = new global::Basalt.AutoReferences.ColorHtmlPropertyAttribute(html).Color;
        Assert.Equal((r, g, b, a), (color.R, color.G, color.B, color.A));
    }
}
