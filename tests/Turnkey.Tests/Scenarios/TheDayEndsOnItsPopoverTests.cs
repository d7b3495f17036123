/*
 * Runs the first day to its end by completing its stages by hand, then watches the day-complete
 * popover. The first test checks the pay, the days left to serve and that a click counts only once
 * the pay is in, then follows that click into day two. The second keeps fading the shared money
 * panel during the payout and checks that the popover still offers to go on. Both wait for the
 * popover to be shown before they judge it, and for its skip to become active before they expect
 * the full pay.
 */
using Strivo.Input;
using Turnkey.Game.Core;
using Turnkey.Game.Day;
using Turnkey.Game.Prisoners.Generation;
using Turnkey.Game.Saving;
using Turnkey.Game.UI.Level;
using Turnkey.Game.UI.Money;

namespace Turnkey.Tests.Scenarios;

/// <summary>The night in the whole game: the day-complete popover pays every prisoner, and only its click starts the next day.</summary>
public sealed class TheDayEndsOnItsPopoverTests : IDisposable
{
    private const float StageSeconds = 3f;
    /// <summary>
    /// An upper limit for the loops below, which stop sooner if the popover comes up.
    /// </summary>
    private const int StagesOfTheFirstDay = 5;

    /// <summary>How often the other screen fades the money panel while the day's pay is shown.</summary>
    private const float OtherFadeSeconds = 0.2f;

    private readonly GameRun game = new();

    public void Dispose() => game.Dispose();

    private DataProvider Data => game.Find<DataProvider>();

    private PrisonDayController Day => game.Find<PrisonDayController>();

    /// <summary>
    /// Two different buttons of the popover must behave alike, both too early and once the pay is
    /// in.
    /// </summary>
    [Theory]
    [InlineData("Next Day")]
    [InlineData("Dimming")]
    public void Every_prisoner_is_paid_and_serves_a_day_and_the_click_waits_for_the_pay_then_starts_day_two(string clicked)
    {
        var popover = ScreenClicks.DayCompletePopover(game);
        var shownTold = 0;
        game.Find<GameController>().LevelController.OnDayCompletePopupShown += () => shownTold++;
        game.Host.Run(StageSeconds);
        // Captured before the day runs, so a prisoner who leaves at its end is still checked.
        var prisoners = game.Find<PrisonersGenerator>().Prisoners.Select(p => p.Data).ToArray();
        var daysBefore = prisoners.ToDictionary(p => p.ID, p => p.DaysLeft);
        // Read before any stage is completed, so the later sum also shows that ending stages by
        // hand pays nothing.
        var moneyBefore = Data.GetMoneyCount();
        for (var i = 0; i < StagesOfTheFirstDay && !popover.GameObject.ActiveSelf; i++)
        {
            // Ends the stage without its tasks being worked, then leaves three seconds for the
            // next stage or the popover to come.
            Day.CompleteCurStage();
            game.Host.Run(StageSeconds);
        }

        // Up, with a card for each of the prison's cells and a row for each prisoner in a built one.
        game.Host.RunUntil(() => popover.IsShown, StageSeconds);
        Assert.Equal(game.Find<Turnkey.Game.World.PrisonController>().AllCells.Count, popover.CellsContainer.Transform.Children.Count);
        var paid = popover.Views.Count;
        Assert.Equal(prisoners.Length, paid);
        Assert.True(game.Find<PlayerInputTuner>().Pointer.IsHeld);

        // A click before the pay has landed does nothing.
        var button = ScreenClicks.Button(popover, clicked);
        ScreenClicks.Click(game, button);
        Assert.True(popover.GameObject.ActiveSelf);
        // No stage may be saved yet, as a sign that the early click has not moved the day on.
        Assert.Empty(Data.GetDayStages());

        game.Host.RunUntil(() => popover.IsSkipActive, ScreenClicks.PaydaySeconds);
        Assert.Equal(moneyBefore + paid * GUICellPrisonerContainer.DayReward, Data.GetMoneyCount());
        Assert.Equal(1, shownTold);
        // A prisoner with no record left counts as zero days, which fits only one who had a single
        // day to serve: 1 - 1 = 0.
        Assert.All(prisoners, p => Assert.Equal(daysBefore[p.ID] - 1, Data.GetPrisonerData(p.ID)?.DaysLeft ?? 0));
        // The view keeps the number from before the payout while its label shows one less, so a
        // view holding 5 must read "4".
        Assert.All(popover.Views, view => Assert.Equal((view.DaysLeft - 1).ToString(System.Globalization.CultureInfo.InvariantCulture), view.DaysLeftText.Value));

        ScreenClicks.Click(game, button);
        game.Host.RunUntil(() => !popover.GameObject.ActiveSelf, ScreenClicks.FadeSeconds);
        game.Host.Run(StageSeconds);
        Assert.Equal(2, Data.GetCurrentDay());
        Assert.Equal(0, Day.CurrentStageIndex);
        Assert.True(Day.CurrentStage is { IsRunning: true });
        Assert.False(game.Find<PlayerInputTuner>().Pointer.IsHeld);
        // Counted again after day two has begun, to show that moving on does not announce the
        // popover a second time.
        Assert.Equal(1, shownTold);
    }

    [Fact]
    public void The_click_to_go_on_comes_even_when_another_screen_fades_the_money_panel_meanwhile()
    {
        var popover = ScreenClicks.DayCompletePopover(game);
        var panel = game.Find<GUIMoneyPanel>();
        game.Host.Run(StageSeconds);
        for (var i = 0; i < StagesOfTheFirstDay && !popover.GameObject.ActiveSelf; i++)
        {
            Day.CompleteCurStage();
            game.Host.Run(StageSeconds);
        }

        game.Host.RunUntil(() => popover.IsShown, StageSeconds);
        // Read with the popover already up, so the final sum holds only if no pay lands before
        // IsShown turns true.
        var moneyBefore = Data.GetMoneyCount();

        // An advertisement's reward that lands meanwhile fades the shared money panel in and out on its own.
        var shown = true;
        // Steps of 0.2 seconds up to 20 allow about a hundred fades, and the loop ends as soon as
        // going on is offered.
        for (var waited = 0f; waited < ScreenClicks.PaydaySeconds && !popover.IsSkipActive; waited += OtherFadeSeconds)
        {
            // The direction alternates with each pass, so fades in and out both cut across the
            // popover's own use of the panel.
            panel.Animator.CreateTween(shown, null);
            shown = !shown;
            game.Host.Run(OtherFadeSeconds);
        }

        Assert.True(popover.IsSkipActive, "the day-complete popover never offered to go on");
        // The interference must not cost or double any pay: each view still brings exactly one
        // day's reward.
        Assert.Equal(moneyBefore + popover.Views.Count * GUICellPrisonerContainer.DayReward, Data.GetMoneyCount());
    }
}
