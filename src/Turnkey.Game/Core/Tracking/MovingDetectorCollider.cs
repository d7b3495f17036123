using Turnkey.Engine.Physics;
using Turnkey.Engine.Scenes;
using Turnkey.Game.World;

namespace Turnkey.Game.Core.Tracking;

/// <summary>
/// A room's trigger volume: tells each mover that enters or leaves it, and its own observers. A mover whose
/// collider is switched off or destroyed inside is forgotten without leaving the room, so its room stays as it
/// was, and it is seen entering again when it comes back.
/// </summary>
public sealed class MovingDetectorCollider : Component, ITriggerListener, ITriggerLostListener
{
    private readonly MoversInside _trackedObjects = new();
    private readonly Observator<IMovingDetectorColliderObserver> _observator = new();

    public required PrisonRoom Room { get; init; }

    public void OnTriggerEnter(Collider other)
    {
        if (_trackedObjects.Enter(other) is not { } tracker)
        {
            return;
        }

        tracker.OnRoomEnter(Room);
        foreach (var observer in _observator.Observers)
        {
            observer.OnMovingDetectorColliderEnter(this, tracker);
        }
    }

    public void OnTriggerExit(Collider other)
    {
        if (_trackedObjects.Leave(other) is { } tracker)
        {
            tracker.OnRoomExit(Room);
            TellExit(tracker);
        }
    }

    public void OnTriggerLost(Collider other)
    {
        if (_trackedObjects.Leave(other) is { } tracker)
        {
            tracker.OnRoomLost(Room);
            TellExit(tracker);
        }
    }

    public void AddObserver(IMovingDetectorColliderObserver observer) => _observator.AddObserver(observer);

    public void RemoveObserver(IMovingDetectorColliderObserver observer) => _observator.RemoveObserver(observer);

    private void TellExit(MovementTracker tracker)
    {
        foreach (var observer in _observator.Observers)
        {
            observer.OnMovingDetectorColliderExit(this, tracker);
        }
    }
}
