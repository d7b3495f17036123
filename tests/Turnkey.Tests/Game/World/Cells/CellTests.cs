/*
 * Tests how a prison cell treats its door, its two prisoner slots and its trash. Each test gets
 * its cell from the Cell helper, which asks the rig for a locked door and hangs the building,
 * trash controller and renderer on a second root object in the same scene. Time moves only when a
 * test calls the rig's Run, so a door movement or a destruction is followed by a run before its
 * outcome is checked. xUnit makes a new instance per test, so rigs are not shared, and Dispose
 * ends the rig.
 */
using Turnkey.Engine.Randomness;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Configs;
using Turnkey.Game.World.Buildings;
using Turnkey.Game.World.Cells;
using Turnkey.Tests.Game.World.Doors;

namespace Turnkey.Tests.Game.World.Cells;

public sealed class CellTests : IDisposable
{
    private static readonly Material Built = new("Built");
    private static readonly Material NotBuilt = new("Not built");

    private readonly DoorRig rig = new();

    public void Dispose() => rig.Dispose();

    private Cell Cell(int trashPieces = 10)
    {
        var door = rig.Add("Gate", unlocked: false);
        var root = new GameObject("Cell");
        var trashes = Enumerable.Range(0, trashPieces).Select(i =>
        {
            var piece = root.AddChild($"Trash {i}");
            // Pieces start switched off, so the ActiveSelf counts in the trash tests see only what
            // a scatter has switched on.
            piece.SetActive(false);
            return piece;
        }).ToList();
        var trash = root.Add(new TrashController { Trashes = trashes });
        var building = root.Add(new Building
        {
            Config = new BuildingConfig { Id = "Cell 1" },
            BuildTokenTransform = root.AddChild("Pin").Transform,
            CameraTransform = root.AddChild("Camera").Transform,
        });
        var inside = root.AddChild("Inside").Add(new MeshRenderer { Mesh = new Mesh("Inside", [], [], []), Material = NotBuilt });
        var cell = root.Add(new Cell
        {
            CellDoor = door,
            Building = building,
            TrashController = trash,
            ObjectsInsideRenderer = inside,
            ObjectsInsideBuiltMaterial = Built,
            ObjectsInsideNonBuiltMaterial = NotBuilt,
            BeforeGateTransform = root.AddChild("Before Gate").Transform,
        });
        // The root joins the scene last, once its components hold their references to one another.
        rig.Stage.Scene.AddRoot(root);
        return cell;
    }

    [Fact]
    public void A_cell_opens_only_once_built_and_tells_its_watchers_after_each_movement_of_its_door()
    {
        var cell = Cell();
        var toggles = new List<bool>();
        IWishObject wish = cell;
        wish.OnToggle += w => toggles.Add(w.IsReady);

        // The gate was made locked and the cell is not built yet, so this call must have no
        // effect.
        cell.CellDoor.Open();
        rig.Run(DoorRig.Arrival);
        Assert.False(cell.IsOpened);

        cell.SetAsBuilt(true, false);
        // Building a second time must not double the later notifications; the final list allows
        // one entry per movement.
        cell.SetAsBuilt(true, false);
        Assert.Same(Built, cell.ObjectsInsideRenderer!.Material);
        // Drops whatever building itself reported, leaving only the door's movements to count.
        toggles.Clear();

        cell.CellDoor.Open();
        // Half of the one-second slide: the door is still on its way, so watchers must not have
        // heard yet.
        rig.Run(DoorRig.MovingSeconds / 2);
        Assert.Empty(toggles);
        rig.Run(DoorRig.Arrival);
        cell.CellDoor.Close();
        rig.Run(DoorRig.Arrival);

        // The callback reads IsReady as it fires, so true stands for the opened door and false for
        // the closed one.
        Assert.Equal([true, false], toggles);
        Assert.Equal("Cell 1", cell.Id);
    }

    [Fact]
    public void A_new_prisoner_takes_the_first_slot_once_its_prisoner_is_gone()
    {
        var cell = Cell();
        var first = rig.Stage.Scene.Create("First").Add(new Flag());
        var second = rig.Stage.Scene.Create("Second").Add(new Flag());
        var third = rig.Stage.Scene.Create("Third").Add(new Flag());
        cell.SetPrisoner(first);
        cell.SetPrisoner(second);
        Assert.Same(first, cell.FirstPrisoner);
        Assert.Same(second, cell.SecondPrisoner);

        first.GameObject.Destroy();
        // A short run lets the destruction take effect before the slot is offered again.
        rig.Run(0.05f);
        cell.SetPrisoner(third);

        Assert.Same(third, cell.FirstPrisoner);
        Assert.Same(second, cell.SecondPrisoner);
    }

    /// <summary>
    /// With ten pieces a scatter switches on between 5 and 10; with four the lower bound is capped
    /// by the supply, so all 4 must lie about.
    /// </summary>
    [Theory]
    [InlineData(10, 5, 10)]
    [InlineData(4, 4, 4)]
    public void Trash_is_scattered_in_distinct_pieces_and_cleaned_away_one_by_one(int pieces, int least, int most)
    {
        var trash = Cell(pieces).TrashController;
        Assert.True(trash.IsClean);

        for (var round = 0; round < 20; round++)
        {
            // Seeds 1 to 20 give repeatable rounds that can still differ in how many pieces are
            // drawn.
            GameRandom.Seed((ulong)round + 1);
            trash.SetTrashesActive();
            var active = trash.ActiveTrashes.ToList();
            Assert.InRange(active.Count, least, most);
            Assert.Equal(active.Count, active.Distinct().Count());
            Assert.Equal(active.Count, trash.Trashes.Count(t => t.ActiveSelf));

            for (var i = 0; i < active.Count; i++)
            {
                // Checked before each removal, so the cell may turn clean only with the last
                // piece, and one call may take away only one.
                Assert.False(trash.IsClean);
                trash.RemoveRandomTrashObject();
            }

            Assert.True(trash.IsClean);
            Assert.DoesNotContain(trash.Trashes, t => t.ActiveSelf);
        }
    }

    [Fact]
    public void A_fresh_scatter_over_an_untidy_cell_leaves_no_piece_lying_uncounted()
    {
        var trash = Cell().TrashController;
        trash.SetTrashesActive();
        // Leaves the cell partly tidied, so the second scatter meets pieces that are still on. A
        // piece left on but missing from ActiveTrashes would make the two counts differ.
        trash.RemoveRandomTrashObject();
        trash.SetTrashesActive();

        Assert.Equal(trash.ActiveTrashes.Count, trash.Trashes.Count(t => t.ActiveSelf));
    }
}
