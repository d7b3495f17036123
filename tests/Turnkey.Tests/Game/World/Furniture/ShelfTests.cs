/*
 * Tests how a shelf hands out its objects and replaces them as the guard moves between rooms. The
 * constructor builds a four-slot shelf tied to the Cells room, the pool and the guard, and it is
 * full before a test body starts. Tests then empty slots, mostly through Take, and call
 * WalkGuardInto, since a change of room is what sets off a refill.
 */
using System.Numerics;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.World.Furniture;

namespace Turnkey.Tests.Game.World.Furniture;

public sealed class ShelfTests : IDisposable
{
    private const int Slots = 4;

    private readonly WorldFixture world = new();
    private readonly Shelf shelf;

    public ShelfTests()
    {
        var root = world.Scene.Create("Paper Shelf");
        var slots = Enumerable.Range(0, Slots).Select(i =>
        {
            var slot = root.AddChild($"Slot {i}").Transform;
            slot.LocalPosition = new Vector3(0.3f * i, 1f, 0f);
            return slot;
        }).ToArray();
        shelf = root.Add(new Shelf { ObjectTemplate = WorldFixture.PooledItem("Paper"), Containers = slots });
        shelf.Init(world.Pool, world.Cells, world.Guard);
    }

    public void Dispose() => world.Dispose();

    private PickableObject Take(int slot)
    {
        var obj = shelf.ObjectAt(shelf.Containers[slot]) ?? throw new InvalidOperationException($"slot {slot} is empty");
        // OnPicked is what makes the shelf give the object up; clearing the parent then takes it
        // out of the slot in the scene.
        obj.OnPicked();
        obj.Transform.SetParent(null);
        return obj;
    }

    [Fact]
    public void A_new_shelf_fills_every_slot_with_a_ready_object_sitting_in_it()
    {
        Assert.Equal(Slots, shelf.GetObjectsCount());
        for (var i = 0; i < Slots; i++)
        {
            var obj = shelf.ObjectAt(shelf.Containers[i]);
            Assert.NotNull(obj);
            Assert.Same(shelf.Containers[i], obj.Transform.Parent);
            Assert.Equal(Vector3.Zero, obj.Transform.LocalPosition);
            Assert.Equal(CollectableObjectState.Ready, obj.CurrentState);
        }
    }

    /// <summary>
    /// With four slots, taking one leaves three and nothing is added; taking two leaves two, which
    /// reaches the limit and fills the shelf back to four.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 4)]
    [InlineData(3, 4)]
    public void Walking_into_another_room_refills_a_shelf_only_once_two_or_fewer_objects_are_left(int taken, int after)
    {
        for (var i = 0; i < taken; i++)
        {
            Take(i);
        }

        world.WalkGuardInto(world.Yard);

        Assert.Equal(after, shelf.GetObjectsCount());
    }

    [Fact]
    public void Entering_the_shelfs_own_room_never_refills_it()
    {
        // The first round proves that three missing objects are enough for a refill, so the count
        // of one after the second round is due to the room entered.
        Take(0);
        Take(1);
        Take(2);
        world.WalkGuardInto(world.Yard);
        Assert.Equal(Slots, shelf.GetObjectsCount());

        Take(0);
        Take(1);
        Take(2);
        world.WalkGuardInto(world.Cells);
        Assert.Equal(1, shelf.GetObjectsCount());
    }

    [Fact]
    public void A_taken_object_no_longer_answers_to_the_shelf_and_a_destroyed_one_leaves_its_slot_empty()
    {
        var taken = Take(0);
        // The fall and the second Picked state come after the object has left; a shelf still
        // listening to it could count it wrongly.
        taken.FallDown();
        taken.SetState(CollectableObjectState.Picked);
        Assert.Equal(Slots - 1, shelf.GetObjectsCount());

        shelf.ObjectAt(shelf.Containers[1])!.GameObject.Destroy();
        // A frame has to pass before the destroyed object is gone from the count.
        world.Host.Step();
        Assert.Equal(Slots - 2, shelf.GetObjectsCount());

        world.WalkGuardInto(world.Yard);
        Assert.Equal(Slots, shelf.GetObjectsCount());
        Assert.All(shelf.Containers, slot => Assert.Same(slot, shelf.ObjectAt(slot)!.Transform.Parent));
    }
}
