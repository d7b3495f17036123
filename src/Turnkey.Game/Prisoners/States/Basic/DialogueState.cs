using Turnkey.Engine.Scenes;
using Turnkey.Game.Core;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Prisoners.Behavior;

namespace Turnkey.Game.Prisoners.States.Basic;

/// <summary>
/// Holds the prisoner facing the guard while they talk. A fight that breaks out closes the guard's dialogue, and
/// when the fight is over the dialogue ends with no answer.
/// </summary>
public sealed class DialogueState : StateMachine<IState>, IPrisonerState, ICombatSuspendable
{
    private readonly Prisoner _prisoner;
    private readonly DialogueController _dialogueController;
    private Transform? _target;
    private IPrisonerState? _prevState;

    public DialogueState(Prisoner prisoner, DialogueController dialogueController)
    {
        _prisoner = prisoner;
        _dialogueController = dialogueController;
    }

    public bool IsBusy => true;

    /// <summary>Where the interrupted state kept the prisoner: a talk does not move him anywhere.</summary>
    public StateType Location => _prevState?.Location ?? StateType.InCell;

    /// <summary>Sets whom the prisoner faces and the state the dialogue interrupts, before each dialogue.</summary>
    public void Init(Transform target, IPrisonerState? prevState)
    {
        _target = target;
        _prevState = prevState;
    }

    public void OnEnter()
    {
        ChangeState(_prisoner.CreateIdleState(false, StateType.InCell));
        if (_target is { } target)
        {
            PrisonerFacing.LookAt(_prisoner.Transform, target.Position);
        }
    }

    public void OnExit() => Stop();

    /// <summary>Plays one speaking clip, then goes back to idling, as long as the dialogue lasts.</summary>
    public void PlaySpeaking()
    {
        var animator = _prisoner.AnimatorController;
        animator.SetTrigger(animator.GetSpeakingTrigger(), BackToIdle, null, null);
    }

    public void OnSuspendWithCombat() => _dialogueController.StopDialogue();

    public void OnContinueAfterCombat() => _prisoner.BehaviorController.StopDialogueBehavior(null, null);

    private void BackToIdle()
    {
        if (CurrentState is { } idle)
        {
            idle.OnEnter();
        }
    }
}
