/*
 * Chains the seated meal through callbacks: walking to a reserved seat, sitting down, putting the
 * tray on the table, eating and standing up each start the next. Without a table or seat it goes
 * straight to eating. The active flag is checked by the animation and eating callbacks, so one
 * arriving after exit changes nothing. Exit undoes whatever stage was reached, whether the meal
 * finished or was broken off.
 */
using Turnkey.Engine.Scenes;
using Turnkey.Game.Core;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.World.Furniture;
using Turnkey.Game.World.Rooms;

namespace Turnkey.Game.Tasks.Canteen;

/// <summary>
/// A served prisoner carries his tray to a free seat, sits down, puts the tray on the table, eats, stands up and
/// leaves the tray for the kitchen to gather. With every seat taken he eats standing where he is, tray in hand.
/// </summary>
public sealed class TakeSeatState : StateMachine<IState>, IPrisonerState
{
    private readonly Prisoner _prisoner;
    private readonly KitchenRoomController _kitchenRoomController;
    private readonly Tray _tray;
    private readonly Action _onComplete;
    private Table? _table;
    private Transform? _seat;
    private bool _isActive;
    /// <summary>
    /// Records that the agent was disabled and the collider made a trigger, so that exit restores
    /// them only when that happened.
    /// </summary>
    private bool _isSeated;

    public TakeSeatState(Prisoner prisoner, KitchenRoomController kitchen, Tray tray, Action onComplete)
    {
        _prisoner = prisoner;
        _kitchenRoomController = kitchen;
        _tray = tray;
        _onComplete = onComplete;
    }

    public bool IsBusy => true;

    public StateType Location => StateType.InKitchen;

    /// <summary>The table he sits at; none while every seat is taken.</summary>
    public Table? Table => _table;

    public void OnEnter()
    {
        // Set before any inner state starts, since with an empty tray the standing meal can end
        // within this method, and its callback needs the flag.
        _isActive = true;
        _table = _kitchenRoomController.GetFreeTable();
        _seat = _table?.GetFreeSeat();
        if (_table is null || _seat is null)
        {
            ChangeState(new EatState(_prisoner, _tray, OnEatDoneStanding));
            return;
        }

        _tray.SetSeat(_table, _seat);
        // Reserved before he sets off, so that the seat is not offered to another prisoner while
        // he walks.
        _table.SetSeatFree(_seat, false);
        ChangeState(_prisoner.CreateMovingState(_seat.Position, OnSeatReached, PrisonerAnimatorTrigger.MovingWithTray, PrisonerAnimatorTrigger.Idle0));
    }

    public void OnExit()
    {
        _isActive = false;
        if (_isSeated)
        {
            _isSeated = false;
            _prisoner.Agent.Enabled = true;
            _prisoner.SetColliderAsTrigger(false);
        }

        // Both are needed: a table found without a free seat means he ate standing and reserved
        // nothing.
        if (_table is { } table && _seat is { } seat)
        {
            table.SetSeatFree(seat, true);
        }

        _table = null;
        _seat = null;
        // If he still holds the tray, as when interrupted on the way, it is dropped here; once put
        // on the table it is no longer his current object.
        _prisoner.Interactor.DropCurrentObject();
        _tray.SetInteractable(true);
        Stop();
    }

    private void OnSeatReached()
    {
        ChangeState(_prisoner.CreateIdleState(false, StateType.InCell));
        // The seat is set here, because the walk that ends in this callback begins only after a
        // seat was found.
        _prisoner.Transform.Rotation = _seat!.Rotation;
        _prisoner.Agent.Enabled = false;
        _prisoner.SetColliderAsTrigger(true);
        _isSeated = true;
        _prisoner.AnimatorController.SetTrigger(PrisonerAnimatorTrigger.SitDownForTable, OnSatDown);
    }

    private void OnSatDown()
    {
        if (_isActive)
        {
            _prisoner.AnimatorController.SetTrigger(PrisonerAnimatorTrigger.LeaveTray, OnTrayLeft, null, OnLeaveTrayEvent);
        }
    }

    private void OnLeaveTrayEvent(PrisonerAnimatorController.PrisonerAnimationEvent animationEvent)
    {
        // Puts the tray down at the clip's own moment rather than at its end; other animation
        // events are ignored.
        if (_isActive && animationEvent == PrisonerAnimatorController.PrisonerAnimationEvent.LeaveObject)
        {
            PutTrayDown();
        }
    }

    private void OnTrayLeft()
    {
        if (!_isActive)
        {
            return;
        }

        // A clip that skipped its moment still leaves the tray on the table.
        PutTrayDown();
        ChangeState(new EatState(_prisoner, _tray, OnEatDone));
    }

    private void PutTrayDown()
    {
        // Can be reached twice, from the clip's event and from its end; the second call finds the
        // tray no longer in his hands and does nothing.
        if (_prisoner.Interactor.CurrentObject != _tray)
        {
            return;
        }

        _tray.SetupOnTable();
        _prisoner.Interactor.RemoveCurrentObject();
    }

    private void OnEatDone()
    {
        if (_isActive)
        {
            _prisoner.AnimatorController.SetTrigger(PrisonerAnimatorTrigger.StandUpFromTable, OnStoodUp);
        }
    }

    private void OnStoodUp()
    {
        if (!_isActive)
        {
            return;
        }

        // Marked before completion is reported, because the callback may end this state. A meal
        // broken off earlier does not get this mark here.
        _tray.SetState(CollectableObjectState.Leaved);
        _onComplete();
    }

    private void OnEatDoneStanding()
    {
        if (!_isActive)
        {
            return;
        }

        // There is no table to put the tray on, so it is dropped from his hands before being
        // marked as left.
        _prisoner.Interactor.DropCurrentObject();
        _tray.SetState(CollectableObjectState.Leaved);
        _onComplete();
    }
}
