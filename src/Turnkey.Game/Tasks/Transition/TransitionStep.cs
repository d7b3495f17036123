using Turnkey.Engine.Scenes;
using Turnkey.Game.Configs;
using Turnkey.Game.Core.Tracking;
using Turnkey.Game.Hud;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Places;
using Turnkey.Game.Prisoners.States;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.World;
using Turnkey.Game.World.Doors;

namespace Turnkey.Game.Tasks.Transition;

/// <summary>
/// The gathered prisoners are let through: each walks on into the target room, the marker pointing the guard at the
/// door while it is shut. Done once every one of them has entered the room.
/// </summary>
public sealed class TransitionStep : PrisonTaskStep, IMovementTrackerObserver, IDoorStatusObserver
{
    private readonly List<Prisoner> _prisoners;
    private readonly PrisonersCollectionArea _idleContext;
    private readonly PrisonRoom _targetRoom;
    private readonly HashSet<MovementTracker> _observed = [];
    private readonly FrameTick _goneCheck;
    private bool _isObservingDoor;

    public TransitionStep(
        SubTaskData data,
        SubtaskType taskType,
        OffScreenTarget? offScreenTarget,
        IReadOnlyList<Prisoner> prisoners,
        PrisonersCollectionArea idleContext,
        PrisonRoom targetRoom)
        : base(data, taskType, offScreenTarget)
    {
        _prisoners = [.. prisoners];
        Prisoners = [.. prisoners];
        _idleContext = idleContext;
        _targetRoom = targetRoom;
        _goneCheck = new FrameTick(_ => DropGonePrisoners());

        // The step's wording names the room the guard leads them to.
        TitleArguments = [targetRoom.RoomName.GetLocalizedString()];
    }

    /// <summary>The whole group, as it was given.</summary>
    public IReadOnlyList<Prisoner> Prisoners { get; }

    /// <summary>The gathering area the prisoners leave from.</summary>
    public PrisonersCollectionArea IdleContext => _idleContext;

    public PrisonRoom TargetRoom => _targetRoom;

    /// <summary>The prisoners who have not entered the target room yet.</summary>
    public IReadOnlyList<Prisoner> WaitingFor => _prisoners;

    public override void StartStep()
    {
        foreach (var prisoner in _prisoners.ToArray())
        {
            if (_observed.Add(prisoner.MovementTracker))
            {
                prisoner.MovementTracker.AddObserver(this);
            }

            prisoner.BehaviorController.TransitToTargetIdleContext();
        }

        if (!_isObservingDoor && _idleContext.TargetDoor is { } door)
        {
            door.AddObserver(this);
            _isObservingDoor = true;
            OnDoorStatusChanged(door, door.IsOpen);
        }
        else if (_idleContext.TargetDoor is null)
        {
            SetOffscreenTarget(null);
        }

        // Someone already inside (his waiting point lay over the threshold, or a fight carried him in) never
        // reports entering it again: he has arrived.
        _prisoners.RemoveAll(prisoner => prisoner.MovementTracker.CurrentRoom == _targetRoom);
        _goneCheck.Start();
        CheckCompleted();
    }

    public override void StopStep() => Unsubscribe();

    public void OnDoorStatusChanged(Door door, bool isOpen) => SetOffscreenTarget(isOpen ? null : door.OffScreenTarget);

    public void MovementTrackerOnRoomChanged(MovementTracker movementTracker, PrisonRoom room)
    {
        if (room != _targetRoom)
        {
            return;
        }

        if (_observed.Remove(movementTracker))
        {
            movementTracker.RemoveObserver(this);
        }

        var index = _prisoners.FindIndex(prisoner => prisoner.MovementTracker == movementTracker);
        if (index >= 0)
        {
            _prisoners.RemoveAt(index);
        }

        CheckCompleted();
    }

    // Someone taken away on the way (released, destroyed) never arrives; the rest must not wait on him.
    private void DropGonePrisoners()
    {
        if (_prisoners.RemoveAll(prisoner => !prisoner.Exists()) > 0)
        {
            CheckCompleted();
        }
    }

    private void CheckCompleted()
    {
        if (_prisoners.Count > 0 || Status == PrisonersTaskStepStatus.Completed)
        {
            return;
        }

        Unsubscribe();
        _idleContext.ResetPoints();
        Status = PrisonersTaskStepStatus.Completed;
    }

    private void Unsubscribe()
    {
        _goneCheck.Stop();
        if (_isObservingDoor)
        {
            _idleContext.TargetDoor?.RemoveObserver(this);
            _isObservingDoor = false;
        }

        foreach (var tracker in _observed)
        {
            if (tracker.Exists())
            {
                tracker.RemoveObserver(this);
            }
        }

        _observed.Clear();
    }
}
