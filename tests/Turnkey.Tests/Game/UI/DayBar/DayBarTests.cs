/*
 * Each test lets the day begin in the constructor, then changes the day or taps the bar and
 * compares the two sides. Bar and Day are looked up in the running game at each use, so the tests
 * hold no views of their own beyond a method. Points and stages share their indexes, and the one
 * extra point at the end is the night.
 */
using Turnkey.Game.Day;
using Turnkey.Game.UI;
using Turnkey.Game.UI.DayBar;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Game.UI.DayBar;

/// <summary>The day bar of the whole game: its points follow the day's stages, and a tapped point tells its stage.</summary>
public sealed class DayBarTests : IDisposable
{
    private const float StageSeconds = 3f;

    private readonly GameRun game = new();

    public DayBarTests() => game.Host.Run(StageSeconds);

    public void Dispose() => game.Dispose();

    private GUIPrisonDayView Bar => game.Find<GUIPrisonDayView>();

    private PrisonDayController Day => game.Find<PrisonDayController>();

    [Fact]
    public void A_point_for_each_stage_and_the_night_the_first_current_and_a_finished_stage_ticked_with_its_bar_full()
    {
        var stages = Day.Stages.Count;
        var points = Bar.StagesProgressView.PointViews;
        Assert.Equal(stages + 1, points.Length);
        Assert.Equal(stages, Bar.StagesProgressView.SegmentViews.Length);
        // With four stages, for example, this expects five points and four segments: one Current
        // point followed by four Regular ones.
        Assert.Equal([GUISegmentState.Current, .. Enumerable.Repeat(GUISegmentState.Regular, stages)], points.Select(p => p.State));
        Assert.True(Bar.IsVisible);

        Day.CompleteCurStage();
        game.Host.Run(StageSeconds);
        Assert.Equal(1, Bar.CurrentIndex);
        // The array was read before the stage was completed, so this also needs the same point
        // views to change state in place.
        Assert.Equal([GUISegmentState.Completed, GUISegmentState.Current], points.Take(2).Select(p => p.State));
        Assert.Equal(1f, Bar.StagesProgressView.SegmentViews[0].Progress);
    }

    [Fact]
    public void The_bar_makes_way_for_the_guards_health_while_he_fights_and_comes_back_after()
    {
        var gui = game.Find<GUIController>();
        var way = Bar.WayGroup!;
        gui.SetCombatUIShown(true);
        game.Host.Run(GUIPrisonDayView.MakeWaySeconds * 2f);
        Assert.Equal(0f, way.Alpha);
        // Zero alpha only hides the bar; it must also stop catching the pointer, or an unseen bar
        // would take clicks.
        Assert.False(way.BlocksRaycasts);

        gui.SetCombatUIShown(false);
        game.Host.Run(GUIPrisonDayView.MakeWaySeconds * 2f);
        Assert.Equal(1f, way.Alpha);
    }

    [Fact]
    public void Tapping_the_night_tells_of_the_night_tapping_it_again_hides_that_and_another_point_tells_its_stage()
    {
        var points = Bar.StagesProgressView.PointViews.Cast<GUIDayStagePointView>().ToArray();
        var tooltip = Bar.StageTooltipView;

        // The pointer has to be freed before the first click, as the on-screen points are reached
        // with the mouse.
        ScreenClicks.FreePointer(game);
        ScreenClicks.Click(game, points[^1].Button);
        Assert.True(tooltip.IsVisible);
        // The night has no entry in Day.Stages, so its text comes from the bar's own sleep label,
        // while point 1 below is checked against stage 1.
        Assert.Equal(Bar.SleepLabel.GetLocalizedString(), tooltip.DescriptionText.Value);

        ScreenClicks.Click(game, points[^1].Button);
        Assert.False(tooltip.IsVisible);

        ScreenClicks.Click(game, points[1].Button);
        Assert.True(tooltip.IsVisible);
        Assert.Equal(Day.Stages[1].NotificationMessage.GetLocalizedString(), tooltip.DescriptionText.Value);
        Assert.Same(Day.Stages[1], Bar.TooltipStage);
    }
}
