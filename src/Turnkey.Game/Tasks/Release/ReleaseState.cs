using Turnkey.Game.Configs.Dialogue;
using Turnkey.Game.Core;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.States.Following;
using Turnkey.Game.World.Rooms;

namespace Turnkey.Game.Tasks.Release;

/// <summary>
/// A prisoner whose days are over asks to be let go; once the guard agrees he follows him to the registry and
/// walks on into the exit corridor, where the release takes him from the prison.
/// </summary>
public sealed class ReleaseState : StateMachine<IState>, IPrisonerState, ICombatSuspendable, IDialogueSuspendable
{
    private readonly List<Prisoner> _mates = [];
    private readonly Prisoner _prisoner;
    private readonly RegistryRoomController _registryRoomController;
    private readonly ExitCorridor _exitCorridor;
    private readonly ReleaseDialoguesConfig _dialoguesConfig;
    private readonly PlayerObjectsInteractor _playerObjectsInteractor;
    private readonly IStateEventsHandler _eventsHandler;
    private readonly Action _toExit;
    private bool _isAccepted;

    public ReleaseState(Prisoner prisoner, RegistryRoomController registryRoomController, ExitCorridor exitCorridor, ReleaseDialoguesConfig dialoguesConfig, PlayerObjectsInteractor playerObjectsInteractor, PrisonerBehaviorsFactory factory, IStateEventsHandler eventsHandler)
    {
        _prisoner = prisoner;
        _registryRoomController = registryRoomController;
        _exitCorridor = exitCorridor;
        _dialoguesConfig = dialoguesConfig;
        _playerObjectsInteractor = playerObjectsInteractor;
        Factory = factory;
        _eventsHandler = eventsHandler;
        _toExit = WalkToExit;
    }

    /// <summary>The factory of the states a release goes through.</summary>
    public PrisonerBehaviorsFactory Factory { get; }

    /// <summary>The other prisoners released together with him.</summary>
    public IReadOnlyList<Prisoner> Mates => _mates;

    public bool IsBusy => true;

    public StateType Location => StateType.OnWalk;

    public void OnEnter()
    {
        if (_isAccepted)
        {
            Follow();
            return;
        }

        ChangeState(_prisoner.CreateIdleState(true, StateType.OnWalk));
        _prisoner.Interactor.SetInteractionData(PrisonerInteractionData.DataForRequiredAction(_dialoguesConfig.AcceptReleaseDialogueData));
    }

    public void OnExit()
    {
        _prisoner.Interactor.ResetInteractionData();
        Stop();
    }

    public void SetMates(IReadOnlyList<Prisoner> mates)
    {
        _mates.Clear();
        foreach (var mate in mates)
        {
            if (mate != _prisoner)
            {
                _mates.Add(mate);
            }
        }
    }

    public void OnSuspendWithCombat() => OnExit();

    public void OnContinueAfterCombat() => OnEnter();

    public void OnSuspendedWithDialogue()
    {
    }

    public void OnRecievedResultsFromDialogue(DialogueData? dialogueData, DialogueOption? selectedOption)
    {
        if (selectedOption is { Result: OptionResult.GameAction })
        {
            _isAccepted = true;
        }

        OnEnter();
    }

    private void Follow()
    {
        _prisoner.Interactor.ResetInteractionData();
        ChangeState(new FollowPlayerToRoomState(_prisoner, _dialoguesConfig.TransferDialogueData, _playerObjectsInteractor.Transform, _registryRoomController, _eventsHandler, _toExit, PrisonerAnimatorTrigger.Idle0));
    }

    private void WalkToExit() =>
        ChangeState(_prisoner.CreateMovingState(_exitCorridor.GetRandomPoint(), null, PrisonerAnimatorTrigger.Moving, PrisonerAnimatorTrigger.Idle0));
}
