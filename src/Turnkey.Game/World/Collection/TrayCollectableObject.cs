using Turnkey.Game.Core.Tracking;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.World.Furniture;

namespace Turnkey.Game.World.Collection;

/// <summary>
/// A tray whose home is the kitchen's tray stack. A tray left in the kitchen stays where it is; one left in any
/// other room goes back on top of the stack.
/// </summary>
public sealed class TrayCollectableObject : CollectableObject, IPickableObjectStateObserver, IMovementTrackerObserver
{
    private Tray? _tray;
    private TrayContainer? _container;
    private bool _observing;

    private Tray TrayObject => _tray ??= GameObject.RequireComponent<Tray>();

    /// <summary>Homes the tray on the stack and puts it there at once; homing it again listens to it once and stacks it once.</summary>
    public void Init(TrayContainer container, PrisonRoom defaultRoom)
    {
        _container = container;
        if (!_observing)
        {
            TrayObject.AddStateObserver(this);
            TrayObject.MovementTracker.AddObserver(this);
            _observing = true;
        }

        TrayObject.MovementTracker.Init(defaultRoom);
        CurrentRoom = TrayObject.MovementTracker.CurrentRoom;
        Collect();
    }

    public override void Collect()
    {
        if (TrayObject.RigidbodyComponent is { } body)
        {
            body.IsKinematic = true;
        }

        var tracker = TrayObject.MovementTracker;
        if (tracker.DefaultRoom is { } home)
        {
            // Put back from afar, the tray has left the room it lay in before any volume could say so.
            if (tracker.CurrentRoom is { } left && left != home)
            {
                tracker.OnRoomExit(left);
            }

            tracker.OnRoomEnter(home);
        }

        _container?.AddTray(TrayObject);
    }

    void IPickableObjectStateObserver.PickableObjectStateChanged(PickableObject obj, CollectableObjectState state) => UpdateCanCollect();

    void IMovementTrackerObserver.MovementTrackerOnRoomChanged(MovementTracker movementTracker, PrisonRoom room)
    {
        CurrentRoom = room;
        UpdateCanCollect();
    }

    private void UpdateCanCollect() =>
        CanCollect = TrayObject.CurrentState == CollectableObjectState.Leaved && CurrentRoom != TrayObject.MovementTracker.DefaultRoom;
}
