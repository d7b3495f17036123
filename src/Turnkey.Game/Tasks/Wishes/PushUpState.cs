using Turnkey.Engine.Randomness;
using Turnkey.Game.Core;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.World.Facilities;
using Turnkey.Game.World.Furniture;

namespace Turnkey.Game.Tasks.Wishes;

/// <summary>
/// The bench press in bandaged hands: the prisoner lies down at a free barbell, lifts it a number of times and puts
/// it back. Leaving at any moment lays the bar back on its rest, frees the bench and takes the bandage off.
/// </summary>
public sealed class PushUpState : StateMachine<IState>, IPrisonerState
{
    private readonly Prisoner _prisoner;
    private readonly Action _onComplete;
    private readonly Action _arrived;
    private readonly Action _lying;
    private readonly Action _lifted;
    private readonly Action _returned;
    private BarbellsCourt? _court;
    private Barbell? _barbell;
    private int _liftsCount;

    public PushUpState(Prisoner prisoner, BarbellsCourt? court, Action onComplete)
    {
        _prisoner = prisoner;
        _court = court;
        _onComplete = onComplete;
        _liftsCount = GameRandom.Range(prisoner.Config.MinLiftCount, prisoner.Config.MaxLiftCount);
        _arrived = Arrived;
        _lying = Lying;
        _lifted = Lifted;
        _returned = Returned;
    }

    /// <summary>The court of the barbells, until the state is left.</summary>
    public BarbellsCourt? Court => _court;

    /// <summary>The barbell taken, while he holds one.</summary>
    public Barbell? Barbell => _barbell;

    public bool IsBusy => true;

    public StateType Location => StateType.OnWalk;

    public void OnEnter()
    {
        _barbell = _court?.GetFreeBarbell();
        if (_barbell is null)
        {
            _onComplete();
            return;
        }

        ChangeState(_prisoner.CreateMovingState(_barbell.PrisonerTransform.Position, _arrived, PrisonerAnimatorTrigger.Moving, PrisonerAnimatorTrigger.Idle0));
    }

    public void OnExit()
    {
        _prisoner.Agent.Enabled = true;
        _prisoner.SkinChanger.SetBandageActive(false);
        if (_court is { } court && _barbell is { } barbell)
        {
            court.SetBarbellFree(barbell);
            HeldObject.PutInto(barbell.BarbellObject, barbell.BarbellContainer);
        }

        _court = null;
        _barbell = null;
        Stop();
    }

    private void Arrived()
    {
        if (_barbell is not { } barbell)
        {
            return;
        }

        Stop();
        _prisoner.Transform.Rotation = barbell.PrisonerTransform.Rotation;
        _prisoner.Agent.Enabled = false;
        Play(PrisonerAnimatorTrigger.LieDownForBarbell, _lying);
    }

    private void Lying()
    {
        if (_barbell is not { } barbell)
        {
            return;
        }

        HeldObject.PutInto(barbell.BarbellObject, _prisoner.Containers.BarbellContainer);
        Play(PrisonerAnimatorTrigger.TakeOffBarbell, () => Play(PrisonerAnimatorTrigger.PushUpBarbell, _lifted));
    }

    private void Lifted()
    {
        _liftsCount--;
        if (_liftsCount > 0)
        {
            Play(PrisonerAnimatorTrigger.PushUpBarbell, _lifted);
            return;
        }

        Play(PrisonerAnimatorTrigger.ReturnBarbell, _returned);
    }

    private void Returned()
    {
        if (_barbell is { } barbell)
        {
            HeldObject.PutInto(barbell.BarbellObject, barbell.BarbellContainer);
        }

        Play(PrisonerAnimatorTrigger.StandUpFromBarbell, _onComplete);
    }

    // A clip's end after the state was left is not his any more: nothing follows it.
    private void Play(PrisonerAnimatorTrigger trigger, Action next)
    {
        if (_barbell is not null)
        {
            _prisoner.AnimatorController.SetTrigger(trigger, next, null, null);
        }
    }
}
