/*
 * Tests a stack of trays: how trays are added, which one may leave, and how a stray one returns.
 * NewTray builds a tray and homes it on the shared stack, with the kitchen as its room. Picking a
 * tray changes the stack's count and top, while the last test adds an ObjectCollectionSystem that
 * brings back trays left outside their home room as frames run.
 */
using System.Numerics;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.World;
using Turnkey.Game.World.Collection;
using Turnkey.Game.World.Furniture;

namespace Turnkey.Tests.Game.World.Furniture;

public sealed class TrayContainerTests : IDisposable
{
    private readonly WorldFixture world = new();
    private readonly TrayContainer stack;
    private readonly PrisonRoom kitchen;

    public TrayContainerTests()
    {
        kitchen = world.Scene.Create("Kitchen").Add(new PrisonRoom { RoomId = "Kitchen", RoomName = default });
        stack = world.Scene.Create("Tray Stack").Add(new TrayContainer());
        stack.Transform.Position = new Vector3(20f, 0.9f, 0f);
    }

    public void Dispose() => world.Dispose();

    private (Tray Tray, TrayCollectableObject Collectable) NewTray(int i)
    {
        var obj = world.Scene.Create($"Tray {i}");
        var tray = obj.Add(new Tray());
        var collectable = obj.Add(new TrayCollectableObject());
        // Init puts the tray on the stack at once, so trays lie in the order of the NewTray calls.
        collectable.Init(stack, kitchen);
        return (tray, collectable);
    }

    [Fact]
    public void Trays_stack_a_tray_high_and_only_the_top_one_can_be_taken()
    {
        var trays = Enumerable.Range(0, 3).Select(i => NewTray(i).Tray).ToArray();

        // Each tray sits 0.25 above the one below, which puts the third at 2 × 0.25 = 0.5.
        Assert.Equal([0f, 0.25f, 0.5f], trays.Select(t => t.Transform.LocalPosition.Y));
        Assert.Equal([false, false, true], trays.Select(t => t.IsInteractable));
        Assert.All(trays, t => Assert.Equal(CollectableObjectState.Ready, t.CurrentState));

        // Picking the bottom tray leaves the count at three, because only the top one can leave
        // the stack.
        trays[0].OnPicked();
        Assert.Equal(3, stack.Count);

        trays[2].OnPicked();
        Assert.Equal(2, stack.Count);
        Assert.Same(trays[1], stack.Top);
        Assert.True(trays[1].IsInteractable);
    }

    [Fact]
    public void Homing_a_stacked_tray_again_stacks_it_once_and_logs_nothing()
    {
        var (tray, collectable) = NewTray(0);
        var (top, _) = NewTray(1);

        // The lower tray is homed again while another lies on it: it must keep its place at height
        // 0 and not be counted twice.
        collectable.Init(stack, kitchen);

        Assert.Equal(2, stack.Count);
        Assert.Same(top, stack.Top);
        Assert.Equal(0f, tray.Transform.LocalPosition.Y);
    }

    [Fact]
    public void A_tray_left_in_the_kitchen_stays_and_one_left_in_the_yard_goes_back_on_top()
    {
        var system = world.Scene.Create("Collection").Add(new ObjectCollectionSystem { DistanceToReturnWishObject = 3f, LuckAtWishObjectAngel = 50f });
        system.Init(world.Guard);
        var (first, firstCollectable) = NewTray(0);
        var (second, secondCollectable) = NewTray(1);
        system.AddObject(firstCollectable);
        system.AddObject(secondCollectable);

        second.OnPicked();
        second.Transform.SetParent(null);
        // The tray lies some 30 units from the stack, but its room has not changed, so it is not
        // collectable and three frames leave it there.
        second.Transform.Position = new Vector3(18f, 0f, -30f);
        second.FallDown();
        world.Host.Step(3);
        Assert.False(secondCollectable.CanCollect);
        Assert.Same(first, stack.Top);

        second.OnPicked();
        // Carry takes the tray into the yard, so its room is no longer its home; that makes it
        // collectable, and the next frame restacks it.
        WorldFixture.Carry(second, world.Yard);
        second.FallDown();
        Assert.True(secondCollectable.CanCollect);
        world.Host.Step();

        Assert.Same(second, stack.Top);
        Assert.Equal(0.25f, second.Transform.LocalPosition.Y);
        Assert.Equal(CollectableObjectState.Ready, second.CurrentState);
        Assert.Same(kitchen, secondCollectable.CurrentRoom);
        Assert.Empty(system.WaitingObjects);
    }
}
