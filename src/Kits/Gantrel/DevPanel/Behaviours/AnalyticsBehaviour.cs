/*
 * Builds the Analytics section and links its controls to the performance feed, two overlays and
 * their stored state. SetWidgets runs the drawing steps in a fixed order, because the first one
 * fetches the feed the later ones use. Each overlay is restored from its save data, and its
 * controls then write every change to both the overlay and the save data. The chart and the
 * statistics block redraw on the feed's UpdateFinished, each limited by its own due time and
 * skipped while hidden. The main switch hides the overlays without touching their stored active
 * flags.
 */
using System.Numerics;
using System.Text;
using Basalt.Utils;
using Gantrel.DevPanel.Other;
using Gantrel.DevPanel.Widgets;
using Gantrel.DevPanel.Widgets.Analytics;
using Gantrel.DevPanel.Widgets.Common;
using Turnkey.Engine.Timing;
using Turnkey.Engine.UI;

namespace Gantrel.DevPanel.Behaviours;

/// <summary>
/// The "Analytics" section: the switch of the frame sampler, the frame rate in the panel or floating over the game,
/// a live chart of frame times, the statistics block, a floating frame-rate and memory counter, and the device
/// report. The two floating counters keep their state under "FramesChartWidget" and "SystemMetricWidget".
/// </summary>
public sealed class AnalyticsBehaviour : DevMenuBehaviour
{
    public const string SectionName = "Analytics";
    /// <summary>
    /// Bounds of the scale factor for the Size sliders of both overlays.
    /// </summary>
    public const float MIN_SIZE_FACTOR = 0.1f;
    public const float MAX_SIZE_FACTOR = 2.5f;
    /// <summary>
    /// Seconds between two redraws, used by the chart and the statistics block alike.
    /// </summary>
    public const float STATS_UPDATE_RATE = 0.25f;
    public const bool IS_PERFORMANCE_ENABLED_DEFAULT = false;
    private const float MillisecondsPerSecond = 1000f;
    private const float SeparatorSpace = 400f;
    private const int StatisticsTextSize = 18;

    private readonly SystemMetricWidget.SystemMetricSaveData systemMetricSaveData = new();
    private readonly FramesChartFloatingWidget.FramesChartSaveData framesChartSaveData = new();
    /// <summary>
    /// Reused for every chart redraw; the feed fills the front of it and reports how many entries
    /// count.
    /// </summary>
    private readonly float[] frameTimes = new float[FrameSampler.KeptFrames];
    private float[] chartPoints = [];
    private IPerformanceFeed? frameDataProvider;
    /// <summary>
    /// Kept apart from nextChartUpdate: both handlers run on the same event, and with a shared due
    /// time the first to run would block the other.
    /// </summary>
    private float nextUpdate;
    private float nextChartUpdate;
    /// <summary>
    /// The device report as last built by Refresh in SystemInfoDraw, ready for the clipboard.
    /// </summary>
    private string copyText = "";

    public SystemMetricWidget? SystemMetricWidget { get; private set; }

    public FramesChartWidget? FramesChart { get; private set; }

    public FramesChartFloatingWidget? FramesChartOverlay { get; private set; }

    public ChartWidget? FrameTimeChart { get; private set; }

    public TextFieldWidget? StatisticsField { get; private set; }

    public string CopyText => copyText;

    /// <summary>
    /// PerformanceTumblerDraw has to come first, as it sets frameDataProvider; the later steps skip
    /// their subscriptions or the whole report when it is null.
    /// </summary>
    public override void SetWidgets()
    {
        Menu.BeginGroup(SectionName);
        PerformanceTumblerDraw();
        FramesChartDraw();
        StatisticsDraw();
        FpsWidgetDraw();
        SystemInfoDraw();
        // Comes after the overlays are built, because restoring their state may have switched them
        // on; it brings everything in line with the main switch, which starts off.
        SetPerformanceEnabled(false);
        SeparatorWidget.Create(Menu, null, SeparatorSpace, false);
        Menu.EndGroup();
    }

    /// <summary>
    /// An overlay shows only if the main switch is on and its own stored flag is set. The flags are
    /// only read here, so switching analytics off and on brings back the same overlays.
    /// </summary>
    public void SetPerformanceEnabled(bool value)
    {
        frameDataProvider?.SetActive(value);
        FramesChartOverlay?.GameObject.SetActive(value && framesChartSaveData.IsActive);
        SystemMetricWidget?.GameObject.SetActive(value && systemMetricSaveData.IsActive);
    }

    private void PerformanceTumblerDraw()
    {
        frameDataProvider = Menu.Performance;
        TumblerWidget.Create(Menu, "Enable Performance Analytics", IS_PERFORMANCE_ENABLED_DEFAULT, SetPerformanceEnabled);
    }

    private void FramesChartDraw()
    {
        var group = GroupWidget.Create(Menu, "Performance", false);
        // Created without a callback, since the Active function needs the controls made further
        // down; it is attached once they exist.
        var floating = TumblerWidget.Create(Menu, "Floating:", false, null, group);
        FramesChart = FramesChartWidget.Create(Menu, "Frames Info", group);
        FrameTimeChart = ChartWidget.Create(Menu, "Frame time, ms", group);
        if (frameDataProvider is not null)
        {
            frameDataProvider.UpdateFinished += RedrawFrameTimes;
        }

        // Without an overlay the group still has its chart and frame info, but none of the
        // floating controls.
        if (!Menu.TryAddOverlayWidget<FramesChartFloatingWidget>(out var overlay) || overlay?.RectTransform is null)
        {
            return;
        }

        FramesChartOverlay = overlay;
        // Size and parent size are captured once here, and the reset button reuses them later.
        var own = overlay.RectTransform.SizeDelta;
        var parent = overlay.RectTransform.Parent?.Rect.Size ?? Vector2.Zero;
        if (framesChartSaveData.IsFirstSave)
        {
            SizeStep(overlay, framesChartSaveData.SizeFactor = 1f);
            // Half the overlay's size minus half the parent's: 200 by 100 in 1920 by 1080 gives
            // (-860, -490), the lower left corner when the overlay is anchored and pivoted at its
            // centre.
            framesChartSaveData.Position = new Vector3((own.X / 2f) - (parent.X / 2f), (own.Y / 2f) - (parent.Y / 2f), 0f);
            // Overrides the payload's default of true, so a first run starts with the frame info
            // inside the panel.
            framesChartSaveData.IsActive = false;
            // Cleared last: each assignment saves, so a first setup that stops halfway is done
            // again on the next run.
            framesChartSaveData.IsFirstSave = false;
        }

        var drag = TumblerWidget.Create(Menu, "Drag status:", framesChartSaveData.IsDrag, value => DragStep(overlay, value), group);
        // Applies the stored flag to the overlay itself; the switch above only received it as its
        // starting value.
        DragStep(overlay, framesChartSaveData.IsDrag);
        overlay.RectTransform.AnchoredPosition = framesChartSaveData.Position.To2DPlane();
        // Attached after the stored position is applied; from here on each reported drag position
        // is saved.
        overlay.OnWidgetDrag += p => framesChartSaveData.Position = p;
        var size = SliderWidget.Create(Menu, "Size", MIN_SIZE_FACTOR, MAX_SIZE_FACTOR, framesChartSaveData.SizeFactor, value => SizeStep(overlay, value), group);
        SizeStep(overlay, framesChartSaveData.SizeFactor);
        var reset = ButtonWidget.Create(Menu, null, "Reset Position", () =>
        {
            framesChartSaveData.Position = new Vector3((own.X / 2f) - (parent.X / 2f), (own.Y / 2f) - (parent.Y / 2f), 0f);
            overlay.RectTransform.AnchoredPosition = framesChartSaveData.Position.To2DPlane();
        }, group);

        // Swaps between the overlay and the frame info in the panel: exactly one of them is
        // switched on, and the drag, size and reset controls go with the overlay. It also stores
        // the choice for the next run.
        void Active(bool value)
        {
            overlay.GameObject.SetActive(value);
            framesChartSaveData.IsActive = value;
            FramesChart?.GameObject.SetActive(!value);
            drag?.GameObject.SetActive(value);
            size?.GameObject.SetActive(value);
            reset?.GameObject.SetActive(value);
        }

        if (floating is not null)
        {
            // Sets the switch silently and only then attaches the handler, so the state is applied
            // once, by the call below.
            floating.SetValueWithoutNotify(framesChartSaveData.IsActive);
            floating.OnValueChanged += Active;
        }

        Active(framesChartSaveData.IsActive);

        void SizeStep(OverlayWidget widget, float value)
        {
            widget.SetScale(value);
            framesChartSaveData.SizeFactor = value;
        }

        // Changes the overlay and the stored value together, so that restoring and user input take
        // the same path.
        void DragStep(OverlayWidget widget, bool value)
        {
            widget.SetDragStatus(value);
            framesChartSaveData.IsDrag = value;
        }
    }

    private void RedrawFrameTimes()
    {
        // Returning before the due time is moved means a hidden chart uses up no wait and can
        // redraw at the first sampled frame after it is shown.
        if (FrameTimeChart is null || frameDataProvider is null || Time.RealNow < nextChartUpdate || !FrameTimeChart.GameObject.ActiveInHierarchy)
        {
            return;
        }

        nextChartUpdate = Time.RealNow + STATS_UPDATE_RATE;
        var count = frameDataProvider.CopyFrameTimes(frameTimes);
        // The whole array is drawn, so its length must equal the count or stale points would show.
        // It is allocated anew only when the count changes, which ends once the number of kept
        // frames is steady.
        if (chartPoints.Length != count)
        {
            chartPoints = new float[count];
        }

        for (var i = 0; i < count; i++)
        {
            // Seconds to milliseconds: 0.016 becomes 16.
            chartPoints[i] = frameTimes[i] * MillisecondsPerSecond;
        }

        FrameTimeChart.DrawPoints(chartPoints);
    }

    private void StatisticsDraw()
    {
        var field = TextFieldWidget.Create(Menu, "Statistics");
        if (field is not null)
        {
            field.RichText = true;
            field.FontStyle = FontStyle.Monospaced;
            field.TextBestFit = false;
            field.TextSize = StatisticsTextSize;
        }

        // Set before the first RefreshStatistics call, which returns at once while this is null.
        StatisticsField = field;
        var refresh = ButtonWidget.Create(Menu, null, "Refresh", RefreshStatistics);
        // The group is made last here and takes the finished widgets, whereas the Performance
        // group is made first and passed to each.
        GroupWidget.Create(Menu, "Statistics", false, null, refresh, field);
        RefreshStatistics();
        if (frameDataProvider is not null)
        {
            frameDataProvider.UpdateFinished += RefreshStatistics;
        }
    }

    /// <summary>
    /// Serves the feed's event, the button and the first fill alike, so all three obey the same
    /// conditions: at most one update every quarter second, and none while the field is hidden.
    /// </summary>
    private void RefreshStatistics()
    {
        if (StatisticsField is null || frameDataProvider is null || !StatisticsField.GameObject.ActiveInHierarchy || Time.RealNow < nextUpdate)
        {
            return;
        }

        nextUpdate = Time.RealNow + STATS_UPDATE_RATE;
        StatisticsField.Text = frameDataProvider.Statistics();
    }

    private void FpsWidgetDraw()
    {
        if (!Menu.TryAddOverlayWidget<SystemMetricWidget>(out var overlay) || overlay?.RectTransform is null)
        {
            return;
        }

        SystemMetricWidget = overlay;
        var own = overlay.RectTransform.SizeDelta;
        var parent = overlay.RectTransform.Parent?.Rect.Size ?? Vector2.Zero;
        // The mirror image of the chart overlay's start: 200 by 100 in 1920 by 1080 gives (860,
        // -490), the lower right corner for a centred anchor and pivot.
        var resetPosition = new Vector3((parent.X / 2f) - (own.X / 2f), (own.Y / 2f) - (parent.Y / 2f), 0f);
        // Unlike the chart overlay, this one keeps its default active flag of true on the first
        // run.
        if (systemMetricSaveData.IsFirstSave)
        {
            overlay.SetScale(systemMetricSaveData.SizeFactor = 1f);
            systemMetricSaveData.Position = resetPosition;
            overlay.RectTransform.AnchoredPosition = resetPosition.To2DPlane();
            systemMetricSaveData.IsFirstSave = false;
        }

        // The value is the wait in seconds between refreshes, so moving towards 1 makes the
        // counter slower.
        var rate = SliderWidget.Create(Menu, "Update Frequency", 0.001f, 1f, systemMetricSaveData.UpdateRate, RateStep);
        RateStep(systemMetricSaveData.UpdateRate);
        var size = SliderWidget.Create(Menu, "Size", MIN_SIZE_FACTOR, MAX_SIZE_FACTOR, systemMetricSaveData.SizeFactor, SizeStep);
        if (size is not null)
        {
            // Reads the value back from the slider, so the overlay and the stored factor match
            // what the control shows.
            SizeStep(size.Value);
        }

        var drag = TumblerWidget.Create(Menu, "Drag status:", systemMetricSaveData.IsDrag, DragStep);
        if (drag is not null)
        {
            overlay.OnWidgetDrag += p => systemMetricSaveData.Position = p;
            DragStep(drag.Value);
            // On a first run this repeats the reset position stored above; on later runs it
            // restores where the overlay was last dragged.
            overlay.RectTransform.AnchoredPosition = systemMetricSaveData.Position.To2DPlane();
        }

        var active = TumblerWidget.Create(Menu, "Active status:", systemMetricSaveData.IsActive, ActiveStep);
        if (active is not null)
        {
            ActiveStep(systemMetricSaveData.IsActive);
        }

        var reset = ButtonWidget.Create(Menu, null, "Reset Position", () =>
        {
            systemMetricSaveData.Position = resetPosition;
            overlay.RectTransform.AnchoredPosition = resetPosition.To2DPlane();
        });
        // Groups the controls in this display order, not the order in which they were created.
        GroupWidget.Create(Menu, "Overlay FPS", true, null, active, drag, size, rate, reset);

        void RateStep(float value)
        {
            overlay.SetUpdateRate(value);
            systemMetricSaveData.UpdateRate = value;
        }

        void SizeStep(float value)
        {
            overlay.SetScale(value);
            systemMetricSaveData.SizeFactor = value;
        }

        void DragStep(bool value)
        {
            overlay.SetDragStatus(value);
            systemMetricSaveData.IsDrag = value;
        }

        // Stores the user's own choice, which SetPerformanceEnabled later combines with the main
        // switch.
        void ActiveStep(bool value)
        {
            overlay.GameObject.SetActive(value);
            systemMetricSaveData.IsActive = value;
        }
    }

    private void SystemInfoDraw()
    {
        if (frameDataProvider is null)
        {
            return;
        }

        // A fixed copy, so that an index means the same category in the fields, the loop below and
        // every later Refresh.
        var categories = frameDataProvider.InfoCategories.ToArray();
        var group = GroupWidget.Create(Menu, "System Info", true);
        var fields = new TextFieldWidget?[categories.Length];
        // Refresh fills the fields array's widgets, which the loop below creates; the button can
        // refer to it already because it runs only when pressed.
        ButtonWidget.Create(Menu, null, "Refresh", Refresh, group);
        // Reads copyText at the moment of the press, so it copies the latest report rather than
        // the one present when the button was made.
        ButtonWidget.Create(Menu, null, "Copy to Clipboard", () => copyText.CopyToClipboard(), group);
        for (var i = 0; i < categories.Length; i++)
        {
            var field = TextFieldWidget.Create(Menu, categories[i], null, null, null, group);
            if (field is not null)
            {
                field.RichText = true;
                field.FontStyle = FontStyle.Monospaced;
                field.TextBestFit = false;
                field.TextSize = StatisticsTextSize;
            }

            fields[i] = field;
        }

        // Fills the fields and copyText once, so that copying works before the Refresh button was
        // ever pressed.
        Refresh();

        void Refresh()
        {
            var text = new StringBuilder();
            for (var i = 0; i < categories.Length; i++)
            {
                var block = frameDataProvider.InfoText(categories[i]);
                // A category whose field could not be created is still part of the copied text.
                fields[i]?.SetTextWithoutNotify(block);
                // Each category becomes its name in capitals, its block and an empty line:
                // "Memory" gives "MEMORY", a line break, the block and two more line breaks.
                text.Append(categories[i].ToUpperInvariant()).Append('\n').Append(block).Append('\n').Append('\n');
            }

            copyText = text.ToString();
        }
    }
}
