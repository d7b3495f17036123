using Jitter2;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Turnkey.Engine.Physics;

/// <summary>
/// Finds, each fixed step, which colliders stand inside which triggers, and tells both sides of each pair that
/// began or ended. The library has no trigger of its own: triggers are kept out of its solver and polled here.
/// </summary>
/// <remarks>
/// A collider that leaves the world (switched off, or its object destroyed) is forgotten without an exit to either
/// side, so switching a collider off never changes which room its owner is in; the side that stays is told it lost
/// the other one (<see cref="ITriggerLostListener"/>), so that it does not wait for ever for an exit.
/// A pair is only looked at when one side can move: a rigid body, a character controller, or a collider whose
/// transform game code has moved (an agent, a teleport). Level geometry that has never moved does not enter a
/// trigger, so a zone laid on a floor does not hear of the floor.
/// Only what changes is looked at again: a shape that has just gone live, and the shapes of a body that moved
/// since the last poll. Overlaps between shapes that both kept still are remembered, so a resting room volume
/// costs nothing while nobody walks through it. Each poll's exits are told before its entries, each in the
/// order the triggers went live and then the order the other shapes did.
/// Pairs whose layers do not meet are not kept at all: a change of an object's layer, or of which layers meet,
/// has the shapes concerned looked at again instead.
/// </remarks>
internal sealed class TriggerTracker
{
    private static readonly Comparison<TriggerEvent> EventOrder = static (a, b) => KeyOf(a).CompareTo(KeyOf(b));

    private readonly List<BodyEntry> movers = [];
    private readonly List<ColliderShape> fresh = [];
    private readonly List<ColliderShape> changed = [];
    private readonly List<IDynamicTreeProxy> candidates = [];
    private readonly Dictionary<long, TriggerPair> pairsByKey = [];
    private readonly List<TriggerPair> pairs = [];
    private readonly Stack<TriggerPair> sparePairs = new();
    private readonly List<TriggerEvent> exits = [];
    private readonly List<TriggerEvent> enters = [];
    private readonly List<TriggerEvent> events = [];
    private readonly List<TriggerEvent> losses = [];
    private int poll;

    /// <summary>The overlapping pairs remembered, inside or not; for tests of what is kept.</summary>
    internal int PairCount => pairs.Count;

    public void Add(ColliderShape shape) => fresh.Add(shape);

    /// <summary>Looks again at every mover's shapes at the next poll, as after a change of which layers meet.</summary>
    public void LookAgainAtMovers()
    {
        for (var i = 0; i < movers.Count; i++)
        {
            movers[i].PoseStale = true;
        }
    }

    /// <summary>Watches a body that can move, so that its shapes are looked at again whenever it does.</summary>
    public void Track(BodyEntry entry)
    {
        if (entry.IsTracked)
        {
            return;
        }

        entry.IsTracked = true;
        entry.PoseStale = true;
        movers.Add(entry);
    }

    public void Untrack(BodyEntry entry)
    {
        if (entry.IsTracked)
        {
            entry.IsTracked = false;
            movers.Remove(entry);
        }
    }

    /// <summary>Drops a shape and every pair it is in; the other side of a pair that was inside hears of it at the next dispatch.</summary>
    public void Forget(ColliderShape shape)
    {
        fresh.Remove(shape);
        var kept = 0;
        for (var i = 0; i < pairs.Count; i++)
        {
            var pair = pairs[i];
            if (pair.Trigger == shape || pair.Other == shape)
            {
                if (pair.IsInside)
                {
                    losses.Add(new TriggerEvent(false, pair.Trigger, pair.Other));
                }

                pairsByKey.Remove(pair.Key);
                sparePairs.Push(pair);
                continue;
            }

            pairs[kept++] = pair;
        }

        pairs.RemoveRange(kept, pairs.Count - kept);
    }

    public void Poll(World world)
    {
        poll++;
        CollectChanged();

        // The shapes of one body stand together in the list and overlap each other, so one search of the tree
        // round all of them finds what each would have found alone, in the same order.
        for (var first = 0; first < changed.Count;)
        {
            var end = first + 1;
            while (end < changed.Count && changed[end].Entry == changed[first].Entry)
            {
                end++;
            }

            QueryBody(world, first, end);
            first = end;
        }

        Refresh();
        exits.Sort(EventOrder);
        enters.Sort(EventOrder);
        events.AddRange(exits);
        events.AddRange(enters);
        exits.Clear();
        enters.Clear();
        changed.Clear();
    }

    /// <summary>Marks the shapes to look at again: those just gone live and those whose body moved.</summary>
    private void CollectChanged()
    {
        for (var i = 0; i < fresh.Count; i++)
        {
            MarkChanged(fresh[i]);
        }

        fresh.Clear();
        for (var i = 0; i < movers.Count; i++)
        {
            var entry = movers[i];
            var body = entry.Body;
            var position = body.Position;
            var orientation = body.Orientation;
            if (!entry.PoseStale && SamePose(position, orientation, entry.PolledPosition, entry.PolledOrientation))
            {
                continue;
            }

            entry.PoseStale = false;
            entry.PolledPosition = position;
            entry.PolledOrientation = orientation;
            for (var s = 0; s < entry.Shapes.Count; s++)
            {
                MarkChanged(entry.Shapes[s]);
            }
        }
    }

    private void MarkChanged(ColliderShape shape)
    {
        if (!shape.Removed && shape.ChangedInPoll != poll)
        {
            shape.ChangedInPoll = poll;
            changed.Add(shape);
        }
    }

    private static bool SamePose(in JVector position, in JQuaternion orientation, in JVector polledPosition, in JQuaternion polledOrientation) =>
        position.X == polledPosition.X && position.Y == polledPosition.Y && position.Z == polledPosition.Z &&
        orientation.X == polledOrientation.X && orientation.Y == polledOrientation.Y &&
        orientation.Z == polledOrientation.Z && orientation.W == polledOrientation.W;

    /// <summary>
    /// Finds every shape that overlaps the changed shapes <paramref name="first"/> to <paramref name="end"/> (all of
    /// one body), as a trigger pair if either is a trigger.
    /// </summary>
    private void QueryBody(World world, int first, int end)
    {
        var any = false;
        var around = default(JBoundingBox);
        for (var i = first; i < end; i++)
        {
            // A shape on a layer that meets none (the shape a ray aims at) can be in no pair.
            var shape = changed[i];
            if (!Physics.CollidesWithAny(shape.Layer))
            {
                continue;
            }

            var box = shape.WorldBoundingBox;
            around = any ? JBoundingBox.CreateMerged(around, box) : box;
            any = true;
        }

        if (!any)
        {
            return;
        }

        candidates.Clear();
        var sink = new ProxySink(candidates);
        world.DynamicTree.Query(ref sink, in around);
        for (var i = first; i < end; i++)
        {
            if (Physics.CollidesWithAny(changed[i].Layer))
            {
                Match(changed[i]);
            }
        }

        candidates.Clear();
    }

    /// <summary>Pairs a changed shape with each candidate it overlaps.</summary>
    private void Match(ColliderShape shape)
    {
        var box = shape.WorldBoundingBox;
        var mobile = shape.IsMobile;
        var layer = shape.Layer;
        for (var i = 0; i < candidates.Count; i++)
        {
            if (candidates[i] is not ColliderShape other || other.Entry == shape.Entry || other.Removed ||
                (!shape.IsTrigger && !other.IsTrigger) || (!mobile && !other.IsMobile) || !Physics.LayersCollide(layer, other.Layer))
            {
                continue;
            }

            // A pair of triggers is one pair, led by the one that went live first.
            var (trigger, rest) = shape.IsTrigger && (!other.IsTrigger || shape.Sequence < other.Sequence) ? (shape, other) : (other, shape);
            var key = Key(trigger, rest);
            if (pairsByKey.TryGetValue(key, out var known) && known.SeenInPoll == poll)
            {
                continue;
            }

            // The search was round the whole body, so a candidate may lie beside this shape without touching it.
            if (!BoxesTouch(box, other.WorldBoundingBox) || !Overlaps(trigger, rest))
            {
                continue;
            }

            if (known is null)
            {
                if (sparePairs.TryPop(out known))
                {
                    known.Reuse(trigger, rest, key);
                }
                else
                {
                    known = new TriggerPair(trigger, rest, key);
                }

                pairsByKey.Add(key, known);
                pairs.Add(known);
            }

            known.SeenInPoll = poll;
        }
    }

    /// <summary>
    /// Drops the pairs a changed shape no longer overlaps and settles whether each pair counts as inside,
    /// noting every pair that began or ended.
    /// </summary>
    private void Refresh()
    {
        var kept = 0;
        for (var i = 0; i < pairs.Count; i++)
        {
            var pair = pairs[i];
            var lookedAt = pair.Trigger.ChangedInPoll == poll || pair.Other.ChangedInPoll == poll;
            if (lookedAt && pair.SeenInPoll != poll)
            {
                if (pair.IsInside)
                {
                    exits.Add(new TriggerEvent(false, pair.Trigger, pair.Other));
                }

                pairsByKey.Remove(pair.Key);
                sparePairs.Push(pair);
                continue;
            }

            var inside = Physics.LayersCollide(pair.Trigger.Layer, pair.Other.Layer);
            if (inside != pair.IsInside)
            {
                pair.IsInside = inside;
                (inside ? enters : exits).Add(new TriggerEvent(inside, pair.Trigger, pair.Other));
            }

            pairs[kept++] = pair;
        }

        pairs.RemoveRange(kept, pairs.Count - kept);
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

    /// <summary>
    /// Calls the listeners of the pairs lost since the last dispatch, then of those that began or ended in the last
    /// poll, exits first.
    /// </summary>
    public void Dispatch()
    {
        // A loss that a listener causes now is told at the next dispatch.
        var lost = losses.Count;
        for (var i = 0; i < lost; i++)
        {
            TellLoss(losses[i]);
        }

        losses.RemoveRange(0, lost);
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Trigger.Removed || e.Other.Removed)
            {
                // The pair was already dropped, so leaving the world found nothing to tell: its exit becomes the loss.
                if (!e.Enter)
                {
                    TellLoss(e);
                }

                continue;
            }

            Notify(e.Enter, e.Trigger, e.Other.Collider);
            Notify(e.Enter, e.Other, e.Trigger.Collider);
        }

        events.Clear();
    }

    private static void TellLoss(in TriggerEvent e)
    {
        if (e.Trigger.Removed == e.Other.Removed)
        {
            return;
        }

        var (side, gone) = e.Trigger.Removed ? (e.Other, e.Trigger) : (e.Trigger, e.Other);
        ListenerCalls.TriggerLost(side.Collider.GameObject, gone.Collider);
        if (ListenerCalls.RigidbodyObject(side) is { } body)
        {
            ListenerCalls.TriggerLost(body, gone.Collider);
        }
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

    private static long KeyOf(in TriggerEvent e) => Key(e.Trigger, e.Other);

    private static long Key(ColliderShape trigger, ColliderShape other) => ((long)trigger.Sequence << 32) | (uint)other.Sequence;
}
