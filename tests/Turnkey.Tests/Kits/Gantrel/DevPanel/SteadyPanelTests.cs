/*
 * Measures what an open panel costs per frame once it has settled, with the performance analytics
 * switched off and then on. The host launches the panel, opens it by touch, sets the switch and
 * runs warm-up frames. Counters read before the measured frames are then compared with those read
 * after them.
 */
using Gantrel.DevPanel.Widgets.Analytics;
using Gantrel.DevPanel.Widgets.Common;
using Turnkey.Engine.UI;

namespace Turnkey.Tests.Kits.Gantrel.DevPanel;

public sealed class SteadyPanelTests : IDisposable
{
    private const int WarmUpFrames = 300;
    private const int MeasuredFrames = 300;
    private const long BudgetPerFrame = 2048;
    private const int OpeningTouches = 4;

    private readonly PanelHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_open_panel_allocates_within_the_frame_budget_and_lays_out_only_on_change(bool analytics)
    {
        host.Launch();
        host.Touches = OpeningTouches;
        host.Frame();
        host.Touches = 0;
        host.Widget<TumblerWidget>("Analytics", "Enable Performance Analytics").Value = analytics;
        host.Frame(WarmUpFrames);
        var chart = host.Widget<ChartWidget>("Analytics", "Frame time, ms");
        var drawsBefore = chart.DrawCount;
        var layoutsBefore = UiSystem.LayoutCount;

        // The counter covers the current thread, so allocations made on other threads stay out of
        // the figure, which integer division rounds down.
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Frame(MeasuredFrames);
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / MeasuredFrames;

        Assert.True(perFrame < BudgetPerFrame, $"{perFrame} B a frame");
        // Frames of one length give the same figures, so nothing on the panel changes its size or text.
        Assert.Equal(layoutsBefore, UiSystem.LayoutCount);
        // With analytics on the chart has to redraw, and with it off its draw count has to stand
        // still.
        Assert.Equal(analytics, chart.DrawCount > drawsBefore);
    }
}
