using System.Numerics;
using Halvane.StandIns;
using Merrowpack.Common;
using Turnkey.Engine.Input;
using Turnkey.Engine.Timing;
using Turnkey.Engine.UI.Particles;
using Turnkey.Game.Day;
using Turnkey.Game.Day.Stages;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Rewardables;
using Turnkey.Game.UI;
using Turnkey.Game.UI.Notifications;
using Turnkey.Game.World;
using Turnkey.Tests.Game.Ads;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Game.Rewardables;

/// <summary>The money for an ad in the whole game: where it is laid, taking it, and every way its ad can go.</summary>
public sealed class RewardableMoneyTests : IDisposable
{
    /// <summary>Longer than the flight of the most coins a pickup holds.</summary>
    private const float CoinsSeconds = 8f;

    /// <summary>A little longer than the bundle takes to turn once in the window.</summary>
    private const float TurnSeconds = 5.5f;

    private const float TurnStepSeconds = 0.05f;

    /// <summary>Nearly opaque: a coin fading in is no longer hidden.</summary>
    private const float SeenAlpha = 0.9f;

    /// <summary>The window the game runs in.</summary>
    private const float ScreenWidth = 1280f;

    private const float ScreenHeight = 720f;

    /// <summary>Where a player aims: the middle of the bundle over its ring, and the ad badge over it.</summary>
    private const float BundleHeight = 0.16f;

    private const float BadgeHeight = 0.72f;

    private AdsPlay? play;

    public void Dispose()
    {
        Time.TimeScale = 1f;
        play?.Dispose();
    }

    private RewardableMoneyController Rewardables => play!.Game.Find<RewardableMoneyController>();

    [Fact]
    public void The_morning_lays_money_in_the_cells_room_and_taking_it_plays_a_rewarded_ad_that_pays_it_once_and_removes_it()
    {
        var money = StartWithMoneyLaid(AdOutcome.RewardTwice);
        var cells = play!.Game.Find<PrisonController>().CellRoomController;
        Assert.IsType<ToYardStage>(play.Game.Find<PrisonDayController>().CurrentStage);
        Assert.Same(cells.GetType(), RoomOf(money));
        Assert.Contains(money.MoneyReward, Turnkey.Content.Rewardables.RewardableSetup.Config.MoneyCounts);

        Aim(money);
        var hud = play.Game.Find<GUIInteractionView>();
        Assert.True(hud.MoneyBox.ActiveSelf);
        Assert.Equal(money.MoneyReward.ToString(System.Globalization.CultureInfo.InvariantCulture), hud.MoneyText.Value);

        var before = play.Data.GetMoneyCount();
        GuardAim.Tap(play.Game, Key.E);
        Assert.True(play.IsAdUp);
        GuardAim.Tap(play.Game, Key.E);
        play.WatchTheAd();
        play.Until(() => play.Data.GetMoneyCount() == before + money.MoneyReward, maxSeconds: CoinsSeconds);
        play.Game.Host.Run(2f);

        Assert.Equal(1, play.AdsShown);
        Assert.Equal(before + money.MoneyReward, play.Data.GetMoneyCount());
        Assert.Null(Rewardables.CurrentRewardable);
        Assert.False(money.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(AdOutcome.ClosedEarly)]
    [InlineData(AdOutcome.FailsToShow)]
    public void An_ad_closed_early_or_failing_to_show_pays_nothing_and_leaves_the_money_to_be_taken_again(AdOutcome outcome)
    {
        var money = StartWithMoneyLaid(outcome);
        var before = play!.Data.GetMoneyCount();
        Aim(money);

        GuardAim.Tap(play.Game, Key.E);
        play.WatchTheAd();
        play.Game.Host.Run(2f);
        Assert.Equal(before, play.Data.GetMoneyCount());
        Assert.Same(money, Rewardables.CurrentRewardable);
        Assert.True(money.GameObject.ActiveSelf);

        // The next ad is watched to its end: the money that stayed is paid.
        play.StandIns.AdOutcome = AdOutcome.Completed;
        play.Until(() => play.Ads.IsRewardedAdReady(), maxSeconds: 5f);
        Aim(money);
        GuardAim.Tap(play.Game, Key.E);
        play.WatchTheAd();
        play.Until(() => play.Data.GetMoneyCount() == before + money.MoneyReward, maxSeconds: CoinsSeconds);
        Assert.Null(Rewardables.CurrentRewardable);
    }

    [Fact]
    public void No_money_is_laid_while_no_rewarded_ad_is_ready()
    {
        play = new AdsPlay(standIns: s => s.AdOutcome = AdOutcome.NeverLoads);
        play.Game.Host.Run(4f);
        Assert.IsType<ToYardStage>(play.Game.Find<PrisonDayController>().CurrentStage);
        Assert.Null(Rewardables.CurrentRewardable);
    }

    [Fact]
    public void A_stage_start_takes_away_money_left_lying_and_lays_none_when_no_ad_is_ready()
    {
        var money = StartWithMoneyLaid(AdOutcome.Completed);
        var yard = play!.Game.Find<PrisonController>().YardRoomController;
        var kitchen = play.Game.Find<PrisonController>().KitchenRoomController;

        Rewardables.GenerateRewardableForRoom(yard);
        var second = Rewardables.CurrentRewardable!;
        Assert.Same(yard.GetType(), RoomOf(second));
        Assert.Single(play.Game.Scene.FindAll<RewardableMoney>());

        play.StandIns.AdOutcome = AdOutcome.NeverLoads;
        play.Ads.ShowRewardedAd(null);
        play.WatchTheAd();
        Assert.False(play.Ads.IsRewardedAdReady());
        Rewardables.GenerateRewardableForRoom(kitchen);
        Assert.Null(Rewardables.CurrentRewardable);
        Assert.Empty(play.Game.Scene.FindAll<RewardableMoney>());
        Assert.False(money.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_pickups_coins_are_seen_on_their_way_into_the_money_panel()
    {
        var money = StartWithMoneyLaid(AdOutcome.Completed);
        Aim(money);
        GuardAim.Tap(play!.Game, Key.E);
        play.WatchTheAd();

        // The coins start from the task banner's coin chip, which stays hidden for a pickup: they must not fade with it.
        var spray = play.Game.Find<GUINotificationView>().TaskCompletedPanel.MoneyChip.GetComponentInChildren<UiParticleView>(includeInactive: true)!;
        play.Until(() => spray.LiveCount > 0, maxSeconds: CoinsSeconds);
        play.Game.Host.Step();
        Assert.True(spray.EffectiveAlpha > SeenAlpha, $"the coins are drawn at alpha {spray.EffectiveAlpha}");
        var from = spray.RectTransform.WorldRect.Center;
        Assert.All(spray.Particles.ToArray(), coin => Assert.True(
            from.X + coin.Position.X is >= 0f and <= ScreenWidth && from.Y + coin.Position.Y is >= 0f and <= ScreenHeight,
            $"a coin at {from + coin.Position} is off the screen"));
    }

    [Theory]
    [InlineData(1.6f, BundleHeight)]
    [InlineData(2.5f, BundleHeight)]
    [InlineData(2.5f, BadgeHeight)]
    public void The_aim_holds_on_the_money_through_a_whole_turn_of_its_bundle(float distance, float height)
    {
        var money = StartWithMoneyLaid(AdOutcome.Completed);

        // The window's look turns the bundle; a windowless game builds it without, so the test puts the turn on.
        money.Transform.Find("Bundle")!.GameObject.Add(new Rotatable { Duration = TurnSeconds });
        var target = money.Transform.Position + new Vector3(0f, height, 0f);
        GuardAim.LookAt(play!.Game, new Vector3(target.X, 0f, target.Z + distance), target);

        var interactor = play.Game.Find<PlayerObjectsInteractor>();
        var lost = 0;
        for (var step = 0; step < TurnSeconds / TurnStepSeconds; step++)
        {
            play.Game.Host.Run(TurnStepSeconds);
            lost += ReferenceEquals(interactor.CurrentObject, money) ? 0 : 1;
        }

        Assert.Equal(0, lost);
    }

    /// <summary>Starts a game whose rewarded ad loads at once, so the first stage lays its money.</summary>
    private RewardableMoney StartWithMoneyLaid(AdOutcome outcome)
    {
        play = new AdsPlay(standIns: s =>
        {
            s.LoadSeconds = 0.05f;
            s.AdOutcome = outcome;
        });
        play.Until(() => Rewardables.CurrentRewardable is not null, maxSeconds: 4f);
        return Rewardables.CurrentRewardable!;
    }

    private void Aim(RewardableMoney money)
    {
        var at = money.Transform.Position;
        GuardAim.LookAt(play!.Game, at + new Vector3(0f, 0f, 1.6f), GuardAim.AimPoint(money));
        Assert.Same(money, play.Game.Find<PlayerObjectsInteractor>().CurrentObject);
    }

    /// <summary>The kind of room a pickup lies in, read off the placement point it was put at.</summary>
    private Type? RoomOf(RewardableMoney money)
    {
        var point = money.Transform.Parent;
        var controller = Rewardables;
        return controller.CellsRoomContainers.Contains(point) ? typeof(Turnkey.Game.World.Rooms.CellsRoomController)
            : controller.YardRoomContainers.Contains(point) ? typeof(Turnkey.Game.World.Rooms.YardRoomController)
            : controller.KitchenRoomContainers.Contains(point) ? typeof(Turnkey.Game.World.Rooms.KitchenRoomController)
            : null;
    }
}
