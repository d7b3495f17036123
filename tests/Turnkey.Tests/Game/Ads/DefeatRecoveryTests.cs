using Halvane.Services;
using Halvane.StandIns;
using Turnkey.Content.Tuning;
using Turnkey.Game.Ads;
using Turnkey.Game.Player.Combat;
using Turnkey.Tests.Game.Player.Combat;

namespace Turnkey.Tests.Game.Ads;

/// <summary>Getting up after a defeat is paid for with a rewarded ad; every way that ad can go, in the whole game.</summary>
public sealed class DefeatRecoveryTests : IDisposable
{
    private const float FallSeconds = 2f;
    private readonly GuardInCombat guard = new();

    public void Dispose() => guard.Dispose();

    private static StandInSettings StandIns => (HalvaneResources.LoadSettings() ?? AdsTuning.Settings).StandIns;

    [Theory]
    [InlineData(AdOutcome.ClosedEarly, 0)]
    [InlineData(AdOutcome.FailsToShow, 0)]
    [InlineData(AdOutcome.Completed, 100)]
    [InlineData(AdOutcome.RewardTwice, 100)]
    public void Only_an_ad_watched_to_its_end_gets_the_guard_up_and_the_choice_comes_back_whatever_the_ad_did(AdOutcome outcome, int health)
    {
        guard.Game.Host.Run(2f);
        StandIns.AdOutcome = outcome;
        var adBreak = guard.Game.Find<AdsController>().AdBreakController;
        guard.Combat.TakeHit(guard.Combat.Transform, 100, AttackType.Body, guard.FighterAhead(1f));
        guard.Game.Host.Run(FallSeconds);
        Assert.True(guard.Popover.IsShown);

        guard.Click(guard.Popover.RecoverButton);

        // An ad that fails to show answers within the frame; one that plays holds the choice and the break's timer.
        var plays = outcome != AdOutcome.FailsToShow;
        Assert.Equal(!plays, guard.Popover.DefeatButton.Interactable);
        Assert.Equal(plays, adBreak.IsPaused);
        guard.Game.Host.Run(StandIns.AdSeconds + 0.5f);

        Assert.Equal(health, guard.Combat.CurrentHealth);
        Assert.False(adBreak.IsPaused);
        Assert.InRange(adBreak.SecondsUntilBreak, AdBreakController.DefaultBreakTimerCooldown - 6f, AdBreakController.DefaultBreakTimerCooldown);
        if (health == 0)
        {
            Assert.True(guard.Popover.IsShown);
            Assert.True(guard.Popover.RecoverButton.Interactable);
            Assert.True(guard.Popover.DefeatButton.Interactable);
        }
    }
}
