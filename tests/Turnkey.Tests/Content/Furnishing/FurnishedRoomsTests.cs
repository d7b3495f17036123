/*
 * Checks that furniture is not only in place but usable: prisoners can reach beds, toilets and
 * seats, trays and pans suit the food, machines follow the saved buildings, and the cleaning tools
 * pass through the guard's hands. The constructor steps a fresh game before each test case, so
 * every test starts from a prison already set up. The cell tests pair a plan cell, which gives the
 * expected area, with the game cell of the same number, which gives the real colliders and
 * transforms. Reachability is asked of the navigation floor, so it also depends on what the
 * furniture cuts out of that floor.
 */
using System.Numerics;
using Turnkey.Content.Prison;
using Turnkey.Content.Prison.Furnishing;
using Turnkey.Content.Prison.Plan;
using Turnkey.Content.Tuning;
using Turnkey.Engine.Navigation;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Configs;
using Turnkey.Game.Core;
using Turnkey.Game.Player.Hands;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Saving;
using Turnkey.Game.World;
using Turnkey.Game.World.Inventory;
using Turnkey.Tests.Scenarios;
using GameCell = Turnkey.Game.World.Cells.Cell;
using PlanCell = Turnkey.Content.Prison.Plan.Cell;

namespace Turnkey.Tests.Content.Furnishing;

/// <summary>The furniture prisoners use, as the real prison stands it: in the cells, in the kitchen and in the workshop.</summary>
public sealed class FurnishedRoomsTests : IDisposable
{
    /// <summary>
    /// Slack for floor heights, and also the small step that moves a point off a box's surface
    /// before asking whether the box contains it.
    /// </summary>
    private const float OnTheFloor = 0.01f;
    /// <summary>
    /// Upper limit in game seconds for the hands to finish taking or throwing.
    /// </summary>
    private const float HandsSeconds = 3f;

    /// <summary>Beds are two metres long; a toilet reaches well under a metre from its wall.</summary>
    private const float LongerThanAnyToilet = 1.5f;

    /// <summary>Stools are under half a metre high and a table's top is at three quarters of one.</summary>
    private const float AboveTheStools = 0.7f;

    /// <summary>How near a place a walkable cell of the prisoners' floor must lie for the place to count as on it.</summary>
    private const float WalkableReach = 0.1f;

    /// <summary>How far into a cell from its bars the floor before the gate stays clear.</summary>
    private const float ClearBeforeGate = 1.2f;

    /// <summary>How close to a wall's face a piece must stand to count as against it.</summary>
    private const float AgainstTheWall = 0.1f;

    private readonly GameRun game = new();

    public FurnishedRoomsTests() => game.Host.Step();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Gives one theory case per planned cell, so a failure names the cell by its number.
    /// </summary>
    public static TheoryData<int> CellNumbers => [.. FloorPlan.Cells.Select(cell => cell.Number)];

    [Theory]
    [MemberData(nameof(CellNumbers))]
    public void Each_cell_has_two_beds_against_its_side_walls_and_a_toilet_on_its_back_wall_clear_of_its_gate(int number)
    {
        // Relies on the plan listing cells by number from 1 without gaps: cell 3 is at index 2.
        var plan = FloorPlan.Cells[number - 1];
        var cell = CellOf(plan);
        var boxes = FurnitureOf(cell);
        // Taking half a wall's thickness off each side gives the edges that the furniture must
        // stay within and that the beds and toilet are measured from.
        var inner = plan.Area.Inset(FloorPlan.WallThickness / 2f);

        Assert.Equal(3, boxes.Length);
        Assert.All(boxes, box => Assert.InRange(box.Min.Y, -OnTheFloor, OnTheFloor));
        Assert.All(boxes, box => Assert.True(inner.Contains(box.Min) && inner.Contains(box.Max), $"{box} pokes out of {inner}"));

        // Beds are the long boxes; one stands against each side wall, their heads at the back wall.
        var beds = boxes.Where(box => box.Size.X > LongerThanAnyToilet).OrderBy(box => box.Min.Z).ToArray();
        Assert.Equal(2, beds.Length);
        // The beds are sorted by Min.Z, so index 0 is the south one and index 1 the north one. The
        // range starts at 0, so a bed sunk into the wall fails just as one standing too far off
        // does.
        Assert.InRange(beds[0].Min.Z - inner.South, 0f, AgainstTheWall);
        Assert.InRange(inner.North - beds[1].Max.Z, 0f, AgainstTheWall);
        // The back wall is the one opposite the gate, so it changes sides with the direction the
        // cell opens.
        var back = plan.OpensTowards == Side.East ? inner.West : inner.East;
        // Whichever end of the box is nearer to the back wall is measured, so the same check
        // serves cells that open east and cells that open west.
        Assert.All(beds, bed => Assert.InRange(MathF.Min(MathF.Abs(bed.Min.X - back), MathF.Abs(bed.Max.X - back)), 0f, AgainstTheWall));
        var toilet = boxes.Single(box => box.Size.X < LongerThanAnyToilet);
        Assert.InRange(MathF.Min(MathF.Abs(toilet.Min.X - back), MathF.Abs(toilet.Max.X - back)), 0f, AgainstTheWall);

        var front = plan.Gate.Line;
        // Min and Max keep the box's corners in order for both directions. With the gate line at X
        // 10, a cell opening east keeps X 8.8 to 10 clear, and one opening west keeps 10 to 11.2.
        var beforeGate = new Bounds(
            new Vector3(MathF.Min(front, front - (Inwards(plan) * ClearBeforeGate)), 0f, plan.Gate.From),
            new Vector3(MathF.Max(front, front - (Inwards(plan) * ClearBeforeGate)), FloorPlan.OpeningHeight, plan.Gate.To));
        Assert.All(boxes, box => Assert.False(box.Intersects(beforeGate), $"{box} stands in the way of the gate"));
    }

    [Theory]
    [MemberData(nameof(CellNumbers))]
    public void Each_cells_places_are_on_its_floor_clear_of_its_furniture_and_cellmates_lie_down_towards_opposite_sides(int number)
    {
        var plan = FloorPlan.Cells[number - 1];
        var cell = CellOf(plan);
        var boxes = FurnitureOf(cell);
        // Gathers the places where a man stands. The laying transforms and the toilet object are
        // left out because they must be inside furniture, which is checked separately below.
        var standing = cell.FreeTransform.Concat(cell.PrisonerTransform).Concat(cell.LayDownTransforms).Append(cell.ToiletTargetTransform!).ToArray();

        Assert.Equal(2, cell.PrisonerTransform.Count);
        Assert.Equal(2, cell.LayDownTransforms.Count);
        Assert.Equal(2, cell.LayingTransforms.Count);
        Assert.Equal(2, cell.FreeTransform.Count);
        Assert.All(standing, point => Assert.True(plan.Area.Contains(point.Position), $"{point.GameObject.Name} at {point.Position} is outside {plan.Area}"));
        Assert.All(standing, point => Assert.InRange(point.Position.Y, -OnTheFloor, OnTheFloor));
        // The point is lifted a centimetre so that it would be inside a box resting on the floor,
        // not on its bottom face where rounding could decide the answer.
        Assert.All(standing, point => Assert.DoesNotContain(boxes, box => box.Contains(point.Position + new Vector3(0f, OnTheFloor, 0f))));
        // Here the point is lowered instead: a laying place on top of the mattress then falls
        // inside the bed's box, while one floating above it does not.
        Assert.All(cell.LayingTransforms, bed => Assert.Contains(boxes, box => box.Contains(bed.Position - new Vector3(0f, OnTheFloor, 0f))));
        Assert.Contains(boxes, box => box.Contains(cell.ToiletObjectTransform!.Position));

        // A prisoner can walk to each of them from the middle of the cell.
        var middle = CellFurnishing.Middle(plan);
        Assert.All(standing, point =>
        {
            // Two separate demands: the place itself must be on walkable floor, and an unbroken
            // path must lead there, since a spot can be walkable yet cut off by a bed.
            Assert.True(Navigation.SamplePosition(point.Position, WalkableReach, out _), $"{point.GameObject.Name} at {point.Position} is off the walkable floor");
            Assert.True(Navigation.HasCompletePath(middle, point.Position), $"no way to {point.GameObject.Name}");
        });

        // Each prisoner lies down onto his own bed: facing it, and the two face opposite ways along z.
        var towards = cell.LayDownTransforms.Select(point => point.Forward.Z).ToArray();
        // The product is negative only when the signs differ: 1 and -1 give -1, while two equal
        // directions give a positive number and a sideways one gives about 0, which fails.
        Assert.True(towards[0] * towards[1] < 0f, $"the cellmates lie down towards {towards[0]} and {towards[1]}");
        for (var slot = 0; slot < 2; slot++)
        {
            // Slot n of the standing places belongs to slot n of the beds, so both lists must keep
            // the same order. The height difference is dropped because only the direction on the
            // floor matters.
            var toBed = cell.LayingTransforms[slot].Position - cell.LayDownTransforms[slot].Position;
            Assert.True(Vector3.Dot(toBed with { Y = 0f }, cell.LayDownTransforms[slot].Forward) > 0f, $"slot {slot} lies down away from his bed");
        }
    }

    [Fact]
    public void The_counter_has_a_pan_of_each_food_on_its_top_and_each_pan_makes_helpings_of_its_own_food()
    {
        var controller = game.Find<GameController>();
        var kitchen = game.Find<PrisonController>().KitchenRoomController;
        var views = kitchen.FoodTable.FoodViews;

        // Comparing sorted sequences demands exactly one pan per food type: a missing, doubled or
        // extra pan fails.
        Assert.Equal(Enum.GetValues<FoodType>(), views.Select(view => view.FoodType).Order());
        Assert.Equal(Enum.GetValues<FoodType>(), kitchen.FoodTable.GetAvailableFoodTypes().Order());
        Assert.All(views, view => Assert.Equal(FurnishingPlan.CounterTop, view.Transform.Position.Y, 3));
        Assert.All(views, view => Assert.True(FloorPlan.Kitchen.Area.Contains(view.Transform.Position)));
        Assert.All(views, view => Assert.NotNull(view.GameObject.GetComponent<BoxCollider>()));

        var foods = controller.FoodsConfig!;
        foreach (var food in Enum.GetValues<FoodType>())
        {
            // Single throws if a food has no settings or has them twice, so each food type needs
            // exactly one entry.
            var settings = foods.FoodSettings.Single(s => s.FoodType == food);
            Assert.NotEmpty(settings.FoodPrefabs);
            // Each template is really built, because the food type and collider are read from the
            // resulting Food component.
            Assert.All(settings.FoodPrefabs, template =>
            {
                var helping = template.Build().GetComponent<Food>()!;
                Assert.Equal(food, helping.FoodType);
                Assert.True(helping.IsPickableOnlyToContainer);
                Assert.NotNull(helping.ColliderComponent);
            });
        }
    }

    [Fact]
    public void A_tray_has_a_place_for_the_largest_order_and_the_stack_stands_behind_the_counter_with_no_tray_until_the_canteen_opens()
    {
        var kitchen = game.Find<PrisonController>().KitchenRoomController;
        var tray = kitchen.TrayTemplate.Build().GetComponent<Tray>()!;
        // Takes MaxFoodCount as one more than the most helpings of a food. With four foods and a
        // MaxFoodCount of 3, a tray would need 4 × 2 = 8 places.
        var largestOrder = Enum.GetValues<FoodType>().Length * (FoodTuning.Wish.MaxFoodCount - 1);

        Assert.True(tray.Containers.Count >= largestOrder, $"{tray.Containers.Count} places for an order of {largestOrder}");
        Assert.NotNull(tray.GameObject.GetComponent<Turnkey.Game.World.Collection.TrayCollectableObject>());
        Assert.Equal(0, kitchen.TrayContainer.Count);
        Assert.True(kitchen.TrayContainer.Transform.Position.X > FloorPlan.KitchenCageLine, "the tray stack is not on the serving side");
        Assert.Equal(5, kitchen.Tables.Count);
    }

    [Fact]
    public void Every_seat_of_the_five_tables_can_be_walked_to_faces_its_table_and_has_its_tray_place_before_it()
    {
        var tables = game.Find<PrisonController>().KitchenRoomController.Tables;
        // The start point named with the kitchen's Id serves as the place from which every seat
        // must be reachable.
        var door = FloorPlan.StartPoints.Single(p => p.Name == FloorPlan.Kitchen.Id).Position;

        Assert.Equal(5, tables.Count);
        foreach (var table in tables)
        {
            // The table's parent transform is taken as the centre of the set, and the seats are
            // expected to face it.
            var middle = table.Transform.Parent!.Position;
            foreach (var seat in table.Seats)
            {
                var place = table.GetTrayContainerBySeat(seat);
                Assert.True(Navigation.SamplePosition(seat.Position, WalkableReach, out _), $"{table.Name} {seat.GameObject.Name} is off the walkable floor");
                Assert.True(Navigation.HasCompletePath(door, seat.Position), $"no way to {table.Name} {seat.GameObject.Name}");
                Assert.True(Vector3.Dot((middle - seat.Position) with { Y = 0f }, seat.Forward) > 0f, $"{seat.GameObject.Name} turns its back on the table");
                // The tray place must be nearer to its own seat than to any other, which catches
                // places handed out to the wrong seats.
                Assert.Same(seat, table.Seats.MinBy(s => Vector3.DistanceSquared(s.Position, place.Position)));
                Assert.True(place.Position.Y > AboveTheStools, $"{place.GameObject.Name} is not on the table top");
            }
        }
    }

    [Fact]
    public void The_workshop_shows_no_machine_until_it_is_built_and_a_saved_build_shows_its_machine_after_a_restart()
    {
        var workshop = game.Find<PrisonController>().WorkShopController;
        Assert.Equal(3, workshop.FactoryMachines.Count);
        Assert.All(workshop.FactoryMachines, machine => Assert.False(machine.ActiveSelf));
        Assert.All(workshop.FactoryMachines, machine => Assert.True(FloorPlan.Workshop.Area.Contains(machine.Transform.Position)));

        var data = game.Find<DataProvider>();
        // The build is written straight into the saved data, without buying it; the machine is
        // looked for only after the restart.
        Assert.True(data.SetBuildingBuilt(PrisonTuning.WorkshopBench1));
        game.Restart();
        game.Host.Step();

        // The controller is looked up again because the one found before the restart belongs to
        // the earlier run.
        workshop = game.Find<PrisonController>().WorkShopController;
        // Order matters: bench 1 must switch on the first machine and leave the other two hidden.
        Assert.Equal([true, false, false], workshop.FactoryMachines.Select(machine => machine.ActiveSelf));
    }

    [Fact]
    public void The_bucket_and_mop_stand_on_the_lobby_floor_go_one_to_each_hand_and_a_throw_puts_them_back_together()
    {
        var tools = game.Find<InventoryController>().CleanUpTools!;
        var hands = game.Find<HandController>();
        var (bucket, mop) = (tools.Bucket!, tools.Mop!);
        Assert.True(FloorPlan.Lobby.Contains(mop.Position));
        Assert.InRange(tools.ColliderComponent!.Bounds.Min.Y, -OnTheFloor, OnTheFloor);

        hands.TakeObject(tools, null);
        // Taking plays out over several steps, so the parents are compared only once the hands are
        // ready to act again.
        game.Host.RunUntil(() => hands.CanDoAction, HandsSeconds);
        Assert.Same(tools, hands.PickedObject);
        Assert.Same(hands.BucketContainer, bucket.Parent);
        Assert.Same(hands.MopContainer, mop.Parent);

        hands.ThrowObject(tools, null);
        game.Host.RunUntil(() => hands.CanDoAction, HandsSeconds);
        Assert.Null(hands.PickedObject);
        // After the throw, each tool must be back in its own holder on the set, not merely out of
        // the hand, or the next pick-up would find the set split.
        Assert.Same(tools.BucketContainer, bucket.Parent);
        Assert.Same(tools.MopContainer, mop.Parent);
        Assert.True(mop.IsChildOf(tools.Transform));
    }

    /// <summary>
    /// Reads every box collider on the cell's "Cell Set" object as one piece of furniture, so
    /// adding a second collider to a bed there would change the count of three that the cell test
    /// expects.
    /// </summary>
    private static Bounds[] FurnitureOf(GameCell cell)
    {
        var solids = new List<BoxCollider>();
        cell.GameObject.Transform.Find("Cell Set")!.GameObject.GetComponents(solids);
        return [.. solids.Select(solid => solid.Bounds)];
    }

    /// <summary>
    /// Gives 1 for a cell opening east and -1 otherwise. Callers subtract it, times a distance,
    /// from the gate line to get a point inside the cell.
    /// </summary>
    private static float Inwards(PlanCell plan) => plan.OpensTowards == Side.East ? 1f : -1f;

    /// <summary>
    /// Matches by object name, so renaming the cell objects breaks the lookup; Single throws if no
    /// cell or more than one has the name.
    /// </summary>
    private GameCell CellOf(PlanCell plan) =>
        game.Find<PrisonController>().AllCells.Single(cell => cell.GameObject.Name == $"Cell {plan.Number}");
}
