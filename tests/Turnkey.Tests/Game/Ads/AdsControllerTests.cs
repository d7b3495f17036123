/*
 * Runs the whole game without a window and checks when ads may interrupt it. Each test starts its
 * own AdsPlay, optionally with changed ad settings, lets time pass or clicks through the
 * interface, and compares the count of ads shown, the coins and the seconds left until the next
 * break. The first tests follow the timed break and its popover; the last ones remove the
 * interstitial cooldowns so that single triggers can be counted. Game time scale is shared static
 * state, so it is put back after each test.
 */
using Halvane.StandIns;
using Turnkey.Engine.Timing;
using Turnkey.Game.Ads;
using Turnkey.Game.Day;
using Turnkey.Game.Day.Stages;
using Turnkey.Game.Tasks;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.UI;
using Turnkey.Game.World;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Game.Ads;

/// <summary>The ads' rules in the whole game: the timed ad break and the interstitial triggers, through real clicks.</summary>
public sealed class AdsControllerTests : IDisposable
{
    /// <summary>
    /// Null until a test creates its game, since settings differ between tests; hence the null
    /// check on disposal.
    /// </summary>
    private AdsPlay? play;

    /// <summary>
    /// Runs even when an assertion fails, so a test that ends with time stopped cannot freeze the
    /// ones after it.
    /// </summary>
    public void Dispose()
    {
        Time.TimeScale = 1f;
        play?.Dispose();
    }

    [Fact]
    public void The_break_opens_after_two_minutes_of_real_time_even_with_the_game_stopped_and_continue_plays_an_ad_then_five_coins()
    {
        play = new AdsPlay();
        Assert.True(play.Ads.IsAdsActive);

        // The banner asked for as ads come on shows as soon as it has loaded.
        play.Until(() => play.Service.IsBannerShown, maxSeconds: 5f);

        // A minute with the game stopped counts towards the break: it runs on real time.
        Time.TimeScale = 0f;
        play.Game.Host.Run(60f);
        Time.TimeScale = 1f;
        // Together with the stopped minute this ends two seconds short of the cooldown, not
        // counting the wait for the banner. If the stopped minute did not count, the break would
        // still be about a minute away and the four-second wait below would not reach it.
        play.Game.Host.Run(AdBreakController.DefaultBreakTimerCooldown - 62f);
        Assert.False(play.BreakPopover.GameObject.ActiveSelf);
        play.Until(() => play.BreakPopover.IsShown, maxSeconds: 4f);
        Assert.True(play.Break.IsAdBreakShown);

        // Read before continue is pressed, so that the reward can be measured as a difference.
        var money = play.Data.GetMoneyCount();
        play.Click(play.BreakPopover.ContinueButton);
        play.Game.Host.Step();
        Assert.True(play.IsAdUp);
        Assert.True(play.Break.IsPaused);
        Assert.Equal(0f, Time.TimeScale);

        play.WatchTheAd();
        // Waits for both the break's state and its popover to go, as the popover may still be
        // active after the ad has closed.
        play.Until(() => !play.Break.IsAdBreakShown && !play.BreakPopover.GameObject.ActiveSelf, maxSeconds: 6f);
        Assert.Equal(money + GUIAdBreakPopover.RewardCoins, play.Data.GetMoneyCount());
        Assert.Equal(1, play.AdsShown);
        Assert.False(play.Break.IsPaused);
        // The timer must have started again; the six seconds of slack match the longest wait
        // above.
        Assert.InRange(play.Break.SecondsUntilBreak, AdBreakController.DefaultBreakTimerCooldown - 6f, AdBreakController.DefaultBreakTimerCooldown);
    }

    [Fact]
    public void With_no_ad_to_be_had_the_break_never_opens_and_its_timer_starts_again_every_two_minutes()
    {
        play = new AdsPlay(standIns: s =>
        {
            s.AdOutcome = AdOutcome.NeverLoads;
            s.Reachability = NetworkReachability.ViaLocalAreaNetwork;
        });

        // The run covers two full cooldowns and ten seconds of a third, so about a cooldown less
        // ten seconds must remain. With two minutes that is 110, and 108 to 112 is accepted.
        play.Game.Host.Run((2f * AdBreakController.DefaultBreakTimerCooldown) + 10f);

        Assert.False(play.BreakPopover.GameObject.ActiveSelf);
        Assert.Equal(0, play.AdsShown);
        Assert.InRange(play.Break.SecondsUntilBreak, AdBreakController.DefaultBreakTimerCooldown - 12f, AdBreakController.DefaultBreakTimerCooldown - 8f);
    }

    [Fact]
    public void A_break_due_while_a_popover_is_up_waits_for_it_to_close()
    {
        play = new AdsPlay();
        var settings = play.Game.Find<GUIController>().SettingsPopover;
        // Settings open about ten seconds before the break is due, and the next twenty seconds
        // carry the game past that moment with the popover still up.
        play.Game.Host.Run(AdBreakController.DefaultBreakTimerCooldown - 10f);
        GuardAim.Tap(play.Game, Turnkey.Engine.Input.Key.Tab);
        play.Until(() => settings.IsShown, maxSeconds: 3f);

        play.Game.Host.Run(20f);
        Assert.False(play.BreakPopover.GameObject.ActiveSelf);
        Assert.Equal(0, play.AdsShown);

        // The overdue break must follow within seconds of the closing, not after another full
        // cooldown.
        settings.OnHide();
        play.Until(() => play.BreakPopover.IsShown, maxSeconds: 4f);
        Assert.False(settings.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_ad_that_stops_being_ready_before_continue_closes_the_break_without_coins_and_restarts_the_timer()
    {
        play = new AdsPlay();
        play.Until(() => play.BreakPopover.IsShown, maxSeconds: AdBreakController.DefaultBreakTimerCooldown + 4f);
        var money = play.Data.GetMoneyCount();

        // Switching interstitials restarts the service's own cooldown, so none is ready when continue is pressed.
        play.Service.IsInterstitialsEnabled = true;
        play.Click(play.BreakPopover.ContinueButton);
        play.Until(() => !play.BreakPopover.GameObject.ActiveSelf, maxSeconds: 3f);

        // No ad, no coins and a timer back near its full length show that a failed break still
        // counts as finished.
        Assert.Equal(0, play.AdsShown);
        Assert.False(play.Break.IsAdBreakShown);
        Assert.Equal(money, play.Data.GetMoneyCount());
        Assert.InRange(play.Break.SecondsUntilBreak, AdBreakController.DefaultBreakTimerCooldown - 4f, AdBreakController.DefaultBreakTimerCooldown);
    }

    [Fact]
    public void A_popover_asks_for_an_ad_only_as_it_closes()
    {
        play = new AdsPlay(AdsPlay.NoCooldowns);
        play.Game.Host.Run(3f);
        var gui = play.Game.Find<GUIController>();
        var targets = gui.PrisonTargetsPopover!;

        // Checked as the popover appears and again two seconds later, so an ad that merely came
        // late on opening would also be caught.
        targets.Show(null);
        play.Until(() => targets.IsShown, maxSeconds: 3f);
        Assert.Equal(0, play.AdsShown);

        play.Game.Host.Run(2f);
        Assert.Equal(0, play.AdsShown);

        play.Click(targets.GameObject.GetComponentsInChildren<Turnkey.Engine.UI.Widgets.Button>().Single(b => b.GameObject.Name == "Close"));
        play.Until(() => play.IsAdUp, maxSeconds: 3f);
        Assert.Equal(1, play.AdsShown);
        play.WatchTheAd();
    }

    [Fact]
    public void A_task_step_changing_asks_for_an_ad_and_a_task_completing_does_not_until_its_notice_has_run_out()
    {
        play = new AdsPlay(AdsPlay.NoCooldowns);
        var day = play.Game.Find<PrisonDayController>();
        play.Game.Host.Run(3f);
        var morning = Assert.IsType<ToYardStage>(day.CurrentStage);
        var openCells = Assert.IsType<SteppedPrisonersTask>(morning.CurrentTasks[0]);
        var toYard = Assert.IsType<SteppedPrisonersTask>(morning.CurrentTasks[1]);
        var changes = 0;
        // Starts at -1, a count that can't occur, so the comparison fails if completion is never
        // reported.
        var shownAtCompletion = -1;
        openCells.AddTaskObserver(new StepCounter(() => changes++, () => shownAtCompletion = play.AdsShown));

        GuardsRounds.OpenTheCells(play.Game, openCells);
        Assert.True(openCells.IsCompleted);
        // At the moment of completion there has been one ad for each step change and none for the
        // completion itself.
        Assert.Equal(changes, shownAtCompletion);
        play.WatchTheAd();
        // One further ad comes later, after the completed task's notice has run out.
        play.Until(() => play.AdsShown == changes + 1, maxSeconds: 6f);
        play.WatchTheAd();

        var shown = play.AdsShown;
        // The second task has to be listed in the tasks view before the alarm is rung, so its step
        // change is counted from a fresh baseline.
        play.Until(() => play.Game.Find<GUITasksView>().Tasks.Contains(toYard), maxSeconds: 5f);
        var cells = play.Game.Find<PrisonController>().CellRoomController;
        GuardsRounds.Ring(play.Game, cells.ToYardIdleContext.AlarmButton!, Turnkey.Content.Prison.FloorPlan.CellsRoom.Area.CentreAt(0f));
        play.Until(() => toYard.CurrentStepIndex > 0, maxSeconds: GuardsRounds.WalkSeconds);
        // The ad is looked for one frame after the step index has moved.
        play.Game.Host.Step();
        Assert.True(play.IsAdUp);
        Assert.Equal(shown + 1, play.AdsShown);
    }

    /// <summary>
    /// Calls its delegates straight from the task's notifications, which lets the test read the ad
    /// count at the very moment of completion. A failed task is ignored and leaves both results
    /// untouched.
    /// </summary>
    private sealed class StepCounter(Action onStep, Action onCompleted) : IPrisonTaskObserver
    {
        public void PrisonTaskStepChanged(PrisonTask task) => onStep();

        public void PrisonTaskCompleted(PrisonTask task) => onCompleted();

        public void PrisonTaskFailed(PrisonTask task)
        {
        }
    }
}
