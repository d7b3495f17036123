using Turnkey.Engine.Physics;
using Turnkey.Engine.Scenes;
using Turnkey.Game.World;

namespace Turnkey.Game.Core.Tracking;

/// <summary>A room's trigger volume: tells each mover that enters or leaves it, and its own observers.</summary>
public sealed class MovingDetectorCollider : Component, ITriggerListener
{
    private readonly HashSet<MovementTracker> _trackedObjects = [];
    private readonly Observator<IMovingDetectorColliderObserver> _observator = new();

    public required PrisonRoom Room { get; init; }

    public void OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<MovementTracker>() is not { } tracker || !_trackedObjects.Add(tracker))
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
        if (other.GetComponent<MovementTracker>() is not { } tracker || !_trackedObjects.Remove(tracker))
        {
            return;
        }

        tracker.OnRoomExit(Room);
        foreach (var observer in _observator.Observers)
        {
            observer.OnMovingDetectorColliderExit(this, tracker);
        }
    }

    public void AddObserver(IMovingDetectorColliderObserver observer) => _observator.AddObserver(observer);

    public void RemoveObserver(IMovingDetectorColliderObserver observer) => _observator.RemoveObserver(observer);
}
