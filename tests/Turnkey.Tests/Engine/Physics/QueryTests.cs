/*
 * Checks what ray casts and sphere overlaps report about small scenes of boxes. Each test builds
 * its scene through the shared stage field, steps it so that physics takes the colliders in, and
 * only then asks the static query API. xUnit makes a new instance for each case, so each has its
 * own stage, which Dispose ends. Distances follow from the box sizes, so moving a box means
 * working out the expected numbers again.
 */
using System.Numerics;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Scenes;
using PhysicsApi = Turnkey.Engine.Physics.Physics;

namespace Turnkey.Tests.Engine.Physics;

public sealed class QueryTests : IDisposable
{
    /// <summary>
    /// A layer number, not a mask: masks are made from it by shifting, so layer 8 is the bit 1
    /// &lt;&lt; 8.
    /// </summary>
    private const int WallLayer = 8;
    private readonly PhysicsStage stage = new();

    /// <summary>
    /// An empty marker, there so that a search up from the door's collider has something to find on
    /// the root.
    /// </summary>
    private sealed class Cabinet : Component;

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The ray runs along +Z at height 1, and z shifts only its start. From the default start a
    /// hit's distance equals its z.
    /// </summary>
    private static Ray Forward(float z = 0f) => new(new Vector3(0f, 1f, z), Vector3.UnitZ);

    /// <summary>
    /// A walker's body is carried a little each step, as the crowd's are, and the tree of shapes refits its leaf
    /// only once it has left the room it was given: a ray across his path must meet him wherever he has got to,
    /// at every step, and pass where he stood.
    /// </summary>
    [Theory]
    [InlineData(0.01f)]
    [InlineData(0.03f)]
    [InlineData(0.05f)]
    public void A_ray_meets_a_walker_carried_a_little_each_step_wherever_he_has_got_to(float stride)
    {
        const int Strides = 120;
        const int Posts = 8;
        const float HalfDepth = 0.25f;
        // The rays start at x = -5 and so end at x = 5, short of the nearest posts at x = 8. A hit
        // can only be the walker.
        const float ShortOfThePosts = 10f;

        // Posts well off his path, so that the tree has branches above his leaf whose boxes must take him in too.
        for (var post = 0; post < Posts; post++)
        {
            // The remainder picks the column, x = 8 or 12, and the whole-number division picks the
            // row, z = -4, -1, 2 or 5. Post 5 stands at x = 12, z = 2.
            stage.Box($"Post {post}", new Vector3(8f + (post % 2 * 4f), 1f, (post / 2 * 3f) - 4f), new Vector3(0.3f, 2f, 0.3f));
        }

        var walker = new GameObject("Walker");
        walker.Add(new Rigidbody { IsKinematic = true, UseGravity = false });
        stage.Box("Body", new Vector3(0f, 1f, 0f), new Vector3(0.5f, 1.8f, 2f * HalfDepth), parent: walker.Transform);
        stage.Scene.AddRoot(walker);
        stage.Step();

        for (var i = 1; i <= Strides; i++)
        {
            walker.Transform.Position = new Vector3(0f, 0f, i * stride);
            stage.Step();
            // Even a body one stride late, at most 0.05 off, still covers this ray, since it
            // reaches 0.25 either side of its centre.
            var across = new Ray(new Vector3(-5f, 1f, i * stride), Vector3.UnitX);
            Assert.True(PhysicsApi.Raycast(across, out var hit, ShortOfThePosts), $"stride {i}: the ray across the walker's place missed him");
            Assert.Equal("Body", hit.Collider.GameObject.Name);

            // A frame without a fixed step leaves the body a stride behind its transform.
            var behind = new Ray(new Vector3(-5f, 1f, (i * stride) - HalfDepth - (2f * stride)), Vector3.UnitX);
            // The second stride in the offset is the margin. With a stride of 0.05 at i = 10 the
            // ray runs at z = 0.15, while the back of a late body is at 0.20.
            Assert.False(PhysicsApi.Raycast(behind, out _, ShortOfThePosts), $"stride {i}: the ray behind the walker still met him");
        }
    }

    [Fact]
    public void A_ray_hits_the_nearest_collider_and_names_the_child_collider_it_hit()
    {
        stage.Box("Far wall", new Vector3(0f, 1f, 10f), new Vector3(4f, 4f, 1f));
        var cabinet = new GameObject("Cabinet");
        cabinet.Transform.Position = new Vector3(0f, 0f, 5f);
        cabinet.Add(new Cabinet());
        cabinet.Add(new Rigidbody { IsKinematic = true });
        // Positions are given in world space even with a parent. The door's centre is at z = 4.5
        // and half its depth is 0.05, which gives the 4.45 expected below.
        stage.Box("Door", new Vector3(0f, 1f, 4.5f), new Vector3(1f, 2f, 0.1f), parent: cabinet.Transform);
        stage.Box("Back", new Vector3(0f, 1f, 5.5f), new Vector3(1f, 2f, 0.1f), parent: cabinet.Transform);
        stage.Scene.AddRoot(cabinet);
        stage.Step();

        Assert.True(PhysicsApi.Raycast(Forward(), out var hit));
        Assert.Equal("Door", hit.Collider.GameObject.Name);
        Assert.Same(cabinet, hit.Collider.GetComponentInParent<Cabinet>()?.GameObject);
        Assert.Equal(4.45f, hit.Distance, 3);
        Assert.Equal(new Vector3(0f, 1f, 4.45f), hit.Point, new Vector3Comparer(1e-3f));
        Assert.Equal(-Vector3.UnitZ, hit.Normal, new Vector3Comparer(1e-3f));

        var all = new List<RaycastHit>();
        // The hits must come nearest first: 4.45, 5.45 and 9.5. The far wall was made first, so
        // creation order would fail here.
        Assert.Equal(3, PhysicsApi.RaycastAll(Forward(), all));
        Assert.Equal(["Door", "Back", "Far wall"], all.Select(h => h.Collider.GameObject.Name));

        // A ray that starts inside a collider passes out of it and meets the next one.
        Assert.True(PhysicsApi.Raycast(Forward(4.5f), out var fromInside));
        Assert.Equal("Back", fromInside.Collider.GameObject.Name);

        // The limit of 4 ends before the door's face at 4.45.
        Assert.False(PhysicsApi.Raycast(Forward(), out _, maxDistance: 4f));
    }

    /// <summary>
    /// The boxes stand in a row, so each mask shows by which one the ray meets first. The last row
    /// shows that a mask naming the ignore-raycast layer does reach it.
    /// </summary>
    [Theory]
    [InlineData(~0, QueryTriggers.Ignore, "Layered wall")]
    [InlineData(~0, QueryTriggers.Collide, "Zone")]
    [InlineData(~((1 << WallLayer) | (1 << Layers.IgnoreRaycast)), QueryTriggers.Ignore, "Plain wall")]
    [InlineData(1 << Layers.IgnoreRaycast, QueryTriggers.Ignore, "Hidden wall")]
    public void Queries_see_only_the_layers_asked_for_and_triggers_only_when_asked(int mask, QueryTriggers triggers, string expected)
    {
        stage.Box("Zone", new Vector3(0f, 1f, 2f), new Vector3(2f, 2f, 1f), trigger: true);
        stage.Box("Layered wall", new Vector3(0f, 1f, 4f), new Vector3(2f, 2f, 0.5f), layer: WallLayer);
        stage.Box("Hidden wall", new Vector3(0f, 1f, 5f), new Vector3(2f, 2f, 0.5f), layer: Layers.IgnoreRaycast);
        stage.Box("Plain wall", new Vector3(0f, 1f, 6f), new Vector3(2f, 2f, 0.5f));
        stage.Step();

        Assert.True(PhysicsApi.Raycast(Forward(), out var hit, layerMask: mask, triggers: triggers));
        Assert.Equal(expected, hit.Collider.GameObject.Name);

        var touching = new List<Collider>();
        // The sphere spans z = 1.5 to 6.5 and touches all four boxes, so only the mask and the
        // trigger choice thin the list. The first entry must be the earliest made box that
        // qualifies, not the nearest: Zone leads when triggers count, though the centre lies
        // inside Layered wall. Keep the order of creation above.
        PhysicsApi.OverlapSphere(new Vector3(0f, 1f, 4f), 2.5f, touching, mask, triggers);
        Assert.Equal(expected, touching.First().GameObject.Name);
        Assert.Equal(triggers == QueryTriggers.Collide, touching.Any(c => c.IsTrigger));
        Assert.All(touching, c => Assert.True((mask & (1 << c.GameObject.Layer)) != 0));
    }

    [Fact]
    public void The_default_ray_skips_the_ignore_raycast_layer_and_overlaps_allocate_nothing_once_warm()
    {
        stage.Box("Hidden wall", new Vector3(0f, 1f, 2f), new Vector3(2f, 2f, 0.5f), layer: Layers.IgnoreRaycast);
        stage.Box("Plain wall", new Vector3(0f, 1f, 6f), new Vector3(2f, 2f, 0.5f));
        stage.Step();
        Assert.True(PhysicsApi.Raycast(Forward(), out var hit));
        Assert.Equal("Plain wall", hit.Collider.GameObject.Name);

        // Room for eight is more than the two walls need, and Clear keeps the capacity, so the
        // lists themselves never grow while measured.
        var touching = new List<Collider>(8);
        var hits = new List<RaycastHit>(8);
        void Query()
        {
            touching.Clear();
            hits.Clear();
            PhysicsApi.OverlapSphere(new Vector3(0f, 1f, 4f), 3f, touching);
            PhysicsApi.RaycastAll(Forward(), hits);
            PhysicsApi.Raycast(Forward(), out _);
        }

        // The first call lets anything built on first use be allocated before the count is read.
        Query();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            Query();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Both walls lie within z = 1 to 7. The overlap is given no mask and still counts the
        // hidden wall that the default ray skips.
        Assert.Equal(2, touching.Count);
    }

    [Fact]
    public void A_teleport_is_seen_by_queries_after_the_next_step_or_at_once_after_syncing()
    {
        var crate = stage.Box("Crate", new Vector3(0f, 1f, 3f), Vector3.One);
        stage.Step();

        crate.Transform.Position = new Vector3(20f, 1f, 3f);
        // Writing the transform alone does not move the collider: until a sync or a step the ray
        // still meets the crate where it was.
        Assert.True(PhysicsApi.Raycast(Forward(), out _));
        PhysicsApi.SyncTransforms();
        Assert.False(PhysicsApi.Raycast(Forward(), out _));
        Assert.True(PhysicsApi.Raycast(new Ray(new Vector3(20f, 1f, 0f), Vector3.UnitZ), out var moved));
        Assert.Same(crate, moved.Collider.GameObject);

        crate.Transform.Position = new Vector3(0f, 1f, 3f);
        stage.Step(2);
        Assert.True(PhysicsApi.Raycast(Forward(), out _));
    }

    [Fact]
    public void A_bare_collider_placed_by_a_sync_and_then_nudged_is_carried_there_like_any_mover()
    {
        var crate = stage.Box("Crate", new Vector3(0f, 1f, 3f), Vector3.One);
        stage.Step();

        // The sync takes the crate the first 4 m, and the nudge of 0.2 after it is left for the
        // steps to carry.
        crate.Transform.Position = new Vector3(4f, 1f, 3f);
        PhysicsApi.SyncTransforms();
        crate.Transform.Position = new Vector3(4.2f, 1f, 3f);
        stage.Step(2);

        Assert.True(PhysicsApi.Raycast(new Ray(new Vector3(4.2f, 1f, 0f), Vector3.UnitZ), out var moved));
        Assert.Same(crate, moved.Collider.GameObject);
    }

    [Fact]
    public void Ignored_layer_pairs_pass_through_each_other()
    {
        const int PropLayer = 9;
        PhysicsApi.IgnoreLayerCollision(PropLayer, WallLayer);
        stage.Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f), layer: WallLayer);
        var prop = stage.Box("Prop", new Vector3(0f, 2f, 0f), new Vector3(0.5f, 0.5f, 0.5f), layer: PropLayer);
        prop.Add(new Rigidbody());
        stage.Step(60);
        // The floor's top is at y = 0, so a prop held by it would rest at 0.25. Below -1 it has
        // gone right through.
        Assert.True(prop.Transform.Position.Y < -1f);
        // The pair is asked for in the opposite order to the one it was set in, so the setting
        // must hold both ways round.
        Assert.True(PhysicsApi.GetIgnoreLayerCollision(WallLayer, PropLayer));
    }
}
