/*
 * Keeps a set of slots stocked with pooled objects. Init must run first: it stores the pool and
 * the shelf's room, starts watching the guard's tracker and fills the slots. A report that an
 * object was picked empties its slot, and a room change by the guard refills the gaps when stock
 * is low. The slot dictionary is the shared record that counting, clearing, dropping and refilling
 * go by.
 */
using Turnkey.Engine.Scenes;
using Turnkey.Game.World.Collection;
using Turnkey.Game.Core.Pooling;
using Turnkey.Game.Core.Tracking;
using Turnkey.Game.Hud;
using Turnkey.Game.Player.Pickables;

namespace Turnkey.Game.World.Furniture;

/// <summary>
/// A shelf that hands out one kind of wish object (medicine, bandages, clothes, toilet paper) from its slots and
/// fills itself again while the guard is away: when he walks into another room and few objects are left.
/// </summary>
public sealed class Shelf : Component, IMovementTrackerObserver, IPickableObjectStateObserver
{
    /// <summary>The most objects a shelf may still hold and be refilled.</summary>
    public const int DefaultNumbersLeftToRegenerate = 2;

    /// <summary>
    /// Null marks an empty slot; an entry may also point to a destroyed object, so read it through
    /// ObjectAt.
    /// </summary>
    private readonly Dictionary<Transform, PickableObject?> _spawnedObjects = [];
    private GameObjectPool? _pool;
    private PrisonRoom? _defaultRoom;
    private MovementTracker? _playerMovementTracker;

    /// <summary>What the shelf holds; none leaves it empty.</summary>
    public required Template? ObjectTemplate { get; init; }

    public int NumbersLeftToRegenerate { get; init; } = DefaultNumbersLeftToRegenerate;

    /// <summary>The slots, filled in this order.</summary>
    public required IReadOnlyList<Transform> Containers { get; init; }

    public OffScreenTarget? OffScreenTarget { get; init; }

    /// <summary>
    /// Call once: a second call would mark full slots empty and put new objects in beside the old
    /// ones.
    /// </summary>
    public void Init(GameObjectPool pool, PrisonRoom defaultRoom, MovementTracker playerMovementTracker)
    {
        _pool = pool;
        _defaultRoom = defaultRoom;
        _playerMovementTracker = playerMovementTracker;
        playerMovementTracker.AddObserver(this);
        foreach (var slot in Containers)
        {
            _spawnedObjects[slot] = null;
        }

        GenerateObjects();
    }

    /// <summary>The number of occupied slots.</summary>
    public int GetObjectsCount()
    {
        var count = 0;
        foreach (var slot in Containers)
        {
            if (ObjectAt(slot) is not null)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>The object in a slot, or none; a destroyed object counts as none.</summary>
    public PickableObject? ObjectAt(Transform slot) =>
        _spawnedObjects.GetValueOrDefault(slot) is { } obj && obj.Exists() ? obj : null;

    public void ClearAllObjects()
    {
        foreach (var slot in Containers)
        {
            _spawnedObjects[slot] = null;
            // Copied first, since destroying a child may change the list being walked.
            foreach (var child in slot.Children.ToArray())
            {
                child.GameObject.Destroy();
            }
        }
    }

    public void DropAllObjects()
    {
        for (var i = Containers.Count - 1; i >= 0; i--)
        {
            if (ObjectAt(Containers[i]) is { } obj)
            {
                obj.OnPicked();
                obj.Throw(-2f * System.Numerics.Vector3.UnitZ);
            }
        }
    }

    void IMovementTrackerObserver.MovementTrackerOnRoomChanged(MovementTracker movementTracker, PrisonRoom room)
    {
        // With the default limit of 2, two objects left lead to a refill and three do not; walking
        // into the shelf's own room never does.
        if (room == _defaultRoom || GetObjectsCount() > NumbersLeftToRegenerate)
        {
            return;
        }

        // Objects still here go back to their slot's origin, unrotated and at scale one, before
        // the gaps are filled.
        foreach (var slot in Containers)
        {
            if (ObjectAt(slot) is { } obj)
            {
                obj.Transform.LocalPosition = System.Numerics.Vector3.Zero;
                obj.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
                obj.Transform.LocalScale = System.Numerics.Vector3.One;
            }
        }

        GenerateObjects();
    }

    void IPickableObjectStateObserver.PickableObjectStateChanged(PickableObject obj, CollectableObjectState state)
    {
        if (state != CollectableObjectState.Picked)
        {
            return;
        }

        // The slot is found by its object; dropping the observer keeps later pickups of the same
        // object from coming back here, and the null lets the next refill use the slot.
        foreach (var slot in Containers)
        {
            if (_spawnedObjects.GetValueOrDefault(slot) == obj)
            {
                obj.RemoveStateObserver(this);
                _spawnedObjects[slot] = null;
                return;
            }
        }
    }

    /// <summary>
    /// Undoes the registration made in Init; the null check covers a shelf destroyed before Init.
    /// </summary>
    protected override void OnDestroy() => _playerMovementTracker?.RemoveObserver(this);

    private void GenerateObjects()
    {
        // No template, or no Init yet, leaves the slots as they are.
        if (ObjectTemplate is null || _pool is null || _defaultRoom is null)
        {
            return;
        }

        foreach (var slot in Containers)
        {
            if (ObjectAt(slot) is not null)
            {
                continue;
            }

            var instance = _pool.Get(ObjectTemplate);
            instance.GetComponent<PoolableCollectableObject>()?.Init(_pool, _defaultRoom);
            instance.Transform.SetParent(slot, keepWorld: false);
            instance.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
            instance.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            var pickable = instance.RequireComponent<PickableObject>();
            // Recorded before observing, so that a Picked report can find its slot.
            _spawnedObjects[slot] = pickable;
            pickable.AddStateObserver(this);
        }
    }
}
