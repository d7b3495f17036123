/*
 * Tests the ad-break popover by itself, called directly instead of by the break timer. The
 * constructor finds the popover and counts its OnContinue events in a shared counter, and Open and
 * Close wrap showing and hiding with the waits their animations need. Every test starts with Open,
 * since clicks, rewards and key blocking only matter while the popover is up.
 */
using Turnkey.Engine.Input;
using Turnkey.Engine.Timing;
using Turnkey.Engine.UI;
using Turnkey.Game.UI;
using Turnkey.Tests.Content.Purchase;

namespace Turnkey.Tests.Game.UI;

public sealed class AdBreakPopoverTests : IDisposable
{
    private readonly PurchaseScreensGame game = new();
    private readonly GUIAdBreakPopover popover;
    private int continues;

    public AdBreakPopoverTests()
    {
        popover = game.Find<GUIAdBreakPopover>();
        popover.OnContinue += () => continues++;
    }

    public void Dispose()
    {
        // TimeScale is static and one test sets it to zero. Restoring it here keeps a failed
        // assertion in that test from leaving later tests with a stopped clock.
        Time.TimeScale = 1f;
        game.Dispose();
    }

    [Fact]
    public void Continue_counts_once_a_showing_by_click_or_key_and_counts_again_at_the_next_showing()
    {
        Open();
        Assert.True(game.Pointer.IsHeld);

        game.Click(popover.ContinueButton);
        game.Click(popover.ContinueButton);
        // Two clicks and a key press in one showing must add up to one; the next showing, begun by
        // key and then clicked, brings the total to two.
        game.Tap(Key.Enter);
        Assert.Equal(1, continues);

        Close();
        Assert.False(game.Pointer.IsHeld);
        Open();
        game.Tap(Key.Enter);
        game.Click(popover.ContinueButton);
        Assert.Equal(2, continues);
    }

    [Fact]
    public void The_reward_pays_five_coins_one_by_one_even_if_asked_twice_and_ends_a_while_after_the_last_even_with_the_game_stopped()
    {
        Open();
        game.Click(popover.ContinueButton);
        var before = game.Data.GetMoneyCount();
        var moneyCanvas = game.MoneyPanel.GameObject.GetComponentInParent<Canvas>() ?? throw new InvalidOperationException("The money panel has no canvas");
        var order = moneyCanvas.SortOrder;
        var seen = new List<int>();
        // Minus one means "not yet": the wait below ends as soon as the callback stores an
        // unscaled time of zero or more.
        var ended = -1.0;
        var lastLanded = -1.0;
        Time.TimeScale = 0f;

        var asked = 0;
        popover.AnimateReward(() => ended = Time.UnscaledTime);
        // The second request has its own callback, which must still run once, although the coins
        // are paid for one request only.
        popover.AnimateReward(() => asked++);
        Assert.True(moneyCanvas.SortOrder > popover.PopoverCanvas.SortOrder, "The counter the coins land on stays under the popover's dimming");
        game.Run.Host.RunUntil(() =>
        {
            var paid = game.Data.GetMoneyCount() - before;
            // Only changes are recorded, with their time, so a jump from 1 to 3 would leave a gap
            // in the list and lastLanded ends as the moment of the fifth coin.
            if (seen.Count == 0 || seen[^1] != paid)
            {
                seen.Add(paid);
                lastLanded = Time.UnscaledTime;
            }

            return ended >= 0.0;
        }, maxSeconds: 5f);

        Assert.Equal([0, 1, 2, 3, 4, 5], seen);
        Assert.Equal(1, asked);
        Assert.InRange(ended - lastLanded, GUIAdBreakPopover.AfterRewardSeconds - 0.05, GUIAdBreakPopover.AfterRewardSeconds + 0.05);
        Assert.False(popover.CoinFlight.ActiveSelf);
        Assert.Equal(order, moneyCanvas.SortOrder);

        Time.TimeScale = 1f;
        Close();
        Assert.False(popover.GameObject.ActiveSelf);
        Assert.Equal(before + 5, game.MoneyPanel.ShownMoney);
    }

    [Fact]
    public void While_the_break_is_up_the_keys_do_not_walk_the_guard()
    {
        var player = game.Run.Find<Strivo.Player>();
        Open();
        var before = player.Transform.Position;
        game.Run.Host.Input.Press(Key.W);
        game.Run.Host.Run(1f);
        game.Run.Host.Input.Release(Key.W);
        game.Run.Host.Step();
        Assert.Equal(before, player.Transform.Position);
    }

    private void Open()
    {
        popover.Show(null);
        game.Run.Host.RunUntil(() => popover.IsShown, PurchaseScreensGame.SettleSeconds);
    }

    private void Close()
    {
        popover.Hide(null);
        game.Run.Host.RunUntil(() => !popover.IsShown, PurchaseScreensGame.SettleSeconds);
        // Hiding ends before the rest of the screen has settled, so some more time runs before a
        // test looks at the object or the counter.
        game.Run.Host.Run(PurchaseScreensGame.SettleSeconds);
    }
}
