using Turnkey.Game.Configs.Dialogue;
using Turnkey.Game.Core;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.Generation;

namespace Turnkey.Game.Prisoners.States.Admission;

/// <summary>
/// A newcomer stands at his waiting point and, once his whole group has arrived, asks the guard to be let in:
/// agreeing in the dialogue admits him; any other answer leaves him waiting, asking again.
/// </summary>
public sealed class WaitingInRegistryState : StateMachine<IState>, IState, IDialogueSuspendable
{
    private readonly Prisoner _prisoner;
    private readonly DialogueData _dialogueData;
    private readonly PrisonersGenerator _prisonersGenerator;
    private readonly Action _onCompleted;
    private bool _canShowDialogue;

    public WaitingInRegistryState(Prisoner prisoner, DialogueData dialogueData, PrisonersGenerator prisonersGenerator, Action onCompleted, bool canShowDialogue)
    {
        _prisoner = prisoner;
        _dialogueData = dialogueData;
        _prisonersGenerator = prisonersGenerator;
        _onCompleted = onCompleted;
        _canShowDialogue = canShowDialogue;
    }

    public bool CanShowDialogue => _canShowDialogue;

    public void OnEnter()
    {
        _prisoner.Agent.Enabled = true;
        ChangeState(_prisoner.CreateIdleState(false, StateType.InCell));
        if (_canShowDialogue)
        {
            OfferDialogue();
        }
    }

    public void OnExit()
    {
        _prisoner.Interactor.ResetInteractionData();
        Stop();
    }

    /// <summary>The last of his group has reached his point: the newcomer may now be talked to.</summary>
    public void SetCanShowDialogue()
    {
        _canShowDialogue = true;
        OfferDialogue();
    }

    public void OnSuspendedWithDialogue()
    {
    }

    public void OnRecievedResultsFromDialogue(DialogueData? dialogueData, DialogueOption? selectedOption)
    {
        if (selectedOption is { Result: OptionResult.GameAction })
        {
            _prisonersGenerator.OnPrisonerAccepted(_prisoner);
            _onCompleted();
            return;
        }

        OnEnter();
    }

    private void OfferDialogue() => _prisoner.Interactor.SetInteractionData(PrisonerInteractionData.DataForRequiredAction(_dialogueData));
}
