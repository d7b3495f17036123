/*
 * Answers ray, sphere-overlap and capsule questions for one physics world by searching its dynamic
 * tree and turning the shapes found back into colliders. Each query first stores its layer mask,
 * trigger rule and ignored body through Set, and Accepts then reads those fields, either from the
 * filter delegates handed to the tree or directly while looping over candidates. Single-hit casts
 * leave the search to the tree, while the queries that need more than one shape gather candidates,
 * sort them and test each exactly. Because settings, candidate list and probe sphere are shared
 * fields, one query must finish before another starts on the same instance.
 */
using System.Runtime.InteropServices;
using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Turnkey.Engine.Scenes;

namespace Turnkey.Engine.Physics;

/// <summary>
/// Rays, overlaps and capsule sweeps against one physics world. The filters are made once and read the
/// current query's settings from fields, so that a query allocates nothing.
/// </summary>
internal sealed class PhysicsQueries
{
    private static readonly Comparison<RaycastHit> NearestFirst = (x, y) => x.Distance.CompareTo(y.Distance);

    /// <summary>Penetrations deeper than this are refined with the slower, exact search.</summary>
    private const float PenetrationRefineThreshold = 0.01f;

    /// <summary>
    /// Compared with squared lengths, so it stands for a length of about 1e-6; anything shorter has
    /// no usable direction and is not normalized.
    /// </summary>
    private const float TinySquared = 1e-12f;

    private readonly World world;
    /// <summary>
    /// Scratch list, emptied before each gathering and again after the loop, so that it does not
    /// keep shapes referenced between queries.
    /// </summary>
    private readonly List<IDynamicTreeProxy> candidates = [];
    private readonly SphereShape probeSphere = new(1f);
    private readonly DynamicTree.RayCastFilterPre rayPre;
    private readonly DynamicTree.RayCastFilterPost rayPost;
    private readonly DynamicTree.SweepCastFilterPre sweepPre;
    /// <summary>
    /// These four fields hold the current query's settings. They keep their values after a query
    /// ends, so a query that skipped Set would run under the previous one's rules.
    /// </summary>
    private int mask;
    private QueryTriggers triggers;
    private BodyEntry? ignored;
    private Transform? ignoredTree;

    public PhysicsQueries(World world)
    {
        this.world = world;
        rayPre = proxy => proxy is ColliderShape shape && Accepts(shape);

        // A ray that starts inside a shape does not hit it, as a look from inside one's own capsule must not.
        rayPost = result => result.Lambda > 0f;
        // Sweeps have no matching post filter, so unlike a ray, a sweep that begins in overlap is
        // still reported.
        sweepPre = proxy => proxy is ColliderShape shape && Accepts(shape);
    }

    /// <summary>
    /// The layer is tested as a bit: layer 3 needs bit value 8 in the mask. With no ignored body
    /// the entry test passes for every shape, and with no ignored tree the transform test is
    /// skipped.
    /// </summary>
    private bool Accepts(ColliderShape shape) =>
        !shape.Removed && shape.Entry != ignored && (mask & (1 << shape.Layer)) != 0 &&
        (triggers == QueryTriggers.Collide || !shape.IsTrigger) &&
        (ignoredTree is null || !shape.Collider.Transform.IsChildOf(ignoredTree));

    private void Set(int layerMask, QueryTriggers queryTriggers, BodyEntry? ignore)
    {
        // All settings are overwritten together, so passing a null body also clears the tree left
        // by an earlier controller sweep.
        mask = layerMask;
        triggers = queryTriggers;
        ignored = ignore;

        // A controller does not bump into what it carries: colliders on its own object and below it.
        ignoredTree = ignore?.Controller?.Transform;
    }

    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggers queryTriggers)
    {
        hit = default;
        var length = ray.Direction.Length();
        // Written as a negated comparison so that a NaN distance is refused along with zero and
        // negative ones.
        if (length * length < TinySquared || !(maxDistance > 0f))
        {
            return false;
        }

        // With a unit direction the lambda that comes back is the distance itself: a direction of
        // (0, 0, 5) becomes (0, 0, 1), and a hit 3 units away gives 3.
        var direction = ray.Direction / length;
        Set(layerMask, queryTriggers, null);
        var origin = ray.Origin.ToJitter();
        var jitterDirection = direction.ToJitter();
        bool found;
        IDynamicTreeProxy? proxy;
        JVector normal;
        float lambda;
        if (float.IsPositiveInfinity(maxDistance))
        {
            found = world.DynamicTree.RayCast(origin, jitterDirection, rayPre, rayPost, out proxy, out normal, out lambda);
        }
        else
        {
            // The library's bound is exclusive; a hit exactly at the distance still counts.
            var bound = MathF.BitIncrement(maxDistance);
            found = world.DynamicTree.RayCast(origin, jitterDirection, bound, rayPre, rayPost, out proxy, out normal, out lambda);
        }

        if (!found || proxy is not ColliderShape shape)
        {
            return false;
        }

        hit = new RaycastHit(shape.Collider, ray.Origin + direction * lambda, SafeNormal(normal.ToVector3()), lambda);
        return true;
    }

    /// <summary>
    /// Appends to the list without clearing it and returns only the number added. The tree query
    /// takes no distance, so the limit is applied in the exact test of each shape.
    /// </summary>
    public int RaycastAll(Ray ray, List<RaycastHit> results, float maxDistance, int layerMask, QueryTriggers queryTriggers)
    {
        var length = ray.Direction.Length();
        if (length * length < TinySquared || !(maxDistance > 0f))
        {
            return 0;
        }

        var direction = ray.Direction / length;
        Set(layerMask, queryTriggers, null);
        var origin = ray.Origin.ToJitter();
        var jitterDirection = direction.ToJitter();
        candidates.Clear();
        var sink = new ProxySink(candidates);
        world.DynamicTree.Query(ref sink, in origin, in jitterDirection);
        CollectionsMarshal.AsSpan(candidates).Sort(ShapeOrder.Comparison);
        var start = results.Count;
        foreach (var proxy in candidates)
        {
            if (proxy is not ColliderShape shape || !Accepts(shape))
            {
                continue;
            }

            // Keeps the same range as the single ray: a hit at 0 is dropped and one exactly at the
            // maximum distance counts.
            if (shape.RayCast(in origin, in jitterDirection, out var normal, out var lambda) && lambda > 0f && lambda <= maxDistance)
            {
                results.Add(new RaycastHit(shape.Collider, ray.Origin + direction * lambda, SafeNormal(normal.ToVector3()), lambda));
            }
        }

        candidates.Clear();
        var count = results.Count - start;
        // Sorts just the new tail, leaving entries the caller already had in place.
        CollectionsMarshal.AsSpan(results).Slice(start, count).Sort(NearestFirst);
        return count;
    }

    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask, QueryTriggers queryTriggers)
    {
        Set(layerMask, queryTriggers, null);
        // The one probe sphere is resized for each call; a radius of 0 becomes 0.001 so that there
        // is still a shape to test.
        probeSphere.Radius = MathF.Max(radius, PhysicsWorld.MinimumExtent);
        var box = new JBoundingBox((center - new Vector3(radius)).ToJitter(), (center + new Vector3(radius)).ToJitter());
        candidates.Clear();
        var sink = new ProxySink(candidates);
        world.DynamicTree.Query(ref sink, in box);
        CollectionsMarshal.AsSpan(candidates).Sort(ShapeOrder.Comparison);
        var added = 0;
        var position = center.ToJitter();
        var identity = JQuaternion.Identity;
        foreach (var proxy in candidates)
        {
            if (proxy is not ColliderShape shape || !Accepts(shape))
            {
                continue;
            }

            var body = shape.Entry.Body;
            var orientation = body.Orientation;
            var bodyPosition = body.Position;
            var sphere = probeSphere;
            // The pose given is the body's, because the collider's own offset and rotation
            // relative to its body were built into the shape when it was attached.
            if (NarrowPhase.Overlap(in sphere, in shape, in identity, in orientation, in position, in bodyPosition))
            {
                results.Add(shape.Collider);
                added++;
            }
        }

        candidates.Clear();
        return added;
    }

    /// <summary>
    /// Sweeps an upright capsule along <paramref name="motion"/> against solid shapes. The normal returned points
    /// out of the surface hit; the fraction is of the motion. A sweep that starts in overlap reports fraction 0 and
    /// a zero normal.
    /// </summary>
    public bool SweepCapsule(float radius, float halfLength, Vector3 center, Vector3 motion, int layerMask, BodyEntry ignore,
        out ColliderShape? shape, out float fraction, out Vector3 normal, out Vector3 point)
    {
        Set(layerMask, QueryTriggers.Ignore, ignore);
        var orientation = JQuaternion.Identity;
        var position = center.ToJitter();
        var direction = motion.ToJitter();
        // The direction is the whole motion, not a unit vector, and the limit is 1. A motion of 2
        // units stopped after 0.5 therefore gives a fraction of 0.25.
        var found = world.DynamicTree.SweepCastCapsule(radius, halfLength, in orientation, in position, in direction, 1f, sweepPre, null,
            out var proxy, out _, out var pointB, out var sweepNormal, out fraction);
        shape = proxy as ColliderShape;
        if (!found || shape is null)
        {
            normal = Vector3.Zero;
            point = Vector3.Zero;
            // A miss reads as the full motion being free, so a caller can scale by the fraction
            // either way.
            fraction = 1f;
            return false;
        }

        // Sweep normals point into the surface hit.
        normal = -sweepNormal.ToVector3();
        var lengthSquared = normal.LengthSquared();
        // The zero normal of a sweep that starts in overlap stays zero here instead of turning
        // into NaN.
        normal = lengthSquared > TinySquared ? normal / MathF.Sqrt(lengthSquared) : Vector3.Zero;
        point = pointB.ToVector3();
        return true;
    }

    /// <summary>The deepest overlap of an upright capsule with a solid shape: the way out and how far.</summary>
    public bool FindPenetration(CapsuleShape capsule, Vector3 center, int layerMask, BodyEntry ignore, out Vector3 outward, out float depth)
    {
        Set(layerMask, QueryTriggers.Ignore, ignore);
        outward = Vector3.Zero;
        depth = 0f;
        // The capsule's length excludes its round ends: radius 0.5 and length 1 reach 1 unit above
        // and below the centre.
        var extent = new Vector3(capsule.Radius, capsule.Radius + capsule.Length * 0.5f, capsule.Radius);
        var box = new JBoundingBox((center - extent).ToJitter(), (center + extent).ToJitter());
        candidates.Clear();
        var sink = new ProxySink(candidates);
        world.DynamicTree.Query(ref sink, in box);
        CollectionsMarshal.AsSpan(candidates).Sort(ShapeOrder.Comparison);
        var identity = JQuaternion.Identity;
        var position = center.ToJitter();
        foreach (var proxy in candidates)
        {
            if (proxy is not ColliderShape shape || !Accepts(shape))
            {
                continue;
            }

            var body = shape.Entry.Body;
            var orientation = body.Orientation;
            var bodyPosition = body.Position;
            var query = capsule;
            if (NarrowPhase.MprEpa(in query, in shape, in identity, in orientation, in position, in bodyPosition,
                    out _, out _, out var normal, out var penetration, PenetrationRefineThreshold) && penetration > depth)
            {
                // The library's normal points from the capsule into the other shape.
                var way = -normal.ToVector3();
                // Depth and direction change together, and only when the direction is usable, so a
                // true result comes with a unit vector. The strict depth comparison keeps the
                // earlier shape in sorted order when two are equally deep.
                if (way.LengthSquared() > TinySquared)
                {
                    depth = penetration;
                    outward = Vector3.Normalize(way);
                }
            }
        }

        candidates.Clear();
        return depth > 0f;
    }

    private static Vector3 SafeNormal(Vector3 normal)
    {
        var lengthSquared = normal.LengthSquared();
        return lengthSquared > TinySquared ? normal / MathF.Sqrt(lengthSquared) : Vector3.Zero;
    }
}
