/*
 * Moves one prisoner in two stages, gathering and walking on, with
 * BehaviorController.TransitToIdleContext as the permission between them. OnEnter runs
 * PrepareToTransitionState, whose callback OnReadyToTransit reports him ready and checks the
 * permission. If it is not given yet he idles until SetTransitToIdleContext causes another check.
 * CheckIfCanTransit then reserves a standing point and walks him there, and OnTargetContextReached
 * announces the arrival. Combat cancels the current stage and its reservation, and afterwards he
 * either counts as arrived or gathers anew.
 */
using Turnkey.Game.Core;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.Places;
using Turnkey.Game.World.Furniture;

namespace Turnkey.Game.Tasks.Transition;

/// <summary>
/// A prisoner's move to another room: he gathers at the area's waiting point, and once the guard lets the group
/// through he walks to a free standing point of the room beyond its door.
/// </summary>
public sealed class TransitionToIdleContextState : StateMachine<IState>, IPrisonerState, ICombatSuspendable
{
    private readonly Prisoner _prisoner;
    private readonly PrisonersCollectionArea _collectionArea;
    private readonly Action? _onTargetContextReached;
    private readonly IStateEventsHandler _eventsHandler;
    private readonly Action _onReadyToTransit;
    private readonly Action _onArrivedToPoint;
    /// <summary>
    /// The point this state has marked busy, or null. Give it up through FreeStandingPoint, so that
    /// the mark and the field are cleared together.
    /// </summary>
    private StandingPoint? _currentStandingPoint;
    /// <summary>
    /// Limits the ReadyToTransit call to one per state object, although gathering can be repeated
    /// after combat; the ready event is sent each time.
    /// </summary>
    private bool _isContextChanged;

    public TransitionToIdleContextState(Prisoner prisoner, PrisonersCollectionArea collectionArea, IStateEventsHandler eventsHandler, Action? onTargetContextReached)
    {
        _prisoner = prisoner;
        _collectionArea = collectionArea;
        _eventsHandler = eventsHandler;
        _onTargetContextReached = onTargetContextReached;
        _onReadyToTransit = OnReadyToTransit;
        _onArrivedToPoint = OnArrivedToPoint;
    }

    public bool IsBusy => false;

    public StateType Location => StateType.InCell;

    public PrisonersCollectionArea CollectionArea => _collectionArea;

    public void OnEnter() => ChangeState(new PrepareToTransitionState(_prisoner, _collectionArea, true, _onReadyToTransit));

    public void OnExit()
    {
        FreeStandingPoint();
        Stop();
    }

    /// <summary>Looks again whether the group may walk on; the permission is the behaviour controller's own flag.</summary>
    public void SetTransitToIdleContext(bool canTransit, bool checkTransition) => CheckIfCanTransit();

    public void OnSuspendWithCombat()
    {
        Stop();
        FreeStandingPoint();
    }

    public void OnContinueAfterCombat()
    {
        // Both conditions matter: a permitted prisoner already in the target room would be walked
        // back to the waiting area by a restart. In any other case he starts over, delay included.
        if (_prisoner.BehaviorController.TransitToIdleContext && _prisoner.MovementTracker.CurrentRoom == _collectionArea.TargetRoom)
        {
            OnTargetContextReached();
            return;
        }

        OnEnter();
    }

    private void OnReadyToTransit()
    {
        // Idle is set before anyone is told, so a walk that begins in response to the report is
        // not replaced by idling.
        ChangeState(_prisoner.CreateIdleState(false, StateType.InCell));
        _eventsHandler.StateSentEvent(this, new PrisonerReadyToTransitEvent(_prisoner));
        if (!_isContextChanged)
        {
            _prisoner.BehaviorController.ReadyToTransit(this);
            _isContextChanged = true;
        }

        // Permission may already stand when he becomes ready, for instance after a fight broke off
        // his walk, so he checks for himself.
        CheckIfCanTransit();
    }

    private void CheckIfCanTransit()
    {
        if (!_prisoner.BehaviorController.TransitToIdleContext)
        {
            return;
        }

        // A room with no standing points to go to: he counts as arrived on reaching the waiting point's other side.
        var point = _collectionArea.TargetIdleStateContext?.GetFreePoint(_prisoner.Transform.Position);
        if (point is null)
        {
            OnTargetContextReached();
            return;
        }

        // The old reservation is released before the new one is made. In the reverse order,
        // getting the same point again would leave it marked free while he walks to it.
        FreeStandingPoint();
        point.SetBusy(true);
        _currentStandingPoint = point;
        ChangeState(_prisoner.CreateMovingState(point.Transform.Position, _onArrivedToPoint, PrisonerAnimatorTrigger.Moving, PrisonerAnimatorTrigger.Idle0));
    }

    private void OnArrivedToPoint()
    {
        ChangeState(_prisoner.CreateIdleState(false, StateType.InCell));
        // The reservation covers only the walk, so the point is free again as soon as he arrives.
        FreeStandingPoint();
        OnTargetContextReached();
    }

    private void OnTargetContextReached()
    {
        // The controller hears first, then the owner's callback, then the event handler; the
        // context in the event is null when the area has no target context.
        _prisoner.BehaviorController.StateTransitedToTargetContext(this);
        _onTargetContextReached?.Invoke();
        _eventsHandler.StateSentEvent(this, new TransitionStateEvents.PrisonerReachedTargetContextEvent(_prisoner, _collectionArea.TargetIdleStateContext));
    }

    private void FreeStandingPoint()
    {
        _currentStandingPoint?.SetBusy(false);
        _currentStandingPoint = null;
    }
}
