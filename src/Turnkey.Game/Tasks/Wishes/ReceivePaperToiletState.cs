using Turnkey.Game.Configs.Dialogue;
using Turnkey.Game.Core;
using Turnkey.Game.Hud;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.States.Basic;

namespace Turnkey.Game.Tasks.Wishes;

/// <summary>
/// Back at the cells the prisoner goes to the spot inside his cell's gate, or before it while it is shut, and waits
/// for toilet paper, and thanks the guard when he has it.
/// </summary>
public sealed class ReceivePaperToiletState(Prisoner prisoner, DialogueData dialogueData, Action onCompleted)
    : StateMachine<IState>, IState, IPrisonerObjectsInteractorObserver
{
    private bool _isObserving;
    private bool _hasPaper;

    public void OnEnter()
    {
        if (!_isObserving)
        {
            _isObserving = true;
            prisoner.Interactor.AddObjectsObserver(this);
        }

        if (_hasPaper)
        {
            Thank();
            return;
        }

        // He takes the paper on his way too. His spot is behind the cell's bars; while the gate is shut he waits
        // before it in the hall instead, since a walk with no way in would leave him standing where he came in,
        // which is the doorway from the yard.
        WantPaper();
        var spot = prisoner.Cell switch
        {
            { IsOpened: false } shut => shut.BeforeGateTransform.Position,
            { FreeTransform.Count: > 0 } open => open.FreeTransform[0].Position,
            _ => prisoner.Transform.Position,
        };
        ChangeState(prisoner.CreateMovingState(spot, Wait, PrisonerAnimatorTrigger.Moving, PrisonerAnimatorTrigger.ToiletIdle));
    }

    public void OnExit()
    {
        if (_isObserving)
        {
            _isObserving = false;
            prisoner.Interactor.RemoveObjectsObserver(this);
        }

        Stop();
    }

    public void PrisonerRecievedObject(PrisonerInteractor interactor, ExpectedObject expectedObject, PickableObject obj)
    {
        if (obj is not Paper || _hasPaper)
        {
            return;
        }

        _hasPaper = true;
        interactor.ResetInteractionData();
        Thank();
    }

    private void Wait()
    {
        WantPaper();
        ChangeState(new ToiletIdleState(prisoner, null));
    }

    private void WantPaper() =>
        prisoner.Interactor.SetInteractionData(PrisonerInteractionData.DataForExpectedObject(dialogueData, ExpectedObject.Paper));

    private void Thank() =>
        ChangeState(new WishCompletedState(prisoner, StateType.InCell, prisoner.Interactor.Transform, onCompleted, null));
}
