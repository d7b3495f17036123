/*
 * Shows the managed heap's size against its use on a slider and two texts. Awake hooks the handler
 * to the analytics update event and OnDestroy unhooks it; in between, each event may redraw the
 * figures, held back by lastRefresh. OnEnable decides whether the heap can be measured, and later
 * refreshes follow that choice when picking the total.
 */
using Basalt.Utils;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Widgets;

namespace Gantrel.Performance;

/// <summary>
/// The managed heap's size and use as a bar and two texts in whole megabytes, refreshed when shown and then at
/// most once a second; where the heap cannot be measured it says so and shows the collector's count instead.
/// </summary>
public sealed class ProfilerMonoBlock : Component
{
    public const string TotalFormat = "Total: <color=#FFFFFF>{0}</color>MB";
    public const string UsedFormat = "<color=#FFFFFF>{0}</color>MB";

    private const long BytesPerKilobyte = 1024;
    private const float RefreshSeconds = 1f;

    private bool subscribed;

    public required Slider Slider { get; init; }

    public required Text TotalAllocatedText { get; init; }

    public required Text CurrentUsedText { get; init; }

    public required GameObject NotSupportedMessage { get; init; }

    public IMemoryFigures Figures { get; init; } = RuntimeMemoryFigures.Instance;

    public bool isSupported { get; private set; }

    /// <summary>
    /// Negative infinity makes the first elapsed time infinite, so the first update event passes
    /// the one-second test.
    /// </summary>
    public float lastRefresh { get; private set; } = float.NegativeInfinity;

    public void TriggerRefresh()
    {
        // Whole-number division drops the remainder: 1,572,864 bytes becomes 1536, then 1.
        var total = (isSupported ? Figures.HeapSize : Figures.CollectorTotal) / BytesPerKilobyte / BytesPerKilobyte;
        var used = Figures.HeapUsed / BytesPerKilobyte / BytesPerKilobyte;
        Slider.MaxValue = total;
        Slider.Value = used;
        TotalAllocatedText.Value = Extensions.Format(TotalFormat, total);
        CurrentUsedText.Value = Extensions.Format(UsedFormat, used);
    }

    public void TriggerCollection() => GC.Collect();

    protected override void Awake()
    {
        if (!subscribed)
        {
            subscribed = true;
            PerformanceAnalytics.OnUpdateFinished += OnAnalyticsUpdated;
        }
    }

    protected override void OnEnable()
    {
        // Must be set before TriggerRefresh, which reads it to choose the total. A heap use of
        // zero counts as unsupported and swaps the slider for the message.
        isSupported = Figures.HeapUsed > 0;
        NotSupportedMessage.SetActive(!isSupported);
        Slider.GameObject.SetActive(isSupported);
        TriggerRefresh();
    }

    protected override void OnDestroy() => PerformanceAnalytics.OnUpdateFinished -= OnAnalyticsUpdated;

    private void OnAnalyticsUpdated()
    {
        if (Time.RealNow - lastRefresh > RefreshSeconds)
        {
            lastRefresh = Time.RealNow;
            TriggerRefresh();
        }
    }
}
