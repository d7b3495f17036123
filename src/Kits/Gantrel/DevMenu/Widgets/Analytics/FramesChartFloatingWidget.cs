/*
 * Writes the frame rate of the nearest parent DevMenu's performance feed into a text overlay.
 * Start subscribes Refresh to the feed's UpdateFinished, Refresh rewrites the text when its wait
 * is over, and OnDestroy unsubscribes. The nested save data holds the overlay's size, position and
 * flags; this widget neither reads nor writes it, AnalyticsBehaviour does.
 */
using Basalt.Saving;
using Turnkey.Engine.Timing;
using UiText = Turnkey.Engine.UI.Text;

namespace Gantrel.DevPanel;

/// <summary>The frame rate as text in a small overlay over the game, refreshed after sampled frames, once a second at most.</summary>
public sealed class FramesChartFloatingWidget : OverlayWidget
{
    /// <summary>
    /// The real time before which Refresh does nothing; it starts at 0, so the first sampled frame
    /// is not held back.
    /// </summary>
    private float nextUpdate;
    private IPerformanceFeed? frameDataProvider;

    public required UiText TextFps { get; init; }

    /// <summary>
    /// Seconds to wait between two refreshes, so a larger value means fewer updates.
    /// </summary>
    public float UpdateFrequency { get; set; } = 1f;

    public void Refresh()
    {
        if (frameDataProvider is null || Time.RealNow < nextUpdate)
        {
            return;
        }

        // With a wait of 1, a refresh at 10.0 sets the next to 11.0, and a frame sampled at 10.9
        // is skipped.
        TextFps.Value = FramesText.Fps(frameDataProvider.AverageFrameTime);
        nextUpdate = Time.RealNow + UpdateFrequency;
    }

    protected override void Start()
    {
        // Without a parent menu or its feed this stays null: nothing is subscribed and Refresh
        // returns at once.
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
            // Uses the feed kept by Start; otherwise the feed would go on calling a destroyed
            // widget.
            frameDataProvider.UpdateFinished -= Refresh;
        }
    }

    /// <summary>The overlay's state between runs, under "FramesChartWidget".</summary>
    public sealed class FramesChartSaveData : DataSaveHolder<FramesChartSaveData.Data>
    {
        public const string Key = "FramesChartWidget";

        public override string PrefsKey => Key;

        public bool IsFirstSave
        {
            get => Payload.IsFirstSave;
            set
            {
                // Each setter here changes the payload and then calls SaveData; a change made on
                // the payload alone would not be saved.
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

        public System.Numerics.Vector3 Position
        {
            // A payload without a position reads as the zero vector.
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

#pragma warning disable SA1401, CA1051 // The stored form is exactly these fields.
            public bool IsFirstSave = true;
            public bool IsActive = true;
            public bool IsDrag;
            public float SizeFactor = DEFAULT_SIZE_FACTOR;
            public SerializableVector3? Position = new(0f, 0f, 0f);
#pragma warning restore SA1401, CA1051
        }
    }
}
