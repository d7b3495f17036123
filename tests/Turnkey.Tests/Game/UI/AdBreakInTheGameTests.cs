/*
 * Plays one ad break through a whole game run, from the timer that brings the popover up to the
 * coins that pay for it. The test drives only the clock and the mouse, and reads the outcome from
 * the popover, the break controller and the money count. Its waits build on each other: popover
 * shown, ad window ready or gone, popover hidden.
 */
using Halvane.Services.Ads;
using Turnkey.Content.Ads;
using Turnkey.Engine.Input;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Widgets;
using Turnkey.Game.Ads;
using Turnkey.Game.Saving;
using Turnkey.Game.UI;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Game.UI;

public sealed class AdBreakInTheGameTests : IDisposable
{
    private readonly GameRun game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_break_comes_on_its_timer_Continue_plays_the_ad_and_after_it_five_coins_land_before_it_closes()
    {
        game.Host.Step();
        var popover = game.Find<GUIController>().AdBreakPopover as GUIAdBreakPopover ?? throw new InvalidOperationException("The game has no ad-break popover");
        var breaks = game.Find<AdBreakController>();
        var money = game.Find<DataProvider>();

        game.Host.RunUntil(() => popover.IsShown, GameAds.BreakSeconds + 10f);
        Assert.True(breaks.IsAdBreakShown);
        // Read with the popover already up, so the equal count after the ad shows that the ad
        // itself pays nothing and the coins come later.
        var before = money.GetMoneyCount();

        Click(popover.ContinueButton);
        var window = game.Host.Loop.Scenes.FindAll<FakeAdWindow>(includeInactive: true).Single();
        Assert.True(window.GameObject.ActiveSelf, "Continue did not bring the ad up");

        // The network's ad goes by itself when its time is up; a house ad waits for its close button.
        game.Host.RunUntil(() => !window.GameObject.ActiveSelf || window.CloseAdButton.IsInteractable(), FakeAdWindow.DefaultBlockAdTime + 2f);
        Assert.Equal(before, money.GetMoneyCount());
        if (window.GameObject.ActiveSelf)
        {
            Click(window.CloseAdButton);
        }

        game.Host.RunUntil(() => !popover.IsShown, GUIAdBreakPopover.AfterRewardSeconds + 5f);
        Assert.Equal(before + GUIAdBreakPopover.RewardCoins, money.GetMoneyCount());
        Assert.False(breaks.IsAdBreakShown);
    }

    private void Click(Selectable control)
    {
        // WorldRect is only worth reading once the layout is current, so layout is forced before
        // the centre is taken. Press and release both come before the one step.
        UiSystem.ForceLayout();
        game.Host.Input.MousePosition = control.RectTransform.WorldRect.Center;
        game.Host.Input.Press(MouseButton.Left);
        game.Host.Input.Release(MouseButton.Left);
        game.Host.Step();
    }
}
