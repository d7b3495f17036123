/*
 * Checks the prison a new game stands up: stocked shelves, kitchen tables, wish objects, the
 * waiting spots before the cells and the guard's start points. Each test steps its own GameRun
 * once, then finds the live objects and measures their positions against FloorPlan. The checks are
 * geometric, so moving a piece of furniture, a lock or a start point can fail a test here though
 * no game logic has changed.
 */
using System.Numerics;
using Turnkey.Content.Prison;
using Turnkey.Engine.Physics;
using Turnkey.Game.World.Furniture;
using Turnkey.Game.World.Inventory;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Content.Furnishing;

public sealed class FurnishedPrisonTests : IDisposable
{
    private readonly GameRun game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_new_game_stands_full_shelves_five_tables_of_four_and_the_wish_objects_in_their_rooms()
    {
        game.Host.Step();
        var inventory = game.Find<InventoryController>();
        var shelves = new[] { inventory.MedicineShelf, inventory.ClothesShelf, inventory.PaperShelf, inventory.BandagesShelf };
        // Hidden tables are gathered too, so a sixth table that is merely switched off would still
        // break the count of five.
        var tables = game.Host.Loop.Scenes.Active.Roots.SelectMany(r => r.GetComponentsInChildren<Table>(includeInactive: true)).ToArray();

        Assert.All(shelves, shelf => Assert.Equal(4, shelf.GetObjectsCount()));
        // The bandages shelf is hidden at the start yet was counted above with four objects, so it
        // has to be stocked while inactive.
        Assert.False(inventory.BandagesShelf.GameObject.ActiveSelf);
        Assert.Equal(5, tables.Length);
        Assert.All(tables, table => Assert.Equal(4, table.GetFreeSeatsCount()));
        Assert.All(tables, table => Assert.True(FloorPlan.Kitchen.Area.Contains(table.Transform.Position)));
        Assert.True(FloorPlan.Registry.Area.Contains(inventory.MedicineShelf.Transform.Position));
        Assert.True(FloorPlan.Lobby.Contains(inventory.PaperShelf.Transform.Position));
        Assert.True(FloorPlan.SecurityRoom.Area.Contains(inventory.Guitar!.Transform.Position));
        Assert.True(FloorPlan.SecurityRoom.Area.Contains(inventory.Book!.Transform.Position));
        Assert.True(FloorPlan.Lobby.Contains(inventory.CleanUpTools!.Transform.Position));
        Assert.Null(inventory.BoxingGloves);
    }

    [Fact]
    public void Each_cell_has_a_waiting_spot_on_the_hall_floor_well_along_the_bars_from_its_lock()
    {
        // The guard works a lock from about his reach before it; someone waiting in that line stands in his sight.
        const float ClearOfLock = 1.5f;
        const float OnTheFloor = 0.1f;
        game.Host.Step();
        var cells = game.Scene.FindAll<Turnkey.Game.World.Cells.Cell>(includeInactive: true);
        Assert.Equal(FloorPlan.Cells.Count, cells.Count);

        foreach (var cell in cells)
        {
            var spot = cell.BeforeGateTransform.Position;
            var lockAt = Turnkey.Content.Prison.Fixtures.CellFixtures.LockBodyOf(cell.CellDoor).Position;
            Assert.True(FloorPlan.Hall.Contains(spot), $"{cell.GameObject.Name} waits at {spot}, outside the hall");
            Assert.True(Turnkey.Engine.Navigation.Navigation.SamplePosition(spot, OnTheFloor, out _), $"{cell.GameObject.Name} waits at {spot}, off the walkable floor");
            // Only the offset along Z counts, which is the direction of the bars. With a lock at Z
            // 10, a spot at Z 11.2 fails however far it stands out into the hall, while one at Z
            // 11.5 passes.
            Assert.True(MathF.Abs(spot.Z - lockAt.Z) >= ClearOfLock, $"{cell.GameObject.Name} waits at {spot}, before its lock at {lockAt}");
        }
    }

    [Fact]
    public void Every_start_point_has_a_metre_of_floor_clear_of_furniture_round_it()
    {
        // The guard starts looking into the room, not with a pew, a table or a ring's ropes in his face.
        const float Clearance = 1f;
        const float HeadHeight = 1.8f;
        game.Host.Step();
        var furnishing = game.Scene.Roots.Single(r => r.Name == "Furnishing");
        // Triggers block nobody and pieces under a Rigidbody can be moved, so neither counts; nor
        // does a box whose underside is at head height or above.
        var solids = furnishing.GetComponentsInChildren<BoxCollider>(includeInactive: true)
            .Where(c => !c.IsTrigger && c.GetComponentInParent<Rigidbody>() is null)
            .Select(c => (c.GameObject.Name, c.Bounds))
            .Where(s => s.Bounds.Min.Y < HeadHeight)
            .ToList();
        // With no solids the loops below would pass without checking anything.
        Assert.NotEmpty(solids);

        foreach (var point in FloorPlan.StartPoints)
        {
            foreach (var (name, bounds) in solids)
            {
                // Clamping gives the box's closest point, and levelling its Y leaves a purely
                // horizontal distance. A point at X 0.5 beside a box from X 2 to 3 is 1.5 away and
                // passes; a point within the box's outline gets 0 and fails.
                var nearest = Vector3.Clamp(point.Position, bounds.Min, bounds.Max) with { Y = point.Position.Y };
                Assert.True(Vector3.Distance(nearest, point.Position) >= Clearance, $"{name} stands within {Clearance} m of the start point in {point.Name}");
            }
        }
    }
}
