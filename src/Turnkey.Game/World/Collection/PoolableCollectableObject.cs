/*
 * Turns the state and room changes of a pickable into CanCollect and CurrentRoom, which the base
 * class announces to its observers. Init starts the listening and Collect ends it, so an object
 * taken from the pool again needs a new Init.
 */
using Turnkey.Game.Core.Pooling;
using Turnkey.Game.Core.Tracking;
using Turnkey.Game.Player.Pickables;

namespace Turnkey.Game.World.Collection;

/// <summary>A wish object whose home is the object pool (shelf items, food): collected, it goes back there.</summary>
public sealed class PoolableCollectableObject : CollectableObject, IPickableObjectStateObserver, IMovementTrackerObserver
{
    private GameObjectPool? _pool;
    private PickableObject? _pickableObject;
    private bool observing;

    private PickableObject Pickable => _pickableObject ??= GameObject.RequireComponent<PickableObject>();

    public void Init(GameObjectPool pool, PrisonRoom defaultRoom)
    {
        _pool = pool;
        // Repeated Init calls without a Collect between them update pool and room but subscribe
        // only once.
        if (!observing)
        {
            Pickable.AddStateObserver(this);
            Pickable.MovementTracker.AddObserver(this);
            observing = true;
        }

        Pickable.MovementTracker.Init(defaultRoom);
        CurrentRoom = Pickable.MovementTracker.CurrentRoom;
    }

    public override void Collect()
    {
        // Cleared before pooling, so that observers hear the object is no longer loose while it is
        // still in the world.
        CanCollect = false;
        if (observing)
        {
            Pickable.RemoveStateObserver(this);
            Pickable.MovementTracker.RemoveObserver(this);
            observing = false;
        }

        _pool?.Pool(GameObject);
    }

    void IPickableObjectStateObserver.PickableObjectStateChanged(PickableObject obj, CollectableObjectState state) =>
        CanCollect = state == CollectableObjectState.Leaved;

    void IMovementTrackerObserver.MovementTrackerOnRoomChanged(MovementTracker movementTracker, PrisonRoom room) => CurrentRoom = room;
}
