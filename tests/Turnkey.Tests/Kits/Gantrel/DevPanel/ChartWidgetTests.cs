/*
 * Feeds scripted frame times into the developer menu's analytics section and checks the charts,
 * counters, overlays and report made from them. The constructor launches a panel around the feed.
 * A test then usually switches sampling on, passes enough frames for a widget's update interval
 * and pushes samples, because widgets redraw when a sample arrives and not when time passes. Other
 * tests call the widgets directly for scaling, text formatting and dragging.
 */
using Gantrel.DevPanel;
using Basalt.Utils;
using Gantrel.DevPanel.Behaviours;
using Gantrel.DevPanel.Widgets.Analytics;
using Gantrel.DevPanel.Widgets.Common;

namespace Turnkey.Tests.Kits.Gantrel.DevPanel;

public sealed class ChartWidgetTests : IDisposable
{
    private const float Tolerance = 1e-5f;

    private readonly PanelHost host = new();
    private readonly ScriptedFeed feed = new();
    private readonly global::Gantrel.DevPanel.DevMenu menu;

    public ChartWidgetTests()
    {
        menu = host.Launch(feed);
        // The four touches are down for a single frame and then lifted, so the frames that tests
        // step later run without them.
        host.Touches = 4;
        host.Frame();
        host.Touches = 0;
    }

    public void Dispose() => host.Dispose();

    /// <summary>Turns sampling on; the overlays it shows start listening on the next frame.</summary>
    private void SwitchSamplingOn()
    {
        host.Widget<TumblerWidget>("Analytics", "Enable Performance Analytics").Value = true;
        host.Frame();
    }

    /// <summary>Lets the real clock pass the widgets' update intervals.</summary>
    private void PassTime(float seconds) => host.Frame((int)MathF.Ceiling(seconds * 60f) + 1);

    [Fact]
    public void The_frame_time_chart_draws_the_sampled_frames_with_their_axis_and_latest_figure_live()
    {
        var chart = host.Widget<ChartWidget>("Analytics", "Frame time, ms");
        // Sampling is still off, so this sample must not reach the chart.
        feed.Push(0.02f);
        Assert.Equal(0, chart.DrawCount);

        SwitchSamplingOn();
        // Keep adds earlier frames to the series without causing a draw; the Push after it brings
        // the third sample and the one draw counted here.
        feed.Keep(0.010f, 0.020f);
        feed.Push(0.040f);
        Assert.Equal(1, chart.DrawCount);
        // The axis shows milliseconds, and its middle label is halfway between the extremes: (10 +
        // 40) / 2 = 25.
        Assert.Equal(["10", "25", "40"], [chart.MinValue.Value, chart.MidValue.Value, chart.MaxValue.Value]);
        Assert.Equal("now 40", chart.CurrentValue!.Value);
        // Points are scaled between the lowest and highest value: (20 - 10) / (40 - 10) = 1/3.
        Assert.Equal([0f, 1f / 3f, 1f], chart.LastPoints, new FloatComparer());
        var firstPicture = chart.Texture!.Version;
        Assert.Contains(LineRed(chart), _ => true);

        // This sample arrives within the update interval, so it is kept but not drawn. It shows up
        // in the next draw, which therefore has five points: 10, 20, 40, 30 and 50.
        feed.Push(0.030f);
        Assert.Equal(1, chart.DrawCount);
        PassTime(AnalyticsBehaviour.STATS_UPDATE_RATE);
        feed.Push(0.050f);
        Assert.Equal(2, chart.DrawCount);
        Assert.Equal(("50", "now 50"), (chart.MaxValue.Value, chart.CurrentValue.Value));
        Assert.Equal(5, chart.LastPoints.Length);
        Assert.True(chart.Texture.Version > firstPicture);
    }

    [Fact]
    public void Normalising_reads_NaN_as_zero_and_gives_a_flat_series_a_range_of_one()
    {
        var chart = host.Widget<ChartWidget>("Analytics", "Frame time, ms");

        // Equal values would mean a division by zero, so the top of the range is moved to 2 + 1 =
        // 3 and each point becomes (2 - 2) / 1 = 0.
        Assert.Equal([0f, 0f, 0f], chart.NormalizeData([2f, 2f, 2f])!);
        Assert.Equal(["2", "2.5", "3"], [chart.MinValue.Value, chart.MidValue.Value, chart.MaxValue.Value]);
        var withGap = new[] { 1f, float.NaN, 3f };
        // The array passed in is overwritten and returned, so a caller that needs the raw values
        // has to copy them first. The NaN becomes 0 and so also the minimum: 1 reads as 1/3.
        Assert.Same(withGap, chart.NormalizeData(withGap));
        Assert.Equal([1f / 3f, 0f, 1f], withGap, new FloatComparer());
        Assert.Equal(["0", "1.5", "3"], [chart.MinValue.Value, chart.MidValue.Value, chart.MaxValue.Value]);
        Assert.Equal([0f, 0.5f, 1f], chart.PreparePoints(new long[] { 10, 20, 30 })!);

        // An empty series draws nothing, and a redraw without a data source only logs a warning,
        // so the draw count stays at 0.
        chart.DrawChart([]);
        chart.RedrawUsingDataSource();
        Assert.Equal(0, chart.DrawCount);
        Assert.Contains(host.Log.Warnings, w => w.StartsWith("You have to set the data source before using RedrawUsingDataSource method.", StringComparison.Ordinal));
        chart.SetDataSource(() => new[] { 1, 5 });
        chart.RedrawUsingDataSource();
        Assert.Equal([0f, 1f], chart.LastPoints);
    }

    [Fact]
    public void The_frame_rate_counters_show_two_decimals_and_the_memory_colour_by_its_bands()
    {
        SwitchSamplingOn();
        // 1 / 0.016 = 62.5 frames per second; the counter displays it once its interval has passed
        // and another sample or frame comes in.
        feed.Push(0.016f);
        PassTime(1.1f);
        Assert.Equal("FPS: 62.50", host.Widget<FramesChartWidget>("Analytics").TextFps.Value);
        var metric = menu.OverlayWidgets.OfType<SystemMetricWidget>().Single();
        feed.Push(0.016f);
        Assert.Equal("<color=#80FF00>62.50</color> FPS", metric.TextFps.Value);

        // The bands include their upper end: 3048 is still yellow and 3049 is the first green
        // value.
        Assert.Equal("RAM <color=#FF0000>2048</color> mb", SystemMetricWidget.MemoryLine(2048));
        Assert.Equal("RAM <color=#FFEB04>3048</color> mb", SystemMetricWidget.MemoryLine(3048));
        Assert.Equal("RAM <color=#00FF00>3049</color> mb", SystemMetricWidget.MemoryLine(3049));
    }

    [Fact]
    public void A_negative_update_rate_refreshes_the_counter_on_every_sampled_frame()
    {
        SwitchSamplingOn();
        var metric = menu.OverlayWidgets.OfType<SystemMetricWidget>().Single();
        // With a negative interval no wait is needed. The figure is the rate of the average frame
        // time: 0.02 gives 50, then (0.02 + 0.03) / 2 = 0.025 gives 40.
        metric.SetUpdateRate(-1f);
        feed.Push(0.02f);
        Assert.Equal("<color=#80FF00>50.00</color> FPS", metric.TextFps.Value);
        feed.Push(0.03f);
        Assert.Equal("<color=#80FF00>40.00</color> FPS", metric.TextFps.Value);
    }

    [Fact]
    public void Turning_sampling_on_shows_only_the_overlays_whose_saved_state_is_active()
    {
        var frames = menu.OverlayWidgets.OfType<FramesChartFloatingWidget>().Single();
        var metric = menu.OverlayWidgets.OfType<SystemMetricWidget>().Single();
        Assert.False(frames.GameObject.ActiveSelf || metric.GameObject.ActiveSelf);
        Assert.False(host.Widget<TumblerWidget>("Analytics", "Drag status:").GameObject.ActiveSelf);

        SwitchSamplingOn();
        Assert.True(feed.IsActive);
        // With nothing saved by the test, the metric overlay counts as active and the frames chart
        // does not, so sampling reveals just the metric.
        Assert.Equal((false, true), (frames.GameObject.ActiveSelf, metric.GameObject.ActiveSelf));
    }

    [Fact]
    public void The_statistics_refresh_at_most_four_times_a_second_and_the_report_copies_every_category()
    {
        SwitchSamplingOn();
        PassTime(AnalyticsBehaviour.STATS_UPDATE_RATE);
        // The count is taken after the interval has passed, so that the three samples that follow
        // may cause one read and no more.
        var reads = feed.StatisticsReads;
        feed.Push(0.01f, 0.01f, 0.01f);
        Assert.Equal(reads + 1, feed.StatisticsReads);
        Assert.Equal("frames 1", host.Widget<TextFieldWidget>("Analytics", "Statistics").Text);

        Assert.Equal("Cells report", host.Widget<TextFieldWidget>("Analytics", "Cells").Text);
        PanelHost.Click(host.Widget<ButtonWidget>("Analytics", null).Button);
        PanelHost.Click(menu.Sections["Analytics"].Widgets.OfType<ButtonWidget>().Single(b => b.Caption == "Copy to Clipboard").Button);
        // Each category appears as its name in capitals, its report and a blank line.
        Assert.Equal("CELLS\nCells report\n\nYARD\nYard report\n\n", Clipboard.LastText);
    }

    [Fact]
    public void Dragging_an_overlay_moves_its_handle_by_the_pointer_over_the_canvas_scale_and_saves_the_spot()
    {
        var metric = menu.OverlayWidgets.OfType<SystemMetricWidget>().Single();
        var start = metric.HandleImage.RectTransform.AnchoredPosition;
        var moves = new List<System.Numerics.Vector3>();
        metric.OnWidgetDrag += moves.Add;

        // Dragging is still switched off, so the move is ignored and no event is raised.
        metric.DragBy(new System.Numerics.Vector2(10f, 5f));
        Assert.Empty(moves);

        // Two switches carry this label, one per overlay; the last one governs the metric overlay
        // dragged here.
        menu.Sections["Analytics"].Widgets.OfType<TumblerWidget>().Last(w => w.Label == "Drag status:").Value = true;
        var scale = metric.RootCanvas!.ScaleFactor;
        metric.DragBy(new System.Numerics.Vector2(10f, 5f));
        // The pointer moves in screen units and the handle in canvas units, hence the division: at
        // a scale of 2, a move of (10, 5) would shift the handle by (5, 2.5).
        var moved = start + (new System.Numerics.Vector2(10f, 5f) / scale);
        Assert.Equal(new System.Numerics.Vector3(moved.X, moved.Y, 0f), Assert.Single(moves));
        // The number is formatted with the invariant culture, since a decimal comma would not
        // match the stored JSON.
        Assert.Contains(FormattableString.Invariant($"\"x\":{moved.X}"), Turnkey.Engine.Storage.Preferences.GetString(SystemMetricWidget.SystemMetricSaveData.Key), StringComparison.Ordinal);

        metric.SetScale(2.5f);
        Assert.Equal(new System.Numerics.Vector3(2.5f), metric.HandleImage.Transform.LocalScale);
    }

    [Fact]
    public void A_numeric_metric_shows_floats_to_two_places_and_reads_its_source_only_when_asked()
    {
        PanelLog.ExpectErrors();
        Assert.Equal(["1.5", "2", "7"], [NumericMetricWidget.PrepareValue(1.5f), NumericMetricWidget.PrepareValue(2f), NumericMetricWidget.PrepareValue(7)]);
        menu.BeginGroup("Analytics");
        var count = 0;
        // The source returns how often it has been read, so the text reveals the number of reads;
        // creating the widget must cause none.
        var metric = NumericMetricWidget.Create(menu, "Inmates", null, () => ++count)!;
        menu.EndGroup();
        Assert.Equal(0, count);

        metric.RedrawUsingDataSource();
        metric.RedrawUsingDataSource();
        Assert.Equal(("2", 2), (metric.Text, count));

        var bare = NumericMetricWidget.Create(menu, "Bare")!;
        bare.SetValue(3.14159f);
        // Without a source the redraw logs a warning and leaves the value set by hand in place.
        bare.RedrawUsingDataSource();
        Assert.Equal("3.14", bare.Text);
        Assert.Contains(host.Log.Warnings, w => w.StartsWith("You have to set the data source", StringComparison.Ordinal));
    }

    /// <summary>The pixels of the chart that carry the line colour.</summary>
    private static IEnumerable<int> LineRed(ChartWidget chart)
    {
        var pixels = chart.Texture!.Pixels;
        // Each pixel takes four bytes; the test looks at the first, second and fourth, so a strong
        // red with little green and high opacity matches.
        for (var i = 0; i < pixels.Length; i += 4)
        {
            if (pixels[i] > 200 && pixels[i + 1] < 40 && pixels[i + 3] > 200)
            {
                yield return i;
            }
        }
    }

    private sealed class FloatComparer : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < Tolerance;

        /// <summary>
        /// Values within the tolerance count as equal but would normally hash differently, so one
        /// constant hash keeps the comparer consistent.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
