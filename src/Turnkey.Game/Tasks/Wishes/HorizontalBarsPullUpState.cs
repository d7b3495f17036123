/*
 * Supplies the matching three clips for the parallel bars, with the base class running the
 * exercise; HorizontalBarsState falls back to it when the court's IsHorizontalBar rejects the bar.
 */
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Animation;

namespace Turnkey.Game.Tasks.Wishes;

/// <summary>Dips on the parallel bars.</summary>
public sealed class HorizontalBarsPullUpState(Prisoner prisoner, int pullUpsCount, Action onComplete) : BarPullUpState(prisoner, pullUpsCount, onComplete)
{
    protected override PrisonerAnimatorTrigger JumpTrigger => PrisonerAnimatorTrigger.BarsJump;

    protected override PrisonerAnimatorTrigger PullUpTrigger => PrisonerAnimatorTrigger.PullUpBars;

    protected override PrisonerAnimatorTrigger JumpOffTrigger => PrisonerAnimatorTrigger.BarsJumpOff;
}
