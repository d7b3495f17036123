using Basalt.Saving;
using UiText = Turnkey.Engine.UI.Text;

namespace Gantrel.DevPanel.Widgets.Analytics;

/// <summary>The frame rate as text in a small overlay over the game, refreshed after sampled frames, once a second at most.</summary>
public sealed class FramesChartFloatingWidget : FeedOverlayWidget
{
    public required UiText TextFps { get; init; }

    public float UpdateFrequency { get; set; } = 1f;

    protected override float RefreshSeconds => UpdateFrequency;

    protected override void Show(IPerformanceFeed feed) => TextFps.Value = FramesText.Fps(feed.AverageFrameTime);

    /// <summary>The overlay's state between runs, under "FramesChartWidget".</summary>
    public sealed class FramesChartSaveData : OverlayStateHolder<FramesChartSaveData.Data>
    {
        public const string Key = "FramesChartWidget";

        public override string PrefsKey => Key;

        protected override SerializableVector3? PositionOf(Data data) => data.Position;

        protected override void SetPosition(Data data, SerializableVector3 position) => data.Position = position;

        /// <summary>The stored payload; public fields, so their stored names stay as they are.</summary>
        public sealed class Data : OverlayState
        {
#pragma warning disable SA1401, CA1051 // The stored form is exactly these fields.
            [Newtonsoft.Json.JsonProperty(Order = 6)]
            public SerializableVector3? Position = new(0f, 0f, 0f);
#pragma warning restore SA1401, CA1051
        }
    }
}
