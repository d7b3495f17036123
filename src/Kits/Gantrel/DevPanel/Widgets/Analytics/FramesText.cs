using System.Globalization;

namespace Gantrel.DevPanel.Widgets.Analytics;

/// <summary>The frame-rate texts of the metric widgets.</summary>
public static class FramesText
{
    public const string FpsTemplate = "<color=#80FF00>{0:0.00}</color> FPS";
    public const string MemoryTemplate = "RAM <color=#{0}>{1}</color> mb";

    /// <summary>"FPS: 62.50" for a mean frame time of 0.016 s; a rate of 0 before any frame was measured.</summary>
    public static string Fps(float averageFrameTime) =>
        string.Format(CultureInfo.InvariantCulture, "FPS: {0:0.00}", Rate(averageFrameTime));

    public static float Rate(float averageFrameTime) => averageFrameTime > 0f ? 1f / averageFrameTime : 0f;
}
