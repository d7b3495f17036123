using Turnkey.Game.Configs.Dialogue;

namespace Turnkey.Game.Core;

/// <summary>
/// The game's one state machine. A state may itself be a machine, so behaviour is a tree of machines. Besides
/// plain changes it can put a state aside for a dialogue or a fight and later resume it where it was.
/// </summary>
public class StateMachine<T>
    where T : class, IState
{
    protected T? _currentState;

    public T? CurrentState => _currentState;

    /// <summary>Leaves the current state, if any, and enters <paramref name="newState"/>.</summary>
    public void ChangeState(T newState)
    {
        _currentState?.OnExit();
        _currentState = newState;
        newState.OnEnter();
    }

    /// <summary>Leaves the current state, if any, and keeps none.</summary>
    public virtual void Stop()
    {
        _currentState?.OnExit();
        _currentState = null;
    }

    /// <summary>Leaves the current state but keeps it current, for <see cref="Continue"/> to enter again.</summary>
    public void Pause() => _currentState?.OnExit();

    public void Continue() => _currentState?.OnEnter();

    /// <summary>Puts a dialogue-suspendable current state aside for <paramref name="dialogueState"/>; any other is left.</summary>
    public void TryChangeForDialogueSuspandableState(T dialogueState)
    {
        if (_currentState is IDialogueSuspendable suspendable)
        {
            suspendable.OnSuspendedWithDialogue();
            _currentState = dialogueState;
            dialogueState.OnEnter();
            return;
        }

        ChangeState(dialogueState);
    }

    /// <summary>Returns to <paramref name="state"/> after a dialogue, handing it the results when it can take them.</summary>
    public void TryRecoverForDialogueResults(T state, DialogueData? dialogueData, DialogueOption? selectedOption)
    {
        if (state is IDialogueSuspendable suspendable)
        {
            _currentState?.OnExit();
            _currentState = state;
            suspendable.OnRecievedResultsFromDialogue(dialogueData, selectedOption);
            return;
        }

        ChangeState(state);
    }

    /// <summary>Puts a combat-suspendable current state aside for <paramref name="combatState"/>; any other is left.</summary>
    public void TryChangeForCombatSuspandableState(T combatState)
    {
        if (_currentState is ICombatSuspendable suspendable)
        {
            suspendable.OnSuspendWithCombat();
            _currentState = combatState;
            combatState.OnEnter();
            return;
        }

        ChangeState(combatState);
    }

    /// <summary>Returns to <paramref name="state"/> after a fight, resuming it when it was put aside.</summary>
    public void TryRecoverForCombat(T state)
    {
        if (state is ICombatSuspendable suspendable)
        {
            _currentState?.OnExit();
            _currentState = state;
            suspendable.OnContinueAfterCombat();
            return;
        }

        ChangeState(state);
    }
}
