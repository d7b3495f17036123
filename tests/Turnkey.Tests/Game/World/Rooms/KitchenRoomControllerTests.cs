/*
 * Tests the kitchen's handling of trays, tables and its door in a small scene built on DoorRig.
 * The constructor assembles five tables, a counter with one hidden dish, an empty tray stack and a
 * tray template, and starts the guard's tracker in the kitchen. Tests that need trays or events
 * call Init themselves, while the table tests work without it. The door tests run the rig after
 * each Open or Close, because the kitchen reacts to the door's movement over time.
 */
using Turnkey.Engine.Localization;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Core.Pooling;
using Turnkey.Game.Core.Tracking;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Prisoners.Places;
using Turnkey.Game.World;
using Turnkey.Game.World.Collection;
using Turnkey.Game.World.Doors;
using Turnkey.Game.World.Furniture;
using Turnkey.Game.World.Rooms;
using Turnkey.Tests.Game.World.Doors;

namespace Turnkey.Tests.Game.World.Rooms;

public sealed class KitchenRoomControllerTests : IDisposable
{
    private const int TableCount = 5;

    private readonly DoorRig rig = new();
    private readonly Door door;
    private readonly KitchenRoomController kitchen;
    private readonly PrisonRoom yard;
    private readonly GameObjectPool pool;
    private readonly MovementTracker guard;
    private readonly List<Table> tables;
    /// <summary>
    /// Counts how often the tray template has run, which shows whether trays were newly made or
    /// reused.
    /// </summary>
    private int made;

    public KitchenRoomControllerTests()
    {
        var scene = rig.Stage.Scene;
        door = rig.Add("Kitchen Door");
        var cage = rig.Add("Cage Door");
        tables = [.. Enumerable.Range(1, TableCount).Select(i =>
        {
            var table = scene.Create($"Table {i}");
            return table.Add(new Table
            {
                Seats = [.. Enumerable.Range(1, 4).Select(s => table.AddChild($"Seat {s}").Transform)],
                TrayContainers = [.. Enumerable.Range(1, 4).Select(s => table.AddChild($"Tray Place {s}").Transform)],
            });
        })];
        var counter = scene.Create("Counter");
        var dish = counter.AddChild("Dish");
        // The dish starts hidden, so finding it active after Init shows that Init put it out.
        dish.SetActive(false);
        kitchen = scene.Create("Kitchen").Add(new KitchenRoomController
        {
            RoomId = "Kitchen",
            RoomName = new LocalizedString("Rooms", "Kitchen"),
            RoomDoor = door,
            CageDoor = cage,
            FoodTable = counter.Add(new FoodTable { FoodViews = [dish.Add(new FoodTableFoodView { FoodType = Turnkey.Game.Configs.FoodType.Meat })] }),
            Tables = tables,
            TrayContainer = scene.Create("Tray Stack").Add(new TrayContainer()),
            TrayTemplate = new Template("Tray", () =>
            {
                var tray = new GameObject($"Tray {++made}");
                tray.Add(new Rigidbody { IsKinematic = true });
                tray.Add(new Tray());
                tray.Add(new TrayCollectableObject());
                return tray;
            }),
            IdleStateContext = scene.Create("Kitchen Places").Add(new PrisonerIdleStateContext()),
            QueueController = scene.Create("Food Queue").Add(new QueueController()),
            ToKitchenIdleContext = scene.Create("Waiting To Kitchen").Add(new PrisonersCollectionArea()),
            ToYardIdleContext = scene.Create("Waiting To Yard").Add(new PrisonersCollectionArea()),
        });
        yard = scene.Create("Yard").Add(new PrisonRoom { RoomId = "Yard", RoomName = new LocalizedString("Rooms", "Yard") });
        pool = scene.Create("Pool").Add(new GameObjectPool());
        guard = scene.Create("Guard").Add(new MovementTracker());
        // The guard begins inside the kitchen; the door test relies on this for its first closing.
        guard.Init(kitchen);
        rig.Stage.Host.Step();
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Wiring_it_with_nobody_yet_makes_no_tray_puts_the_dishes_out_and_passes_freed_seats_on()
    {
        var cleaned = new List<Table>();
        kitchen.OnTableCleaned += cleaned.Add;

        kitchen.Init(pool, guard, prisonersCount: 0);
        // Taking the seat must pass nothing on and freeing it must pass the table on once, so
        // cleaned holds a single entry.
        tables[2].SetSeatFree(tables[2].Seats[0], isFree: false);
        tables[2].SetSeatFree(tables[2].Seats[0], isFree: true);

        Assert.Empty(kitchen.Trays);
        Assert.True(kitchen.FoodTable.FoodViews[0].GameObject.ActiveSelf);
        Assert.Equal([tables[2]], cleaned);
    }

    /// <summary>
    /// The larger of the two numbers wins: 5 then 3 stays at 5, while 1 then 3 makes two more trays
    /// for a total of 3.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 5)]
    [InlineData(1, 3, 3)]
    [InlineData(0, 2, 2)]
    public void The_trays_only_ever_grow_to_the_largest_group_and_each_new_one_is_stacked(int before, int asked, int after)
    {
        kitchen.Init(pool, guard, before);
        // The copy keeps the early trays as they were, so the later comparison shows that growth
        // adds to the end and replaces none of them.
        var first = kitchen.Trays.ToArray();

        kitchen.TryGenerateTrays(asked);

        Assert.Equal(after, kitchen.Trays.Count);
        Assert.Equal(first, kitchen.Trays.Take(before));
        Assert.Equal(after, made);
        Assert.Equal(after, kitchen.TrayContainer.Count);
        // The newest tray is stacked last and so lies on top.
        Assert.Same(kitchen.Trays[^1], kitchen.TrayContainer.Top);
        Assert.All(kitchen.Trays, tray => Assert.Same(kitchen, tray.MovementTracker.DefaultRoom));
    }

    /// <summary>
    /// Half the cells, rounded up and capped at the five tables: 3 cells give 2 tables, 5 give 3,
    /// and 12 would give 6 but stop at 5.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(5, 3)]
    [InlineData(10, 5)]
    [InlineData(12, 5)]
    public void One_table_opens_for_every_two_cells(int cells, int open)
    {
        // Passing 5 cells first opens three tables, so the second call has to close tables as well
        // as open them; with 0 cells all three must shut.
        kitchen.ActivateTablesByCells(TableCount);
        kitchen.ActivateTablesByCells(cells);

        Assert.Equal([.. Enumerable.Range(0, TableCount).Select(i => i < open)], tables.Select(t => t.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_free_table_is_an_open_one_with_a_seat_left_and_none_is_offered_once_they_are_full()
    {
        kitchen.ActivateTablesByCells(3);
        // Three cells open two tables. Forty requests between them must return both and no closed
        // one; sorting by name gives the set a fixed order to compare.
        var drawn = Enumerable.Range(0, 40).Select(_ => kitchen.GetFreeTable()).ToHashSet();
        Assert.Equal([tables[0], tables[1]], drawn.OrderBy(t => t!.Name));

        foreach (var seat in tables[0].Seats)
        {
            tables[0].SetSeatFree(seat, isFree: false);
        }

        // The request is repeated because one lucky answer would not prove that the full table is
        // left out.
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Same(tables[1], kitchen.GetFreeTable()));
        foreach (var seat in tables[1].Seats)
        {
            tables[1].SetSeatFree(seat, isFree: false);
        }

        Assert.Null(kitchen.GetFreeTable());
    }

    [Fact]
    public void Shutting_the_door_with_the_guard_outside_stacks_only_the_trays_left_lying_in_the_kitchen()
    {
        kitchen.Init(pool, guard, prisonersCount: 3);
        var (lying, carriedOff, held) = (kitchen.Trays[2], kitchen.Trays[1], kitchen.Trays[0]);
        // The trays are picked from the top of the stack down, since a tray beneath another cannot
        // leave it.
        foreach (var tray in new[] { lying, carriedOff, held })
        {
            tray.OnPicked();
        }

        lying.FallDown();
        // This tray is dropped before it is moved, so it differs from the lying one only in its
        // room, while the held one is never dropped.
        carriedOff.FallDown();
        WorldFixture.Carry(carriedOff, yard);

        // With the guard inside, the door's closing leaves everything where it is.
        door.Open();
        rig.Run(DoorRig.Arrival);
        door.Close();
        rig.Run(DoorRig.Arrival);
        Assert.Equal(0, kitchen.TrayContainer.Count);

        // The guard is now outside. Opening the door must still stack nothing, which leaves the
        // closing as the trigger.
        guard.OnRoomEnter(yard);
        guard.OnRoomExit(kitchen);
        door.Open();
        rig.Run(DoorRig.Arrival);
        Assert.Equal(0, kitchen.TrayContainer.Count);
        door.Close();
        rig.Run(DoorRig.Arrival);

        Assert.Same(lying, kitchen.TrayContainer.Top);
        Assert.Equal(1, kitchen.TrayContainer.Count);
        // The tray in the yard keeps its dropped state and the held one stays picked, so being
        // dropped and being in the kitchen are both needed.
        Assert.Equal(CollectableObjectState.Leaved, carriedOff.CurrentState);
        Assert.Equal(CollectableObjectState.Picked, held.CurrentState);
    }
}
