using Turnkey.Game.Configs.Dialogue;
using Turnkey.Game.Core;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.States.Yard;

namespace Turnkey.Game.Tasks.Release.States;

/// <summary>
/// A prisoner whose days are over goes on chilling in the yard, asking the guard to let him go; agreeing in the
/// dialogue completes it, any other answer has him ask again.
/// </summary>
public sealed class WaitingReleaseAcceptedState : StateMachine<IState>, IState, IDialogueSuspendable
{
    private readonly Prisoner _prisoner;
    private readonly ReleaseDialoguesConfig _dialoguesConfig;
    private readonly PlayerObjectsInteractor _interactor;
    private readonly PrisonerBehaviorsFactory _factory;
    private readonly Action _onCompleted;

    public WaitingReleaseAcceptedState(Prisoner prisoner, ReleaseDialoguesConfig dialoguesConfig, PlayerObjectsInteractor interactor, PrisonerBehaviorsFactory factory, Action onCompleted)
    {
        _prisoner = prisoner;
        _dialoguesConfig = dialoguesConfig;
        _interactor = interactor;
        _factory = factory;
        _onCompleted = onCompleted;
    }

    public void OnEnter()
    {
        _prisoner.Interactor.SetInteractionData(PrisonerInteractionData.DataForRequiredAction(_dialoguesConfig.AcceptReleaseDialogueData));

        // Chilling without a fight to be picked for and without an end of its own: only the answer ends the wait.
        ChangeState(new PrisonerChillingState(_prisoner, null, _interactor, _factory, static () => { }));
    }

    public void OnExit() => Stop();

    public void OnSuspendedWithDialogue()
    {
    }

    public void OnRecievedResultsFromDialogue(DialogueData? dialogueData, DialogueOption? selectedOption)
    {
        if (selectedOption is { Result: OptionResult.GameAction })
        {
            _prisoner.Interactor.ResetInteractionData();
            _onCompleted();
            return;
        }

        OnEnter();
    }
}
