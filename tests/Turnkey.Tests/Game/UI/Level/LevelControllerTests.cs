/*
 * Builds a LevelController of its own over the popovers and panels of the game's controller, and
 * acts itself as the source of enemies and the player of ads. The fields hasEnemies and adReady
 * decide what the controller is told, adEnded keeps its callback so a test can end the ad by hand,
 * and told lists the day's-end callbacks in order. Tests queue popups on the controller, then work
 * them with real clicks while the host runs.
 */
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Saving;
using Turnkey.Game.UI;
using Turnkey.Game.UI.Level;
using Turnkey.Game.World;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Game.UI.Level;

/// <summary>
/// The order of the level-up and the day's end, over the game's own popovers: a fight holds a level-up back, an
/// open level-up holds the day's end back, and every level gained is shown and paid.
/// </summary>
public sealed class LevelControllerTests : IDisposable, IPlayerEnemies, IRewardedAds
{
    private const float PopoverSeconds = 6f;

    private readonly GameRun game = new();
    private readonly LevelController controller;
    private readonly List<string> told = [];
    private bool hasEnemies;
    private bool adReady;
    /// <summary>
    /// Null until the controller asks for an ad, so a test may call it only after its click on the
    /// doubling button.
    /// </summary>
    private Action<bool>? adEnded;

    public LevelControllerTests()
    {
        game.Host.Step(3);
        // The game's own controller only lends its views; the one under test gets this class in
        // place of the real enemies and ads.
        var theGame = game.Find<Turnkey.Game.Core.GameController>().LevelController;
        controller = new LevelController
        {
            LevelUpPopover = theGame.LevelUpPopover,
            DayCompletePopover = theGame.DayCompletePopover,
            MoneyPanel = theGame.MoneyPanel,
            LevelPanel = theGame.LevelPanel,
            Ads = this,
        };
        controller.Init(this, game.Find<DataProvider>(), game.Find<PrisonController>());
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Observers are dropped, so nothing tells the controller that a fight is over; a test must
    /// call OnPlayerEnemyRemoved itself.
    /// </summary>
    void IPlayerEnemies.AddEnemyObserver(IPlayerCombatControllerEnemyObserver observer)
    {
    }

    void IPlayerEnemies.RemoveEnemyObserver(IPlayerCombatControllerEnemyObserver observer)
    {
    }

    bool IPlayerEnemies.HasEnemies() => hasEnemies;

    bool IRewardedAds.IsRewardedAdReady => adReady;

    void IRewardedAdPlayer.ShowRewardedAd(Action<bool> onAdEnded) => adEnded = onAdEnded;

    private GUILevelUpPopover LevelUp => controller.LevelUpPopover;

    private DataProvider Data => game.Find<DataProvider>();

    private static LevelData Level(int level, int money) => new(0, level, 10, money, null);

    [Fact]
    public void Levels_gained_in_a_fight_wait_for_its_end_then_come_one_after_another_each_paying_its_own_money()
    {
        var before = Data.GetMoneyCount();
        hasEnemies = true;
        controller.ShowLevelUpPopup(Level(2, 30));
        controller.ShowLevelUpPopup(Level(3, 40));
        game.Host.Run(1f);
        Assert.False(LevelUp.GameObject.ActiveSelf);

        hasEnemies = false;
        // The flag is cleared first, so that a controller asking HasEnemies during this call finds
        // the fight over.
        controller.OnPlayerEnemyRemoved(game.Find<PlayerCombatController>(), game.Find<PlayerCombatController>());
        Claim(before + 30);
        // The second amount includes the first, 30 + 40 = 70, which also fixes the order: level 2
        // is paid before level 3.
        Claim(before + 70);
        game.Host.RunUntil(() => !LevelUp.GameObject.ActiveSelf, PopoverSeconds);
        Assert.False(controller.IsLevelUpPopupShown);
        Assert.Empty(controller.WaitingLevelUps);
    }

    [Fact]
    public void The_days_end_waits_for_an_open_level_up_to_close_and_then_runs_with_the_days_own_callbacks()
    {
        controller.ShowLevelUpPopup(Level(2, 20));
        controller.ShowDayCompletePopup(() => told.Add("shown"), () => told.Add("done"), () => told.Add("gone"));
        Assert.True(controller.IsDayCompleteWaiting);
        game.Host.Run(2f);
        Assert.False(controller.DayCompletePopover.GameObject.ActiveSelf);

        // The argument is worked out before Claim clicks anything, so it is the untouched count
        // plus this level's 20.
        Claim(Data.GetMoneyCount() + 20);
        game.Host.RunUntil(() => controller.DayCompletePopover.IsSkipActive, ScreenClicks.PaydaySeconds);
        // With the popover ready to be skipped, only the first callback may have run; the other
        // two need the Next Day click.
        Assert.Equal(["shown"], told);
        ScreenClicks.Click(game, ScreenClicks.Button(controller.DayCompletePopover, "Next Day"));
        game.Host.RunUntil(() => !controller.DayCompletePopover.GameObject.ActiveSelf, ScreenClicks.FadeSeconds);
        Assert.Equal(["shown", "done", "gone"], told);
    }

    [Fact]
    public void A_level_up_held_back_by_a_fight_does_not_hold_back_the_days_end()
    {
        // The fight lasts for the whole test, so the level-up stays queued and never opens. Only
        // an open level-up makes the day's end wait.
        hasEnemies = true;
        controller.ShowLevelUpPopup(Level(2, 20));
        controller.ShowDayCompletePopup(() => told.Add("shown"), () => { }, () => { });
        game.Host.RunUntil(() => controller.DayCompletePopover.IsShown, PopoverSeconds);
        Assert.False(controller.IsDayCompleteWaiting);
        Assert.False(LevelUp.GameObject.ActiveSelf);
    }

    [Fact]
    public void With_an_ad_ready_the_doubled_claim_comes_first_the_plain_one_a_moment_later_and_a_failed_ad_leaves_the_offer_standing()
    {
        adReady = true;
        var before = Data.GetMoneyCount();
        controller.ShowLevelUpPopup(Level(2, 25));
        var doubled = ScreenClicks.Button(LevelUp, "Claim Double");
        var plain = ScreenClicks.Button(LevelUp, "Claim Plain");
        game.Host.RunUntil(() => doubled.GameObject.ActiveSelf, PopoverSeconds);
        Assert.False(plain.GameObject.ActiveSelf);
        // This is the button for a claim with no ad on offer, so it stays hidden while the doubled
        // and plain pair is in use.
        Assert.False(ScreenClicks.Button(LevelUp, "Claim").GameObject.ActiveSelf);

        ScreenClicks.Click(game, doubled);
        Assert.False(doubled.Interactable);
        // False reports an ad that earned nothing: the button works again and the reward is still
        // 25. The later call with true doubles it to 50.
        adEnded!(false);
        Assert.True(doubled.Interactable);
        Assert.Equal(25, LevelUp.MoneyCount);
        // The plain claim appears only after its delay, so the wait is that delay plus a second to
        // spare.
        game.Host.RunUntil(() => plain.GameObject.ActiveSelf, GUILevelUpPopover.DefaultDelayToShowClaimButton + 1f);

        ScreenClicks.Click(game, doubled);
        adEnded!(true);
        Assert.Equal("50", LevelUp.RewardView.RewardLabel.Value);
        game.Host.RunUntil(() => Data.GetMoneyCount() == before + 50, PopoverSeconds);
        game.Host.RunUntil(() => !LevelUp.GameObject.ActiveSelf, PopoverSeconds);
        Assert.False(doubled.GameObject.ActiveSelf);
        Assert.False(plain.GameObject.ActiveSelf);
    }

    /// <summary>Waits for the level-up's claim, clicks it and waits for the money to reach <paramref name="money"/> and the popover to close.</summary>
    private void Claim(int money)
    {
        var claim = ScreenClicks.Button(LevelUp, "Claim");
        // A click counts only when the popover is fully up and the button is both visible and
        // enabled, so all three are awaited.
        game.Host.RunUntil(() => LevelUp.IsShown && claim.GameObject.ActiveSelf && claim.Interactable, PopoverSeconds);
        ScreenClicks.Click(game, claim);
        game.Host.RunUntil(() => Data.GetMoneyCount() == money, PopoverSeconds);
        // The next queued level-up may use the same popover and button. Waiting for the paid claim
        // to vanish keeps the following Claim from clicking the button of a level already paid.
        game.Host.RunUntil(() => !LevelUp.IsShown || !claim.GameObject.ActiveSelf, PopoverSeconds);
        Assert.Equal(money, Data.GetMoneyCount());
    }
}
