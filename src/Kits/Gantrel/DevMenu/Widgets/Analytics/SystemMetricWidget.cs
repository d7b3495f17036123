/*
 * Shows the frame rate and the device's memory in one overlay. The memory line is written once, in
 * Initialize, while the frame rate follows the parent menu's performance feed: Start subscribes
 * Refresh, and OnDestroy removes it again. SetUpdateRate changes the wait between refreshes. The
 * nested save data is kept apart from the live widget, so AnalyticsBehaviour has to copy stored
 * values into the overlay and user changes back.
 */
using System.Globalization;
using Basalt.Saving;
using Turnkey.Engine.Timing;
using UiText = Turnkey.Engine.UI.Text;

namespace Gantrel.DevPanel;

/// <summary>An overlay with the frame rate and the device's memory, refreshed after sampled frames at its update rate.</summary>
public sealed class SystemMetricWidget : OverlayWidget
{
    /// <summary>
    /// Upper bounds in megabytes, both inclusive: 2048 is still red, 2049 is yellow, 3048 is still
    /// yellow and 3049 is green.
    /// </summary>
    public const int LOW_MEMORY = 2048;
    public const int MIDDLE_MEMORY = 3048;
    public const string FPS_TEMPLATE = FramesText.FpsTemplate;
    public const string MEMORY_TEMPLATE = FramesText.MemoryTemplate;

    /// <summary>
    /// Seconds between refreshes; 1 holds only until SetUpdateRate is called, which
    /// AnalyticsBehaviour does with the stored rate.
    /// </summary>
    private float updateFrequency = 1f;
    private float nextUpdate;
    private IPerformanceFeed? frameDataProvider;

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

    /// <summary>
    /// Runs after each sampled frame but rewrites the text only once the wait has passed; with a
    /// wait of 0.1, a refresh at 5.0 blocks the next until 5.1.
    /// </summary>
    public void Refresh()
    {
        if (frameDataProvider is null || Time.RealNow < nextUpdate)
        {
            return;
        }

        TextFps.Value = string.Format(CultureInfo.InvariantCulture, FPS_TEMPLATE, FramesText.Rate(frameDataProvider.AverageFrameTime));
        nextUpdate = Time.RealNow + updateFrequency;
    }

    /// <summary>
    /// The rate is a wait in seconds, not a count per second. Zero, negative values and NaN all
    /// become 0, which refreshes after every sampled frame. A wait already running keeps its end
    /// time, since nextUpdate is not recomputed.
    /// </summary>
    public void SetUpdateRate(float rate) => updateFrequency = rate > 0f ? rate : 0f;

    protected override void Start()
    {
        // The overlay must sit below a DevMenu in the object tree; without one there is no feed
        // and the frame rate text is never written here.
        frameDataProvider = GameObject.GetComponentInParent<DevMenu>()?.Performance;
        if (frameDataProvider is not null)
        {
            frameDataProvider.UpdateFinished += Refresh;
        }
    }

    protected override void OnDestroy()
    {
        if (frameDataProvider is not null)
        {
            // Removes the handler from the same feed Start used, so the feed holds no reference to
            // a destroyed widget.
            frameDataProvider.UpdateFinished -= Refresh;
        }
    }

    /// <summary>The overlay's state between runs, under "SystemMetricWidget".</summary>
    public sealed class SystemMetricSaveData : DataSaveHolder<SystemMetricSaveData.Data>
    {
        public const string Key = "SystemMetricWidget";

        public override string PrefsKey => Key;

        public bool IsFirstSave
        {
            get => Payload.IsFirstSave;
            set
            {
                // As in the other setters, the payload is changed first because SaveData stores
                // what it holds at that moment.
                Payload.IsFirstSave = value;
                SaveData();
            }
        }

        public bool IsActive
        {
            get => Payload.IsActive;
            set
            {
                Payload.IsActive = value;
                SaveData();
            }
        }

        public bool IsDrag
        {
            get => Payload.IsDrag;
            set
            {
                Payload.IsDrag = value;
                SaveData();
            }
        }

        public float SizeFactor
        {
            get => Payload.SizeFactor;
            set
            {
                Payload.SizeFactor = value;
                SaveData();
            }
        }

        public float UpdateRate
        {
            get => Payload.UpdateRate;
            set
            {
                Payload.UpdateRate = value;
                SaveData();
            }
        }

        public System.Numerics.Vector3 Position
        {
            // A missing stored position falls back to zero.
            get => Payload.Position?.ToVector3() ?? System.Numerics.Vector3.Zero;
            set
            {
                Payload.Position = new SerializableVector3(value.X, value.Y, value.Z);
                SaveData();
            }
        }

        /// <summary>The stored payload; public fields, so their stored names stay as they are.</summary>
        public sealed class Data : DataSaveHolderData
        {
            public const float DEFAULT_SIZE_FACTOR = 1f;
            public const float DEFAULT_UPDATE_RATE = 0.1f;

#pragma warning disable SA1401, CA1051 // The stored form is exactly these fields.
            /// <summary>
            /// True until AnalyticsBehaviour has placed the overlay for the first time and cleared
            /// it.
            /// </summary>
            public bool IsFirstSave = true;
            public bool IsActive = true;
            public bool IsDrag;
            public float SizeFactor = DEFAULT_SIZE_FACTOR;
            /// <summary>
            /// Differs from the widget's own starting wait of 1 second; this value wins once the
            /// stored rate is applied.
            /// </summary>
            public float UpdateRate = DEFAULT_UPDATE_RATE;
            public SerializableVector3? Position = new(0f, 0f, 0f);
#pragma warning restore SA1401, CA1051
        }
    }
}
