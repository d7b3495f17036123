using Turnkey.Game.Configs.Dialogue;
using Turnkey.Game.Core;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.States.Basic;
using Turnkey.Game.World.Furniture;

namespace Turnkey.Game.Tasks.Wishes;

/// <summary>
/// The prisoner fidgets at his point and asks to be taken to the cells. Only an accepted task lets him go; any other
/// end of the talk starts the wait again.
/// </summary>
public sealed class ToiletWishStartedState(Prisoner prisoner, StandingPoint? initStandingPoint, DialogueData dialogueData, Action onCompleted)
    : StateMachine<IState>, IState, IDialogueSuspendable
{
    public void OnEnter()
    {
        // The idle state frees the point when it is left, so a fresh wait claims it only after the old one let go.
        ChangeState(new ToiletIdleState(prisoner, initStandingPoint));
        initStandingPoint?.SetBusy(true);
        prisoner.Interactor.SetDialogueData(dialogueData);
    }

    public void OnExit()
    {
        initStandingPoint?.SetBusy(false);
        Stop();
    }

    public void OnSuspendedWithDialogue()
    {
    }

    public void OnRecievedResultsFromDialogue(DialogueData? dialogueData, DialogueOption? selectedOption)
    {
        if (selectedOption?.Result == OptionResult.AcceptTask)
        {
            onCompleted();
            return;
        }

        OnEnter();
    }
}
