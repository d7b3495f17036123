using Basalt.Utils;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Widgets;

namespace Gantrel.Performance;

/// <summary>
/// The process's reserved and used memory as a bar and two texts in whole megabytes, refreshed when shown and
/// then at most once a second of real time, with a button action that frees what it can.
/// </summary>
public sealed class ProfilerMemoryBlock : Component
{
    public const string ReservedFormat = "Reserved: <color=#FFFFFF>{0}</color>MB";
    public const string UsedFormat = "<color=#FFFFFF>{0}</color>MB";

    private const long BytesPerKilobyte = 1024;
    private const float RefreshSeconds = 1f;

    private bool subscribed;

    public required Slider Slider { get; init; }

    public required Text TotalAllocatedText { get; init; }

    public required Text CurrentUsedText { get; init; }

    public IMemoryFigures Figures { get; init; } = RuntimeMemoryFigures.Instance;

    public float lastRefresh { get; private set; } = float.NegativeInfinity;

    public void TriggerRefresh()
    {
        var reserved = Figures.TotalReserved / BytesPerKilobyte / BytesPerKilobyte;
        var used = Figures.TotalAllocated / BytesPerKilobyte / BytesPerKilobyte;
        Slider.MaxValue = reserved;
        Slider.Value = used;
        TotalAllocatedText.Value = Extensions.Format(ReservedFormat, reserved);
        CurrentUsedText.Value = Extensions.Format(UsedFormat, used);
    }

    /// <summary>Collects garbage twice around dropping what nothing uses, then shows the new figures.</summary>
    public void TriggerCleanup()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        TriggerRefresh();
    }

    protected override void Awake()
    {
        if (!subscribed)
        {
            subscribed = true;
            PerformanceAnalytics.OnUpdateFinished += OnAnalyticsUpdated;
        }
    }

    protected override void OnEnable() => TriggerRefresh();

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
