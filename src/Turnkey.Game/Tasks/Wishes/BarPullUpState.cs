/*
 * Plays a chain of clips in which each one's completion callback starts the next: jump on, pull up
 * repeatedly, jump off, then report completion. Subclasses supply only the three triggers.
 * _onComplete doubles as the sign that the state is active: OnExit clears it, and callbacks
 * arriving later find null and end the chain.
 */
using Turnkey.Game.Core;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Animation;

namespace Turnkey.Game.Tasks.Wishes;

/// <summary>
/// Pull-ups on the bar taken: jump on, pull up as many times as counted (at least once), jump off. Each kind of
/// bar has its own three clips.
/// </summary>
public abstract class BarPullUpState : IState
{
    private readonly Prisoner _prisoner;
    private readonly Action _jumped;
    private readonly Action _pulled;
    private readonly Action _jumpedOff;
    private readonly Action<PrisonerAnimatorController.PrisonerAnimationEvent> _onEvent;
    private int _pullUpsCount;
    private Action? _onComplete;

    protected BarPullUpState(Prisoner prisoner, int pullUpsCount, Action onComplete)
    {
        _prisoner = prisoner;
        _pullUpsCount = pullUpsCount;
        _onComplete = onComplete;
        _jumped = PullUp;
        _pulled = Pulled;
        _jumpedOff = JumpedOff;
        _onEvent = OnEvent;
    }

    protected abstract PrisonerAnimatorTrigger JumpTrigger { get; }

    protected abstract PrisonerAnimatorTrigger PullUpTrigger { get; }

    protected abstract PrisonerAnimatorTrigger JumpOffTrigger { get; }

    public void OnEnter()
    {
        // The agent stays off until OnExit, the one place that turns it back on, so the owner must
        // leave the state even after normal completion.
        _prisoner.Agent.Enabled = false;
        _prisoner.AnimatorController.SetTrigger(JumpTrigger, _jumped, null, null);
    }

    public void OnExit()
    {
        _prisoner.Agent.Enabled = true;
        _onComplete = null;
    }

    private void PullUp()
    {
        if (_onComplete is not null)
        {
            // The event handler goes with this clip only, so the breathing sound is not triggered
            // by the jumps.
            _prisoner.AnimatorController.SetTrigger(PullUpTrigger, _pulled, null, _onEvent);
        }
    }

    private void Pulled()
    {
        if (_onComplete is null)
        {
            return;
        }

        // Counted down after a finished clip: 3 becomes 2, 1, 0, which gives three pull-ups, and a
        // starting count of 0 or less still gives one.
        _pullUpsCount--;
        if (_pullUpsCount > 0)
        {
            PullUp();
            return;
        }

        _prisoner.AnimatorController.SetTrigger(JumpOffTrigger, _jumpedOff, null, null);
    }

    private void JumpedOff() => _onComplete?.Invoke();

    private void OnEvent(PrisonerAnimatorController.PrisonerAnimationEvent animationEvent)
    {
        if (animationEvent == PrisonerAnimatorController.PrisonerAnimationEvent.BlowingOut)
        {
            _prisoner.AudioSource.BlowingOutAudioSource.Play();
        }
    }
}
