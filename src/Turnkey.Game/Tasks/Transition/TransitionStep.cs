using Turnkey.Engine.Scenes;
using Turnkey.Game.Configs;
using Turnkey.Game.Core.Tracking;
using Turnkey.Game.Hud;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Places;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.World;
using Turnkey.Game.World.Doors;

namespace Turnkey.Game.Tasks.Transition;

/// <summary>
/// The gathered prisoners are let through into the target room. While the area's door is shut its marker shows;
/// the step is done once every prisoner still in the prison has entered the room.
/// </summary>
public sealed class TransitionStep : PrisonTaskStep, IMovementTrackerObserver, IDoorStatusObserver
{
    private readonly List<Prisoner> _prisoners;
    private readonly PrisonersCollectionArea _idleContext;
    private readonly PrisonRoom _targetRoom;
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
    }

    /// <summary>Every prisoner the step lets through, as it was built.</summary>
    public IReadOnlyList<Prisoner> Prisoners { get; }

    /// <summary>The gathering area the prisoners leave from.</summary>
    public PrisonersCollectionArea IdleContext => _idleContext;

    public PrisonRoom TargetRoom => _targetRoom;

    public override void StartStep()
    {
        foreach (var prisoner in _prisoners)
        {
            prisoner.MovementTracker.AddObserver(this);
            prisoner.BehaviorController.TransitToTargetIdleContext();
        }

        if (_idleContext.TargetDoor is { } door)
        {
            door.AddObserver(this);
            _isObservingDoor = true;
            OnDoorStatusChanged(door, door.IsOpen);
        }

        CompleteIfAllInside();
    }

    public override void StopStep()
    {
        foreach (var prisoner in _prisoners)
        {
            prisoner.MovementTracker.RemoveObserver(this);
        }

        _prisoners.Clear();
        StopObservingDoor();
    }

    public void OnDoorStatusChanged(Door door, bool isOpen) => SetOffscreenTarget(isOpen ? null : door.OffScreenTarget);

    public void MovementTrackerOnRoomChanged(MovementTracker movementTracker, PrisonRoom room)
    {
        if (room != _targetRoom)
        {
            return;
        }

        var index = _prisoners.FindIndex(prisoner => prisoner.MovementTracker == movementTracker);
        if (index < 0)
        {
            return;
        }

        movementTracker.RemoveObserver(this);
        _prisoners.RemoveAt(index);
        CompleteIfAllInside();
    }

    private void CompleteIfAllInside()
    {
        // Those already inside (or gone from the prison) will never report entering.
        foreach (var inside in _prisoners.Where(prisoner => prisoner.Exists() && prisoner.MovementTracker.CurrentRoom == _targetRoom).ToArray())
        {
            inside.MovementTracker.RemoveObserver(this);
            _prisoners.Remove(inside);
        }

        _prisoners.RemoveAll(prisoner => !prisoner.Exists());
        if (_prisoners.Count > 0 || Status == PrisonersTaskStepStatus.Completed)
        {
            return;
        }

        StopObservingDoor();
        _idleContext.ResetPoints();
        Status = PrisonersTaskStepStatus.Completed;
    }

    private void StopObservingDoor()
    {
        if (_isObservingDoor && _idleContext.TargetDoor is { } door)
        {
            door.RemoveObserver(this);
        }

        _isObservingDoor = false;
    }
}
