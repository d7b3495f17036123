using Turnkey.Engine.Physics;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Core.Tracking;

namespace Turnkey.Game.World.Doors;

/// <summary>
/// A trigger volume on one side of a door that tells who comes near it. Unlike a room's volume it says nothing to
/// the movers themselves, so that stepping out of it never changes anyone's room.
/// </summary>
public sealed class DoorDetector : Component, ITriggerListener
{
    private readonly HashSet<MovementTracker> _inside = [];

    public event Action<DoorDetector, MovementTracker>? Entered;

    public event Action<DoorDetector, MovementTracker>? Exited;

    public void OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<MovementTracker>() is { } tracker && _inside.Add(tracker))
        {
            Entered?.Invoke(this, tracker);
        }
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.GetComponent<MovementTracker>() is { } tracker && _inside.Remove(tracker))
        {
            Exited?.Invoke(this, tracker);
        }
    }
}
