/*
 * Keeps each registered object in one of two lists, resting or waiting, and moves it between them
 * when its looseness, its room or the guard's room changes. Those changes arrive as observer calls
 * from the objects and from the guard's tracker, while Update polls the waiting list and calls
 * Collect on what is neither near nor in view. Collected objects are not unlisted here: a Collect
 * that clears CanCollect calls back into this class, which returns the object to the resting list.
 * Init must supply the guard's tracker before anything can be collected.
 */
using System.Numerics;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Core.Logging;
using Turnkey.Game.Core.Tracking;

namespace Turnkey.Game.World.Collection;

/// <summary>
/// Puts stray objects back without the guard seeing them vanish. Objects left loose in a room the guard is not in
/// wait; each frame a waiting object that is neither in his view cone nor near him is collected by its kind.
/// </summary>
public sealed class ObjectCollectionSystem : Component, ICollectableObjectObserver, IMovementTrackerObserver
{
    private const float ZeroLength = 0.00001f;
    private const string PlayerTag = "Player";
    private const string ObjectTag = "Collectable Object";

    private readonly List<CollectableObject> _objects = [];
    private readonly List<CollectableObject> _waitingToDestroyWishObjects = [];
    private MovementTracker? _playerMovementTracker;

    /// <summary>Metres within which a waiting object is safe.</summary>
    public required float DistanceToReturnWishObject { get; init; }

    /// <summary>Half-angle in degrees of the guard's view cone within which a waiting object is safe.</summary>
    public required float LuckAtWishObjectAngel { get; init; }

    public IReadOnlyList<CollectableObject> Objects => _objects;

    public IReadOnlyList<CollectableObject> WaitingObjects => _waitingToDestroyWishObjects;

    private PrisonRoom? PlayerRoom => _playerMovementTracker?.CurrentRoom;

    public void Init(MovementTracker playerMovementTracker)
    {
        _playerMovementTracker = playerMovementTracker;
        playerMovementTracker.AddObserver(this);
    }

    public void AddObject(CollectableObject obj)
    {
        // A waiting object is absent from _objects, so both lists are checked; otherwise adding it
        // again would put it in both.
        if (_objects.Contains(obj) || _waitingToDestroyWishObjects.Contains(obj))
        {
            return;
        }

        obj.AddObserver(this);
        _objects.Add(obj);
    }

    public void RemoveObject(CollectableObject obj)
    {
        // The single | evaluates both sides, so the second list is searched even when the first
        // held the object.
        var known = _objects.Remove(obj) | _waitingToDestroyWishObjects.Remove(obj);
        if (known)
        {
            obj.RemoveObserver(this);
        }
    }

    /// <summary>Whether the guard is looking towards the object or standing near it.</summary>
    public bool IsSafe(CollectableObject obj)
    {
        // Without a tracker there is no view to judge by, so everything counts as safe and Update
        // collects nothing.
        if (_playerMovementTracker is null)
        {
            return true;
        }

        var d = obj.Transform.Position - _playerMovementTracker.Transform.Position;
        var length = d.Length();
        if (length <= DistanceToReturnWishObject)
        {
            return true;
        }

        var direction = length > ZeroLength ? d / length : Vector3.Zero;
        var forward = _playerMovementTracker.Transform.Forward;
        // The angle is taken in three dimensions, so height counts. With forward (0, 0, 1) and an
        // offset of (3, 0, 3) it is 45 degrees: safe under a limit of 60, collectable under one of
        // 30.
        var angle = UnsignedAngle(forward, direction);
        return angle <= LuckAtWishObjectAngel;
    }

    protected override void Update()
    {
        // Runs backwards because Collect can call StopWaiting, which removes the current entry
        // from this list during the loop.
        for (var i = _waitingToDestroyWishObjects.Count - 1; i >= 0; i--)
        {
            // One Collect may shrink the list by more than one entry through its callbacks,
            // leaving the index past the end.
            if (i >= _waitingToDestroyWishObjects.Count)
            {
                continue;
            }

            var obj = _waitingToDestroyWishObjects[i];
            if (!obj.Exists())
            {
                _waitingToDestroyWishObjects.RemoveAt(i);
                continue;
            }

            if (IsSafe(obj))
            {
                continue;
            }

            MVDebug.Log(obj.Name + " collected", MVLogLayers.CollectableObjectsSystem, tag: ObjectTag);
            obj.Collect();
        }
    }

    protected override void OnDestroy() => _playerMovementTracker?.RemoveObserver(this);

    void IMovementTrackerObserver.MovementTrackerOnRoomChanged(MovementTracker movementTracker, PrisonRoom room)
    {
        MVDebug.Log("Player room changed to : " + room.RoomId, MVLogLayers.CollectableObjectsSystem, tag: PlayerTag);
        // Backwards again, since StartWaiting removes from _objects. Objects it moves lie outside
        // the new room, so the second loop does not move them straight back.
        for (var i = _objects.Count - 1; i >= 0; i--)
        {
            var obj = _objects[i];
            if (obj.CanCollect && obj.CurrentRoom != room)
            {
                StartWaiting(obj);
            }
        }

        for (var i = _waitingToDestroyWishObjects.Count - 1; i >= 0; i--)
        {
            var obj = _waitingToDestroyWishObjects[i];
            if (obj.CurrentRoom == room)
            {
                StopWaiting(obj);
            }
        }
    }

    void ICollectableObjectObserver.OnCollectableObjectCanCollectChanged(CollectableObject collectableObject, bool canCollect)
    {
        // Beside the guard nothing starts waiting, however loose; if he or the object changes room
        // later, the room handlers decide.
        if (collectableObject.CurrentRoom == PlayerRoom)
        {
            return;
        }

        var waiting = _waitingToDestroyWishObjects.Contains(collectableObject);
        if (canCollect && !waiting)
        {
            StartWaiting(collectableObject);
        }
        else if (!canCollect && waiting)
        {
            StopWaiting(collectableObject);
        }
    }

    void ICollectableObjectObserver.OnCollectableObjectRoomChanged(CollectableObject collectableObject, PrisonRoom? room)
    {
        if (!collectableObject.CanCollect)
        {
            return;
        }

        var waiting = _waitingToDestroyWishObjects.Contains(collectableObject);
        if (room != PlayerRoom && !waiting)
        {
            StartWaiting(collectableObject);
        }
        else if (room == PlayerRoom && waiting)
        {
            StopWaiting(collectableObject);
        }
    }

    private static float UnsignedAngle(Vector3 from, Vector3 to)
    {
        var lengths = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (lengths < 1e-15f)
        {
            return 0f;
        }

        // Rounding can push the cosine just past 1, where Acos gives NaN; NaN fails the comparison
        // in IsSafe, so an object straight ahead would count as unseen.
        var cosine = Math.Clamp(Vector3.Dot(from, to) / lengths, -1f, 1f);
        return MathF.Acos(cosine) * (180f / MathF.PI);
    }

    private void StartWaiting(CollectableObject obj)
    {
        _objects.Remove(obj);
        _waitingToDestroyWishObjects.Add(obj);
        MVDebug.Log(obj.Name + " waiting for collect", MVLogLayers.CollectableObjectsSystem, tag: ObjectTag);
    }

    private void StopWaiting(CollectableObject obj)
    {
        _waitingToDestroyWishObjects.Remove(obj);
        _objects.Add(obj);
        MVDebug.Log(obj.Name + " stop waiting", MVLogLayers.CollectableObjectsSystem, tag: ObjectTag);
    }
}
