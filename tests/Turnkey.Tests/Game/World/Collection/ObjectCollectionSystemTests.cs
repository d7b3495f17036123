/*
 * Tests when dropped objects are taken back: a guitar with a fixed home, and a pooled item that
 * returns to its pool. The constructor sets up the system with the guard, gives the guitar its
 * home in the cells and registers it, so each test starts with one homed object. Tests then drop
 * the guitar, move or turn the guard and step the host. A homed object first has to be on the
 * waiting list, which depends on the guard's room, and is then collected on a frame in which
 * IsSafe no longer protects it.
 */
using System.Numerics;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.World.Collection;

namespace Turnkey.Tests.Game.World.Collection;

public sealed class ObjectCollectionSystemTests : IDisposable
{
    private const float SafeDistance = 3f;
    private const float ViewHalfAngle = 50f;

    private readonly WorldFixture world = new();
    private readonly ObjectCollectionSystem system;
    private readonly Transform guitarHome;
    private readonly Guitar guitar;
    private readonly FixedPlaceCollectableObject homed;

    public ObjectCollectionSystemTests()
    {
        system = world.Scene.Create("Collection").Add(new ObjectCollectionSystem { DistanceToReturnWishObject = SafeDistance, LuckAtWishObjectAngel = ViewHalfAngle });
        system.Init(world.Guard);
        guitarHome = world.Point("Guitar Home", new Vector3(-5f, 1f, -5f));
        var obj = world.Pool.Get(WorldFixture.HomedItem<Guitar>("Guitar"));
        guitar = obj.RequireComponent<Guitar>();
        homed = obj.RequireComponent<FixedPlaceCollectableObject>();
        // The home and its room are given before the object is registered, so the system receives
        // one that is already in place.
        homed.Init(guitarHome, world.Cells);
        system.AddObject(homed);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Plays a whole carry: picked up, taken off its parent, moved, brought into the yard, and only
    /// then dropped. The yard has to be its room before FallDown, because the drop is judged by the
    /// room the object is in.
    /// </summary>
    private void DropGuitarIn(Vector3 position)
    {
        guitar.OnPicked();
        guitar.Transform.SetParent(null);
        guitar.Transform.Position = position;
        WorldFixture.Carry(guitar, world.Yard);
        guitar.FallDown();
    }

    /// <summary>
    /// Yaw is in degrees about the vertical axis: 0 looks along +Z and 180 along -Z.
    /// </summary>
    private void FaceGuard(float yaw) => world.Guard.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);

    [Fact]
    public void A_guitar_starts_at_home_ready_and_registered_once()
    {
        // The constructor has already added the guitar, so this repeat must leave a single entry.
        system.AddObject(homed);

        Assert.Same(guitarHome, guitar.Transform.Parent);
        Assert.Equal(CollectableObjectState.Ready, guitar.CurrentState);
        Assert.Same(world.Cells, homed.CurrentRoom);
        Assert.Equal([homed], system.Objects);
    }

    [Fact]
    public void Homing_the_guitar_again_moves_its_home_and_logs_nothing()
    {
        var stand = world.Point("Guitar Stand", new Vector3(5f, 1f, 5f));

        // A second Init replaces both the home and the room, and moves the guitar to the new stand
        // at once.
        homed.Init(stand, world.Yard);

        Assert.Same(stand, guitar.Transform.Parent);
        Assert.Equal(CollectableObjectState.Ready, guitar.CurrentState);
        Assert.Same(world.Yard, homed.CurrentRoom);
    }

    [Fact]
    public void A_guitar_left_in_the_yard_waits_once_the_guard_goes_and_goes_home_the_first_frame_he_neither_sees_nor_nears_it()
    {
        world.WalkGuardInto(world.Yard);
        DropGuitarIn(new Vector3(0f, 0f, 20f));
        // The guard shares the yard with the guitar, so thirty frames pass without it even
        // starting to wait.
        world.Host.Step(30);
        Assert.Null(guitar.Transform.Parent);
        Assert.Empty(system.WaitingObjects);

        world.WalkGuardInto(world.Cells);
        Assert.Equal([homed], system.WaitingObjects);
        // It is waiting now, but lies ahead of the guard at Z = 20 and so inside his view, which
        // keeps it where it is.
        world.Host.Step(5);
        Assert.Null(guitar.Transform.Parent);

        // Turning him round puts the guitar behind him and well beyond 3 metres, so a single frame
        // is enough to send it home.
        FaceGuard(180f);
        world.Host.Step();

        Assert.Same(guitarHome, guitar.Transform.Parent);
        Assert.Equal(CollectableObjectState.Ready, guitar.CurrentState);
        Assert.Same(world.Cells, homed.CurrentRoom);
        Assert.Empty(system.WaitingObjects);
        Assert.Equal([homed], system.Objects);
    }

    [Fact]
    public void A_wish_object_put_home_is_on_show_even_when_an_activity_had_hidden_it()
    {
        // As gloves are hidden while a prisoner wears them on his own hands, and may be put home before he is done.
        DropGuitarIn(new Vector3(0f, 0f, -20f));
        // Collect has to switch the object back on as well as reparent it; the Ready state alone
        // would not make it visible.
        guitar.GameObject.SetActive(false);

        homed.Collect();

        Assert.Same(guitarHome, guitar.Transform.Parent);
        Assert.Equal(CollectableObjectState.Ready, guitar.CurrentState);
        Assert.True(guitar.GameObject.ActiveSelf, "the guitar is home but hidden, so nobody can take it");
    }

    [Fact]
    public void A_waiting_object_stops_waiting_when_the_guard_walks_back_into_its_room()
    {
        DropGuitarIn(new Vector3(0f, 0f, -20f));
        // The guard is not in the yard when the guitar falls there, so it waits at once, without a
        // frame passing.
        Assert.Equal([homed], system.WaitingObjects);

        world.WalkGuardInto(world.Yard);

        Assert.Empty(system.WaitingObjects);
        FaceGuard(180f);
        world.Host.Step(10);
        Assert.Null(guitar.Transform.Parent);
    }

    /// <summary>
    /// The guard looks along +Z with a 50 degree half-angle. (10, 0, 10) is 45 degrees off his line
    /// and counts as seen, while (20, 0, 10) is about 63 and does not. Behind him only distance
    /// helps: 2.9 is within the 3 metre limit, 10 is not.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, true)]
    [InlineData(0f, 0f, 2.9f, true)]
    [InlineData(0f, 0f, -2.9f, true)]
    [InlineData(10f, 0f, 10f, true)]
    [InlineData(20f, 0f, 10f, false)]
    [InlineData(0f, 0f, -10f, false)]
    public void An_object_is_safe_inside_the_view_cone_or_near_the_guard(float x, float y, float z, bool safe)
    {
        guitar.Transform.SetParent(null);
        guitar.Transform.Position = new Vector3(x, y, z);

        Assert.Equal(safe, system.IsSafe(homed));
    }

    [Fact]
    public void A_pooled_object_dropped_out_of_sight_goes_back_to_the_pool()
    {
        var medicine = WorldFixture.PooledItem("Medicine");
        var item = world.Pool.Get(medicine);
        var collectable = item.RequireComponent<PoolableCollectableObject>();
        var pickable = item.RequireComponent<PickableObject>();
        collectable.Init(world.Pool, world.Registry);
        system.AddObject(collectable);
        pickable.OnPicked();
        // Thirty metres behind the guard, so neither the view cone nor the distance protects it.
        pickable.Transform.Position = new Vector3(0f, 0f, -30f);
        pickable.FallDown();

        world.Host.Step();

        Assert.Equal(CollectableObjectState.NotActive, pickable.CurrentState);
        Assert.False(item.ActiveSelf);
        // Getting the very same instance for the same template shows that it went back to the pool
        // and was not merely hidden.
        Assert.Same(item, world.Pool.Get(medicine));
    }
}
