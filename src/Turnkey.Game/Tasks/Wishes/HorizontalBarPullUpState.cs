/*
 * Supplies the jump, pull-up and jump-off clips for a single bar, while the base class runs the
 * exercise; HorizontalBarsState picks it when the court's IsHorizontalBar accepts the bar.
 */
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Animation;

namespace Turnkey.Game.Tasks.Wishes;

/// <summary>Pull-ups on one of the high bars.</summary>
public sealed class HorizontalBarPullUpState(Prisoner prisoner, int pullUpsCount, Action onComplete) : BarPullUpState(prisoner, pullUpsCount, onComplete)
{
    protected override PrisonerAnimatorTrigger JumpTrigger => PrisonerAnimatorTrigger.BarJump;

    protected override PrisonerAnimatorTrigger PullUpTrigger => PrisonerAnimatorTrigger.PullUpBar;

    protected override PrisonerAnimatorTrigger JumpOffTrigger => PrisonerAnimatorTrigger.BarJumpOff;
}
