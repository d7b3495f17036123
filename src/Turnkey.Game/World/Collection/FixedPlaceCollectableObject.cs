using System.Numerics;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Core.Tracking;
using Turnkey.Game.Player.Pickables;

namespace Turnkey.Game.World.Collection;

/// <summary>A wish object with a fixed home (the guitar, the book, the cleaning tools, the gloves, the ball).</summary>
public sealed class FixedPlaceCollectableObject : CollectableObject, IPickableObjectStateObserver, IMovementTrackerObserver
{
    private PickableObject? _pickableObject;
    private Transform? _container;
    private bool _observing;

    private PickableObject Pickable => _pickableObject ??= GameObject.RequireComponent<PickableObject>();

    public Transform? Container => _container;

    /// <summary>Homes the object and puts it there at once; homing it again moves its home, listening to it once.</summary>
    public void Init(Transform container, PrisonRoom defaultRoom)
    {
        _container = container;
        if (!_observing)
        {
            Pickable.AddStateObserver(this);
            Pickable.MovementTracker.AddObserver(this);
            _observing = true;
        }

        Pickable.MovementTracker.Init(defaultRoom);
        CurrentRoom = Pickable.MovementTracker.CurrentRoom;
        Collect();
    }

    public override void Collect()
    {
        if (Pickable.RigidbodyComponent is { } body)
        {
            body.IsKinematic = true;
        }

        if (_container is not null)
        {
            Transform.SetParent(_container, keepWorld: false);
            Transform.LocalPosition = Vector3.Zero;
            Transform.LocalRotation = Quaternion.Identity;
            Transform.LocalScale = Vector3.One;
        }

        // At home it is on show, whatever hid it on its way (gloves are hidden while a prisoner wears them), or no
        // one could take it again.
        GameObject.SetActive(true);
        Pickable.SetState(CollectableObjectState.Ready);
        var tracker = Pickable.MovementTracker;
        if (tracker.DefaultRoom is { } home)
        {
            // Put home from afar, the object has left the room it lay in before any volume could say so.
            if (tracker.CurrentRoom is { } left && left != home)
            {
                tracker.OnRoomExit(left);
            }

            tracker.OnRoomEnter(home);
        }
    }

    void IPickableObjectStateObserver.PickableObjectStateChanged(PickableObject obj, CollectableObjectState state) =>
        CanCollect = state == CollectableObjectState.Leaved;

    void IMovementTrackerObserver.MovementTrackerOnRoomChanged(MovementTracker movementTracker, PrisonRoom room) => CurrentRoom = room;
}
