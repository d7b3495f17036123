using System.Runtime.InteropServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Turnkey.Engine.Physics;

/// <summary>
/// Finds, each fixed step, which colliders stand inside which triggers, and tells both sides of each pair that
/// began or ended. The library has no trigger of its own: triggers are kept out of its solver and polled here.
/// </summary>
/// <remarks>
/// A collider that leaves the world (switched off, or its object destroyed) is forgotten silently: no exit is
/// sent to either side. Switching a collider off never changes which room its owner is in.
/// A pair is only looked at when one side can move: a rigid body, a character controller, or a collider whose
/// transform game code has moved (an agent, a teleport). Level geometry that has never moved does not enter a
/// trigger, so a zone laid on a floor does not hear of the floor.
/// </remarks>
internal sealed class TriggerTracker
{
    private readonly List<ColliderShape> triggers = [];
    private readonly List<IDynamicTreeProxy> candidates = [];
    private readonly List<TriggerEvent> events = [];
    private List<(ColliderShape Trigger, ColliderShape Other)> current = [];
    private List<(ColliderShape Trigger, ColliderShape Other)> next = [];
    private HashSet<long> currentKeys = [];
    private HashSet<long> nextKeys = [];

    public void Add(ColliderShape shape)
    {
        if (shape.IsTrigger)
        {
            triggers.Add(shape);
        }
    }

    /// <summary>Drops a shape and every pair it is in, telling nobody.</summary>
    public void Forget(ColliderShape shape)
    {
        if (shape.IsTrigger)
        {
            triggers.Remove(shape);
        }

        for (var i = current.Count - 1; i >= 0; i--)
        {
            var pair = current[i];
            if (pair.Trigger == shape || pair.Other == shape)
            {
                currentKeys.Remove(Key(pair.Trigger, pair.Other));
                current.RemoveAt(i);
            }
        }
    }

    public void Poll(World world)
    {
        next.Clear();
        nextKeys.Clear();
        for (var i = 0; i < triggers.Count; i++)
        {
            PollTrigger(world, triggers[i]);
        }

        foreach (var pair in current)
        {
            if (!nextKeys.Contains(Key(pair.Trigger, pair.Other)))
            {
                events.Add(new TriggerEvent(false, pair.Trigger, pair.Other));
            }
        }

        foreach (var pair in next)
        {
            if (!currentKeys.Contains(Key(pair.Trigger, pair.Other)))
            {
                events.Add(new TriggerEvent(true, pair.Trigger, pair.Other));
            }
        }

        (current, next) = (next, current);
        (currentKeys, nextKeys) = (nextKeys, currentKeys);
    }

    private void PollTrigger(World world, ColliderShape trigger)
    {
        var box = trigger.WorldBoundingBox;
        candidates.Clear();
        var sink = new ProxySink(candidates);
        world.DynamicTree.Query(ref sink, in box);
        CollectionsMarshal.AsSpan(candidates).Sort(ShapeOrder.Comparison);
        foreach (var proxy in candidates)
        {
            if (proxy is not ColliderShape other || other == trigger || other.Entry == trigger.Entry || other.Removed)
            {
                continue;
            }

            // A pair of triggers is looked at once, from the one that went live first.
            if (other.IsTrigger && other.Sequence < trigger.Sequence)
            {
                continue;
            }

            if ((!trigger.IsMobile && !other.IsMobile) || !Physics.LayersCollide(trigger.Layer, other.Layer) ||
                !BoxesTouch(box, other.WorldBoundingBox) || !Overlaps(trigger, other))
            {
                continue;
            }

            var key = Key(trigger, other);
            if (nextKeys.Add(key))
            {
                next.Add((trigger, other));
            }
        }
    }

    private static bool BoxesTouch(in JBoundingBox a, in JBoundingBox b) =>
        a.Min.X <= b.Max.X && a.Max.X >= b.Min.X && a.Min.Y <= b.Max.Y && a.Max.Y >= b.Min.Y && a.Min.Z <= b.Max.Z && a.Max.Z >= b.Min.Z;

    private static bool Overlaps(ColliderShape a, ColliderShape b)
    {
        var orientationA = a.Entry.Body.Orientation;
        var orientationB = b.Entry.Body.Orientation;
        var positionA = a.Entry.Body.Position;
        var positionB = b.Entry.Body.Position;
        return NarrowPhase.Overlap(in a, in b, in orientationA, in orientationB, in positionA, in positionB);
    }

    /// <summary>Calls the listeners of the pairs that began or ended in the last poll, exits first.</summary>
    public void Dispatch()
    {
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Trigger.Removed || e.Other.Removed)
            {
                continue;
            }

            Notify(e.Enter, e.Trigger, e.Other.Collider);
            Notify(e.Enter, e.Other, e.Trigger.Collider);
        }

        events.Clear();
    }

    private static void Notify(bool enter, ColliderShape side, Collider other)
    {
        var own = side.Collider.GameObject;
        var body = ListenerCalls.RigidbodyObject(side);
        if (enter)
        {
            ListenerCalls.TriggerEnter(own, other);
            if (body is not null)
            {
                ListenerCalls.TriggerEnter(body, other);
            }
        }
        else
        {
            ListenerCalls.TriggerExit(own, other);
            if (body is not null)
            {
                ListenerCalls.TriggerExit(body, other);
            }
        }
    }

    private static long Key(ColliderShape trigger, ColliderShape other) => ((long)trigger.Sequence << 32) | (uint)other.Sequence;
}
