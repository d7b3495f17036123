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
/// Back at the cells the prisoner goes to the spot inside his cell's gate and waits for toilet paper, and thanks the
/// guard when he has it.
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

        // He takes the paper on his way too: his spot is behind the cell's bars, and a shut door keeps him outside.
        WantPaper();
        var front = prisoner.Cell is { FreeTransform.Count: > 0 } cell ? cell.FreeTransform[0].Position : prisoner.Transform.Position;
        ChangeState(prisoner.CreateMovingState(front, Wait, PrisonerAnimatorTrigger.Moving, PrisonerAnimatorTrigger.ToiletIdle));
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
