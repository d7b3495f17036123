using Turnkey.Game.Configs.Dialogue;
using Turnkey.Game.Core;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.States;

namespace Turnkey.Game.Tasks.Morning;

/// <summary>A prisoner asks for the mop and bucket, cleans his cell with them and reports it clean.</summary>
public sealed class CleanCellState : StateMachine<IState>, IPrisonerState, IPrisonerObjectsInteractorObserver
{
    private readonly Prisoner _prisoner;
    private readonly CleanCellDialoguesConfig _dialoguesConfig;
    private readonly Action _onCompleted;
    private readonly IStateEventsHandler _eventsHandler;
    private readonly FrameTick _tick;
    private CleanUpTools? _cleanUpTools;
    private float _timer;
    private bool _isTimerActive;
    private bool _isSubscribed;
    private bool _isCleaned;

    public CleanCellState(Prisoner prisoner, CleanCellDialoguesConfig dialoguesConfig, IStateEventsHandler eventsHandler, Action onCompleted)
    {
        _prisoner = prisoner;
        _dialoguesConfig = dialoguesConfig;
        _eventsHandler = eventsHandler;
        _onCompleted = onCompleted;
        _tick = new FrameTick(Tick);
        _timer = prisoner.Config.TrashCleaningTime;
    }

    public bool IsBusy => true;

    public StateType Location => StateType.InCell;

    public void OnEnter()
    {
        ChangeState(_prisoner.CreateIdleState(true, StateType.InCell));
        _prisoner.Interactor.SetInteractionData(PrisonerInteractionData.DataForExpectedObject(_dialoguesConfig.ReplicaDialogueData, ExpectedObject.CleanUp));
        _prisoner.Interactor.AddObjectsObserver(this);
        _isSubscribed = true;
        _tick.Start();
    }

    public void OnExit()
    {
        Unsubscribe();
        _tick.Stop();
        _prisoner.Interactor.ResetInteractionData();
        if (!_isCleaned)
        {
            _eventsHandler.StateSentEvent(this, new CellCleanStateEvents.OnCleaningCanceledEvent(_prisoner));
        }

        Stop();
    }

    public void PrisonerRecievedObject(PrisonerInteractor interactor, ExpectedObject expectedObject, PickableObject obj)
    {
        if (obj is not CleanUpTools tools)
        {
            return;
        }

        _cleanUpTools = tools;
        Unsubscribe();
        _prisoner.Interactor.ResetInteractionData();
        _prisoner.AnimatorController.SetTrigger(PrisonerAnimatorTrigger.CleanFloor, null, null, null);
        _isTimerActive = true;
    }

    private void Tick(float deltaTime)
    {
        if (!_isTimerActive)
        {
            return;
        }

        _timer -= deltaTime;
        if (_timer <= 0f)
        {
            _isTimerActive = false;
            _isCleaned = true;
            if (_cleanUpTools is not null)
            {
                _prisoner.Interactor.DropCurrentObject();
            }

            _eventsHandler.StateSentEvent(this, new CellCleanStateEvents.OnCellCleanedEvent(_prisoner));
            _onCompleted();
        }
    }

    private void Unsubscribe()
    {
        if (_isSubscribed)
        {
            _prisoner.Interactor.RemoveObjectsObserver(this);
            _isSubscribed = false;
        }
    }
}
