/*
 * Keeps the prisoner behind a target until his own movement tracker reports the wanted room.
 * OnEnter sets his dialogue line, starts a nested FollowState and subscribes to the tracker.
 * MovementTrackerOnRoomChanged then compares each new room and passes a match to OnRoomReached,
 * which clears the line and reports completion. OnExit unsubscribes, stops the nested state and
 * sends the closing event.
 */
using Turnkey.Engine.Scenes;
using Turnkey.Game.Configs.Dialogue;
using Turnkey.Game.Core;
using Turnkey.Game.Core.Tracking;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.States.Basic;
using Turnkey.Game.World;

namespace Turnkey.Game.Prisoners.States.Following;

/// <summary>
/// The prisoner follows the guard until he himself steps into a given room. While he follows he says his
/// follower's line when spoken to; a guard who walks off is followed on, and waited for where a door is shut.
/// </summary>
public sealed class FollowPlayerToRoomState : StateMachine<IState>, IState, IMovementTrackerObserver
{
    private readonly Prisoner _prisoner;
    private readonly DialogueData? _dialogueData;
    private readonly Transform _target;
    private readonly PrisonRoom _targetRoom;
    private readonly IStateEventsHandler _eventsHandler;
    private readonly Action _onCompleted;
    private readonly PrisonerAnimatorTrigger _idleTrigger;
    /// <summary>
    /// Stays false when he was in the room from the start, so OnExit does not remove an observer
    /// that was never added.
    /// </summary>
    private bool _isSubscribed;

    public FollowPlayerToRoomState(Prisoner prisoner, DialogueData? dialogueData, Transform target, PrisonRoom targetRoom, IStateEventsHandler eventsHandler, Action onCompleted, PrisonerAnimatorTrigger idleTrigger)
    {
        _prisoner = prisoner;
        _dialogueData = dialogueData;
        _target = target;
        _targetRoom = targetRoom;
        _eventsHandler = eventsHandler;
        _onCompleted = onCompleted;
        _idleTrigger = idleTrigger;
    }

    public void OnEnter()
    {
        // The tracker reports changes of room, so a prisoner already standing in the right one is
        // checked for here. He completes without following or sending the started event.
        if (_prisoner.MovementTracker.CurrentRoom == _targetRoom)
        {
            OnRoomReached();
            return;
        }

        var interactor = _prisoner.Interactor;
        interactor.SetDialogueData(_dialogueData);
        interactor.ResetInteractionData();
        ChangeState(new FollowState(_prisoner, _target, PrisonerAnimatorTrigger.Moving, _idleTrigger));
        _prisoner.MovementTracker.AddObserver(this);
        _isSubscribed = true;
        _eventsHandler.StateSentEvent(this, new FollowStateEvents.OnFollowStarted(_prisoner));
    }

    public void OnExit()
    {
        if (_isSubscribed)
        {
            _prisoner.MovementTracker.RemoveObserver(this);
            _isSubscribed = false;
        }

        Stop();
        // Sent on every exit, also when he was called away before reaching the room, so it does
        // not prove that he arrived.
        _eventsHandler.StateSentEvent(this, new FollowStateEvents.OnFollowCompleted(_prisoner));
    }

    public void MovementTrackerOnRoomChanged(MovementTracker movementTracker, PrisonRoom room)
    {
        // The room is the prisoner's, not the guard's: a guard who goes in first does not end the
        // state.
        if (room == _targetRoom)
        {
            OnRoomReached();
        }
    }

    private void OnRoomReached()
    {
        _prisoner.Interactor.SetDialogueData(null);
        _onCompleted();
    }
}
