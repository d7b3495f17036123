using System.Numerics;
using Turnkey.Game.Configs.Dialogue;
using Turnkey.Game.Core;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.States;
using Turnkey.Game.Prisoners.States.Basic;

namespace Turnkey.Game.Tasks.Morning;

/// <summary>
/// A prisoner whose cell is a mess waits in front of it for the mop and bucket, takes them into the cell and sweeps
/// the trash away piece by piece, then tosses the tools out and reports the cell clean.
/// </summary>
/// <remarks>
/// His place to wait is inside the gate, so the gates shut on his way back (the lever works at any time) would
/// leave him standing outside for good, asking for nothing while the guard holds the tools out to him. Held up
/// like that, he asks for them where he stands, and takes them in once his gate is open again.
/// </remarks>
public sealed class CleanCellState : StateMachine<IState>, IPrisonerState, IPrisonerObjectsInteractorObserver
{
    private readonly Prisoner _prisoner;
    private readonly CleanCellDialoguesConfig _dialoguesConfig;
    private readonly Action _onCompleted;
    private readonly IStateEventsHandler _eventsHandler;
    private readonly FrameTick _tick;
    private readonly Action _onComeToCell;
    private readonly Action _onArrivedToCell;
    private CleanUpTools? _cleanUpTools;
    private float _timer;
    private bool _isTimerActive;
    private bool _isSubscribed;

    public CleanCellState(Prisoner prisoner, CleanCellDialoguesConfig dialoguesConfig, IStateEventsHandler eventsHandler, Action onCompleted)
    {
        _prisoner = prisoner;
        _dialoguesConfig = dialoguesConfig;
        _eventsHandler = eventsHandler;
        _onCompleted = onCompleted;
        _tick = new FrameTick(Tick);
        _onComeToCell = OnComeToCell;
        _onArrivedToCell = OnArrivedToCell;
        _timer = prisoner.Config.TrashCleaningTime;
    }

    public bool IsBusy => true;

    public StateType Location => StateType.InCell;

    public void OnEnter()
    {
        _isSubscribed = false;
        var cell = _prisoner.Cell;
        var slot = cell is not null && cell.FirstPrisoner == _prisoner ? 0 : 1;
        var spot = cell is not null && slot < cell.FreeTransform.Count ? cell.FreeTransform[slot].Position : _prisoner.Transform.Position;
        ChangeState(_prisoner.CreateMovingState(spot, _onComeToCell, PrisonerAnimatorTrigger.Moving, PrisonerAnimatorTrigger.Idle0));
        _tick.Start();
    }

    public void OnExit()
    {
        _tick.Stop();
        if (_prisoner.Interactor.CurrentObject is not null)
        {
            _prisoner.Interactor.DropCurrentObject();
        }

        Unsubscribe();
        _prisoner.Interactor.ResetInteractionData();
        Stop();
        _cleanUpTools = null;
        _isTimerActive = false;

        // Told after a finished cleaning too; whoever waited for the cleaning has stopped listening by then.
        _eventsHandler.StateSentEvent(this, new CellCleanStateEvents.OnCleaningCanceledEvent(_prisoner));
    }

    public void PrisonerRecievedObject(PrisonerInteractor interactor, ExpectedObject expectedObject, PickableObject obj)
    {
        if (obj is not CleanUpTools tools)
        {
            return;
        }

        _cleanUpTools = tools;
        interactor.ResetInteractionData();
        Unsubscribe();
        var inside = _prisoner.Cell?.Transform.Position ?? _prisoner.Transform.Position;
        ChangeState(_prisoner.CreateMovingState(inside, _onArrivedToCell, PrisonerAnimatorTrigger.Moving, PrisonerAnimatorTrigger.Idle0));
    }

    private void OnComeToCell()
    {
        ExpectTools();
        ChangeState(_prisoner.CreateIdleState(true, Location));
    }

    private void ExpectTools()
    {
        if (_isSubscribed)
        {
            return;
        }

        _prisoner.Interactor.SetInteractionData(PrisonerInteractionData.DataForExpectedObject(_dialoguesConfig.ReplicaDialogueData, ExpectedObject.CleanUp));
        _prisoner.Interactor.AddObjectsObserver(this);
        _isSubscribed = true;
    }

    private void OnArrivedToCell()
    {
        var containers = _prisoner.Containers;
        if (_cleanUpTools is { } tools)
        {
            if (tools.Bucket is { } bucket)
            {
                bucket.SetParent(null, keepWorld: true);
                bucket.SetPositionAndRotation(containers.CleaningBucketContainer.Position, Quaternion.Identity);
            }

            if (tools.Mop is { } mop)
            {
                mop.SetParent(containers.CleaningMopContainer, keepWorld: false);
                mop.LocalPosition = Vector3.Zero;
                mop.LocalRotation = Quaternion.Identity;
            }
        }

        _prisoner.AnimatorController.SetTrigger(PrisonerAnimatorTrigger.CleanFloor, null, null, null);
        _isTimerActive = true;
    }

    private void Tick(float deltaTime)
    {
        // Still on his way to his place and standing for want of a way in: his gate is shut.
        if (_cleanUpTools is null && CurrentState is MovingState { IsWalking: false })
        {
            ExpectTools();
        }

        if (!_isTimerActive)
        {
            return;
        }

        _timer -= deltaTime;
        if (_timer > 0f)
        {
            return;
        }

        var trash = _prisoner.Cell?.TrashController;
        trash?.RemoveRandomTrashObject();
        if (trash is null || trash.IsClean)
        {
            Finish();
        }
        else
        {
            _timer = _prisoner.Config.TrashCleaningTime;
        }
    }

    private void Finish()
    {
        _isTimerActive = false;
        _eventsHandler.StateSentEvent(this, new CellCleanStateEvents.OnCellCleanedEvent(_prisoner));
        _cleanUpTools?.Throw(_prisoner.Transform.Forward);
        _cleanUpTools = null;
        _prisoner.Interactor.RemoveCurrentObject();
        _onCompleted();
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
