using Turnkey.Engine.Scenes;
using Turnkey.Game.Core;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Prisoners.Behavior;

namespace Turnkey.Game.Prisoners.States;

/// <summary>Holds the prisoner facing the guard while they talk; reused for every dialogue of the prisoner.</summary>
public sealed class DialogueState(Prisoner prisoner, DialogueController dialogueController) : StateMachine<IState>, IPrisonerState, ICombatSuspendable
{
    private IPrisonerState? _prevState;

    public bool IsBusy => true;

    public StateType Location => _prevState?.Location ?? StateType.InCell;

    public Prisoner Prisoner { get; } = prisoner;

    public Transform? Target { get; private set; }

    /// <summary>Readies the state for the next dialogue: whom to face and which state it interrupts.</summary>
    public void Init(Transform target, IPrisonerState? prevState)
    {
        Target = target;
        _prevState = prevState;
    }

    public void OnEnter()
    {
    }

    public void OnExit()
    {
    }

    public void OnSuspendWithCombat() => dialogueController.StopDialogue();

    public void OnContinueAfterCombat() => Prisoner.BehaviorController.StopDialogueBehavior(null, null);
}
