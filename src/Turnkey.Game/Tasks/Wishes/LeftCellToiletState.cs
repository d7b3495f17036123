using Turnkey.Game.Configs.Dialogue;
using Turnkey.Game.Core;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.Prisoners.Behavior;

namespace Turnkey.Game.Tasks.Wishes;

/// <summary>
/// Done at the toilet, the prisoner steps to the front of his cell and asks to go back; only the guard's yes in the
/// dialogue lets him follow, any other end of the talk starts the wait again.
/// </summary>
public sealed class LeftCellToiletState(Prisoner prisoner, DialogueData dialogueData, Action onCompleted)
    : StateMachine<IState>, IState, IDialogueSuspendable
{
    public void OnEnter()
    {
        var cell = prisoner.Cell;
        var slot = cell is not null && cell.FirstPrisoner == prisoner ? 0 : 1;
        var front = cell is not null && cell.FreeTransform.Count > slot ? cell.FreeTransform[slot].Position : prisoner.Transform.Position;
        ChangeState(prisoner.CreateMovingState(front, Wait, PrisonerAnimatorTrigger.Moving, PrisonerAnimatorTrigger.Idle0));
    }

    public void OnExit()
    {
        prisoner.Interactor.ResetInteractionData();
        prisoner.Interactor.SetDialogueData(null);
        Stop();
    }

    public void OnSuspendedWithDialogue()
    {
    }

    public void OnRecievedResultsFromDialogue(DialogueData? dialogueData, DialogueOption? selectedOption)
    {
        if (selectedOption?.Result == OptionResult.GameAction)
        {
            onCompleted();
            return;
        }

        OnEnter();
    }

    private void Wait()
    {
        ChangeState(prisoner.CreateIdleState(false, StateType.InCell));
        prisoner.Interactor.SetInteractionData(PrisonerInteractionData.DataForRequiredAction(dialogueData));
    }
}
