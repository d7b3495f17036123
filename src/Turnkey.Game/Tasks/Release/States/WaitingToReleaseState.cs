/*
 * Walks the prisoner in two legs, first to where he stood when the state was built, then to a
 * random corridor point picked at the same moment. Two signals run beside the walk: the movement
 * tracker reports the corridor as his new room, which calls the come-to-exit callback, and the
 * frame tick counts down after the second leg and calls the release callback. OnEnter starts the
 * tick and the tracking, and OnExit ends both.
 */
using System.Numerics;
using Turnkey.Game.Core;
using Turnkey.Game.Core.Tracking;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.Prisoners.States;
using Turnkey.Game.World;
using Turnkey.Game.World.Rooms;

namespace Turnkey.Game.Tasks.Release.States;

/// <summary>
/// A releasee in his own clothes walks out through the exit door into the corridor: he is free as he enters it,
/// and is taken away a while after he reaches the corridor's far end.
/// </summary>
public sealed class WaitingToReleaseState : StateMachine<IState>, IState, IMovementTrackerObserver
{
    private readonly Prisoner _prisoner;
    private readonly ExitCorridor _targetRoom;
    private readonly Vector3 _waitingPos;
    private readonly Vector3 _startPosition;
    private readonly Action _onRelease;
    private readonly Action _onComeToExit;
    private readonly FrameTick _tick;
    private float _timer;
    private bool _isTimerActive;
    private bool _isTracking;

    public WaitingToReleaseState(Prisoner prisoner, ExitCorridor targetRoom, Action onComeToExit, Action onRelease)
    {
        _prisoner = prisoner;
        _targetRoom = targetRoom;
        _onComeToExit = onComeToExit;
        _onRelease = onRelease;
        _waitingPos = targetRoom.GetRandomPoint();
        // Taken once here, so entering again after an interruption leads him back to this spot
        // before he walks out.
        _startPosition = prisoner.Transform.Position;
        _tick = new FrameTick(Tick);
    }

    public void OnEnter()
    {
        _tick.Start();
        _prisoner.IdleStateContext = null;
        // The flag keeps a repeated OnEnter without an OnExit between from adding this observer
        // twice.
        if (!_isTracking)
        {
            _prisoner.MovementTracker.AddObserver(this);
            _isTracking = true;
        }

        _prisoner.CombatController.SetActive(false);
        ChangeState(_prisoner.CreateMovingState(_startPosition, WalkOut, PrisonerAnimatorTrigger.Moving, PrisonerAnimatorTrigger.Idle0));
    }

    public void OnExit()
    {
        _tick.Stop();
        if (_isTracking)
        {
            _prisoner.MovementTracker.RemoveObserver(this);
            _isTracking = false;
        }

        // Drops a running countdown; after another entry it starts from the full time on arrival.
        _isTimerActive = false;
        Stop();
    }

    public void MovementTrackerOnRoomChanged(MovementTracker movementTracker, PrisonRoom room)
    {
        if (room != _targetRoom)
        {
            return;
        }

        _prisoner.Interactor.OffScreenTarget.SetVisible(false);
        _prisoner.Interactor.DialogueOffScreenTarget.HideDialogue();
        _onComeToExit();
    }

    private void WalkOut() =>
        ChangeState(_prisoner.CreateMovingState(_waitingPos, OnWaitingPosReached, PrisonerAnimatorTrigger.Moving, PrisonerAnimatorTrigger.Idle0));

    private void OnWaitingPosReached()
    {
        Stop();
        _timer = _prisoner.Config.DestroyingTime;
        _isTimerActive = true;
    }

    private void Tick(float deltaTime)
    {
        if (!_isTimerActive)
        {
            return;
        }

        _timer -= deltaTime;
        // With a time of 2 and frames of 0.5, the fourth tick reaches 0 and releases him. The flag
        // is cleared before the callback, so later ticks do not repeat it.
        if (_timer <= 0f)
        {
            _isTimerActive = false;
            _onRelease();
        }
    }
}
