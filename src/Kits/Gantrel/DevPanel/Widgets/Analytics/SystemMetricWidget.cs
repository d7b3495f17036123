using System.Globalization;
using Basalt.Saving;
using Turnkey.Engine.Timing;
using UiText = Turnkey.Engine.UI.Text;

namespace Gantrel.DevPanel.Widgets.Analytics;

/// <summary>An overlay with the frame rate and the device's memory, refreshed after sampled frames at its update rate.</summary>
public sealed class SystemMetricWidget : FeedOverlayWidget
{
    public const int LOW_MEMORY = 2048;
    public const int MIDDLE_MEMORY = 3048;
    public const string FPS_TEMPLATE = FramesText.FpsTemplate;
    public const string MEMORY_TEMPLATE = FramesText.MemoryTemplate;

    private float updateFrequency = 1f;

    public required UiText TextFps { get; init; }

    public required UiText MemoryText { get; init; }

    public float UpdateFrequency => updateFrequency;

    /// <summary>The device's memory in megabytes; tests and hosts without a figure may set it.</summary>
    public static Func<long> SystemMemory { get; set; } = FrameSampler.SystemMemoryMegabytes;

    public override void Initialize(int index)
    {
        base.Initialize(index);
        MemoryText.Value = MemoryLine(SystemMemory());
    }

    /// <summary>The memory line: red up to 2048 MB, yellow up to 3048 MB, green above.</summary>
    public static string MemoryLine(long megabytes)
    {
        var color = megabytes <= LOW_MEMORY ? "FF0000" : megabytes <= MIDDLE_MEMORY ? "FFEB04" : "00FF00";
        return string.Format(CultureInfo.InvariantCulture, MEMORY_TEMPLATE, color, megabytes);
    }

    protected override float RefreshSeconds => updateFrequency;

    protected override void Show(IPerformanceFeed feed) =>
        TextFps.Value = string.Format(CultureInfo.InvariantCulture, FPS_TEMPLATE, FramesText.Rate(feed.AverageFrameTime));

    public void SetUpdateRate(float rate) => updateFrequency = rate > 0f ? rate : 0f;

    /// <summary>The overlay's state between runs, under "SystemMetricWidget".</summary>
    public sealed class SystemMetricSaveData : OverlayStateHolder<SystemMetricSaveData.Data>
    {
        public const string Key = "SystemMetricWidget";

        public override string PrefsKey => Key;

        public float UpdateRate
        {
            get => Payload.UpdateRate;
            set => Change(data => data.UpdateRate = value);
        }

        protected override SerializableVector3? PositionOf(Data data) => data.Position;

        protected override void SetPosition(Data data, SerializableVector3 position) => data.Position = position;

        /// <summary>The stored payload; public fields, so their stored names stay as they are.</summary>
        public sealed class Data : OverlayState
        {
            public const float DEFAULT_UPDATE_RATE = 0.1f;

#pragma warning disable SA1401, CA1051 // The stored form is exactly these fields.
            [Newtonsoft.Json.JsonProperty(Order = 5)]
            public float UpdateRate = DEFAULT_UPDATE_RATE;

            [Newtonsoft.Json.JsonProperty(Order = 6)]
            public SerializableVector3? Position = new(0f, 0f, 0f);
#pragma warning restore SA1401, CA1051
        }
    }
}
