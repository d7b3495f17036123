/*
 * Runs an endless chain of waiting clips: each one is started with a callback that counts it and
 * starts the next. Leaving the state frees the standing point, which this class never marks as
 * busy itself.
 */
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.World.Furniture;

namespace Turnkey.Game.Prisoners.States.Basic;

/// <summary>The prisoner shifts from foot to foot while he waits for the toilet, with a bigger fidget every third time.</summary>
public sealed class ToiletIdleState : IPrisonerState
{
    private const int SwitchAnimationCount = 3;

    private readonly Prisoner _prisoner;
    private readonly StandingPoint? _standingPoint;
    private readonly Action _playNext;
    private int _idleAnimationCount;

    public ToiletIdleState(Prisoner prisoner, StandingPoint? standingPoint)
    {
        _prisoner = prisoner;
        _standingPoint = standingPoint;
        _playNext = PlayNext;
    }

    public bool IsBusy { get; set; } = true;

    public StateType Location { get; set; } = StateType.InCell;

    public void OnEnter() => Play(PrisonerAnimatorTrigger.ToiletIdle);

    public void OnExit() => _standingPoint?.SetBusy(false);

    private void PlayNext()
    {
        _idleAnimationCount++;
        // Finished clips are counted, so the first round is ToiletIdle three times, then
        // ToiletIdle2. That clip counts as the first of the next round, which leaves two
        // ToiletIdle clips between later fidgets.
        if (_idleAnimationCount == SwitchAnimationCount)
        {
            _idleAnimationCount = 0;
            Play(PrisonerAnimatorTrigger.ToiletIdle2);
            return;
        }

        Play(PrisonerAnimatorTrigger.ToiletIdle);
    }

    private void Play(PrisonerAnimatorTrigger trigger) => _prisoner.AnimatorController.SetTrigger(trigger, _playNext, null, null);
}
