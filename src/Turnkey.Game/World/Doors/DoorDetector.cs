using Turnkey.Engine.Physics;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Core.Tracking;

namespace Turnkey.Game.World.Doors;

/// <summary>
/// A trigger volume on one side of a door that tells who comes near it. Unlike a room's volume it says nothing to
/// the movers themselves, so that stepping out of it never changes anyone's room. A mover destroyed or switched
/// off beside the door has gone from it as much as one that walked away.
/// </summary>
public sealed class DoorDetector : Component, ITriggerListener, ITriggerLostListener
{
    private readonly MoversInside _inside = new();

    public event Action<DoorDetector, MovementTracker>? Entered;

    public event Action<DoorDetector, MovementTracker>? Exited;

    public void OnTriggerEnter(Collider other)
    {
        if (_inside.Enter(other) is { } tracker)
        {
            Entered?.Invoke(this, tracker);
        }
    }

    public void OnTriggerExit(Collider other) => Leave(other);

    public void OnTriggerLost(Collider other) => Leave(other);

    private void Leave(Collider other)
    {
        if (_inside.Leave(other) is { } tracker)
        {
            Exited?.Invoke(this, tracker);
        }
    }
}
