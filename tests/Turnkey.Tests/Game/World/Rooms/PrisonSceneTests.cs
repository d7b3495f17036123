/*
 * Checks the prison as a whole: room lookup, filed cells, door locks, self-closing doors, the
 * gates lever and bought rooms. Each test gets its own GameRun, stepped once so the scene has
 * started, and reaches the rooms through the PrisonController. Actions on doors and levers only
 * begin a movement, so tests run the game for Arrival before reading the result. The last test
 * steers the guard by raw mouse and key input instead of calling the game's methods.
 */
using System.Numerics;
using Turnkey.Engine.Input;
using Turnkey.Engine.Localization;
using Turnkey.Game.Core;
using Turnkey.Game.Core.Tracking;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.World;
using Turnkey.Game.World.Buildings;
using Turnkey.Game.World.Doors;
using Turnkey.Game.World.Rooms;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Game.World.Rooms;

/// <summary>The prison's rooms, doors and switches in the whole game, started as a player starts it.</summary>
public sealed class PrisonSceneTests : IDisposable
{
    /// <summary>
    /// Long enough for a door set moving to reach its end, so IsOpen can be trusted to have settled
    /// after a run of this length.
    /// </summary>
    private const float Arrival = 1.6f;
    private readonly GameRun game = new();

    public PrisonSceneTests() => game.Host.Step();

    public void Dispose() => game.Dispose();

    private PrisonController Prison => game.Find<PrisonController>();

    /// <summary>
    /// The two lookups differ: the security room is found as a prison room but not as a prisoner
    /// room, and the rooms with two false values are found by neither.
    /// </summary>
    [Theory]
    [InlineData("Cells Room", true, true)]
    [InlineData("Yard", true, true)]
    [InlineData("Kitchen", true, true)]
    [InlineData("Registry", true, true)]
    [InlineData("Security Room", true, false)]
    [InlineData("Exit Corridor", false, false)]
    [InlineData("Pen", false, false)]
    [InlineData("Bar", false, false)]
    [InlineData("Casino", false, false)]
    [InlineData("Church", false, false)]
    [InlineData("Fight Club", false, false)]
    [InlineData("Workshop", false, false)]
    public void Only_the_rooms_a_save_can_name_are_found_by_their_ids(string id, bool isPrisonRoom, bool isPrisonerRoom)
    {
        if (isPrisonRoom)
        {
            Assert.Equal(id, Prison.GetPrisonRoomByID(id).RoomId);
        }
        else
        {
            // An unknown id throws instead of returning null, and the message carries the id asked
            // for.
            var error = Assert.Throws<InvalidOperationException>(() => Prison.GetPrisonRoomByID(id));
            Assert.Equal("Prison Room with id " + id + " not expected", error.Message);
        }

        if (isPrisonerRoom)
        {
            Assert.Equal(id, Prison.GetPrisonerRoomByID(id).RoomId);
        }
        else
        {
            var error = Assert.Throws<InvalidOperationException>(() => Prison.GetPrisonerRoomByID(id));
            Assert.Equal("Prisoner Room with id " + id + " not expected", error.Message);
        }
    }

    [Fact]
    public void Only_built_cells_are_found_in_the_order_they_were_filed()
    {
        // The game starts with the first three of ten cells owned; the other seven exist but
        // GetCell gives null for them.
        var owned = Prison.AllCells.Take(3).ToArray();
        Assert.Equal(10, Prison.AllCells.Count);
        Assert.Equal(owned, Prison.ActiveCells);
        Assert.All(Prison.AllCells.Skip(3), c => Assert.Null(Prison.GetCell(c.Id)));

        var sixth = Prison.AllCells[5];
        var fourth = Prison.AllCells[3];
        // Cells are filed out of order and one of them twice, to show that the active list follows
        // filing order and keeps the repeat.
        foreach (var cell in (Turnkey.Game.World.Cells.Cell[])[sixth, fourth, sixth])
        {
            cell.SetAsBuilt(true, false);
            Assert.True(Prison.TryAddBuilding(cell));
        }

        Assert.Equal([.. owned, sixth, fourth, sixth], Prison.ActiveCells);
        Assert.Same(sixth, Prison.GetCell("Cell 6"));
        Assert.Same(fourth, Prison.GetCell("Cell 4"));
        Assert.Null(Prison.GetCell("Cell 5"));
        // Ids are matched with case, so the lower-case form finds nothing even though that cell is
        // filed.
        Assert.Null(Prison.GetCell("cell 4"));
        // The kitchen is not something that can be filed, so it is refused with false.
        Assert.False(Prison.TryAddBuilding(Prison.KitchenRoomController));
    }

    [Fact]
    public void Doors_start_closed_the_ordinary_ones_unlocked_and_the_cells_and_bought_rooms_locked()
    {
        var doors = game.Scene.FindAll<Door>();
        var gates = Prison.CellRoomController.MainGatesLever.Doors;
        Door[] bought =
        [
            Prison.BarRoomController.Door, Prison.CasinoRoomController.Door, Prison.ChurchRoomController.Door,
            Prison.FightClubRoomController.Door, Prison.WorkShopController.Door,
        ];

        // Ten gates less the three built cells leave seven locked; with the five bought rooms that
        // makes twelve locked doors, and the remaining doors must be unlocked.
        var builtGates = Prison.ActiveCells.Select(c => c.CellDoor).ToArray();
        var lockedGates = gates.Except(builtGates).ToArray();

        Assert.Equal(10, gates.Count);
        Assert.Equal(3, builtGates.Length);
        Assert.All(doors, d => Assert.False(d.IsOpen));
        Assert.All(doors, d => Assert.True(d.NavigationObstacle is { Enabled: true }, d.Name));
        Assert.All(lockedGates.Concat(bought), g => Assert.False(g.IsUnlocked));
        Assert.All(lockedGates.Concat(bought), g => Assert.True(g.LockDoorObject is { ActiveSelf: true }, g.Name));
        Assert.All(doors.Except(lockedGates).Except(bought), d => Assert.True(d.IsUnlocked, d.Name));
        // The exit door is in neither locked group, yet its locker refuses to open, so a locker's
        // CanOpen has to be checked apart from the door's lock.
        Assert.False(Prison.RegistryRoomController.ExitDoor.Locker.CanOpen);
        Assert.Equal(InteractionIcon.CantOpenLock, Prison.RegistryRoomController.ExitDoor.Locker.GetInteractionIconForInteractor());
        Assert.True(Prison.RegistryRoomController.RegistryDoor.Locker.CanOpen);
    }

    [Fact]
    public void The_pen_kitchen_and_exit_doors_close_by_themselves_and_the_others_stay_open()
    {
        var registry = Prison.RegistryRoomController;
        Door[] selfClosing = [registry.CellDoor, Prison.KitchenRoomController.RoomDoor, registry.ExitDoor];
        Door[] staying = [registry.RegistryDoor, registry.SecurityDoor, Prison.KitchenRoomController.CageDoor, Prison.CellRoomController.YardDoor];
        foreach (var door in selfClosing.Concat(staying))
        {
            door.Open();
        }

        // All seven doors must first be fully open; otherwise a door that never opened would pass
        // as one that closed itself.
        game.Host.Run(Arrival);
        Assert.All(selfClosing.Concat(staying), d => Assert.True(d.IsOpen, d.Name));
        // This run covers the wait before closing and then the closing movement itself.
        game.Host.Run(DoorAutoclose.DefaultAutoCloseDelay + Arrival);

        Assert.All(selfClosing, d => Assert.False(d.IsOpen, d.Name));
        Assert.All(staying, d => Assert.True(d.IsOpen, d.Name));
    }

    [Fact]
    public void Pulling_the_lever_opens_every_built_cell_and_no_other()
    {
        var cells = Prison.AllCells;
        foreach (var cell in cells.Take(3))
        {
            cell.SetAsBuilt(true, false);
        }

        var lever = Prison.CellRoomController.MainGatesLever;
        lever.PerformAction();
        game.Host.Run(Arrival);

        // One pull opens the three built cells and leaves the other seven shut; the next pull
        // closes them again, so the lever works as a toggle.
        Assert.Equal([true, true, true, false, false, false, false, false, false, false], cells.Select(c => c.IsOpened));
        lever.PerformAction();
        game.Host.Run(Arrival);
        Assert.All(cells, c => Assert.False(c.IsOpened));
    }

    [Fact]
    public void While_cells_must_close_behind_the_guard_leaving_the_cells_room_shuts_them()
    {
        var cellsRoom = Prison.CellRoomController;
        var tracker = game.Find<GameController>().PlayerMovementTracker;
        Prison.AllCells[0].SetAsBuilt(true, false);
        cellsRoom.MainGatesLever.PerformAction();
        game.Host.Run(Arrival);

        // Turning the rule on while the guard is still in the cells room must not shut the gates;
        // his going into the yard does.
        cellsRoom.SetCanCellAutoClose(true);
        Assert.True(cellsRoom.MainGatesLever.IsOpened);

        tracker.OnRoomEnter(Prison.YardRoomController);
        game.Host.Run(Arrival);
        Assert.False(cellsRoom.MainGatesLever.IsOpened);
        Assert.False(Prison.AllCells[0].IsOpened);

        cellsRoom.MainGatesLever.PerformAction();
        game.Host.Run(Arrival);
        // With the guard already in the yard, switching the rule off and on again must end with
        // the cell shut, without any new change of room.
        cellsRoom.SetCanCellAutoClose(false);
        cellsRoom.SetCanCellAutoClose(true);
        game.Host.Run(Arrival);
        Assert.False(Prison.AllCells[0].IsOpened);
    }

    [Fact]
    public void A_bought_room_stays_locked_with_a_dead_beep_button_until_it_is_built()
    {
        var bar = Prison.BarRoomController;
        var data = new BuildingInteractionData(new LocalizedString("Test", "bar"), "3", InteractionIcon.CantOpenLock);
        bar.SetInteractionData(data);
        // While unbuilt, the room shows the icon from its interaction data, and using the locker
        // leaves the door closed.
        bar.SetAsBuilt(false, false);
        Assert.False(bar.BeepButton.IsAvailable);
        Assert.Equal(InteractionIcon.CantOpenLock, bar.Door.Locker.GetInteractionIconForInteractor());
        bar.Door.Locker.PerformAction();
        game.Host.Run(Arrival);
        Assert.False(bar.Door.IsOpen);

        // Building the room makes the button available at once, but the lock object is only
        // checked after a run, and then the same locker action opens the door.
        bar.SetAsBuilt(true, true);
        bar.SetInteractionData(null);
        Assert.True(bar.BeepButton.IsAvailable);
        game.Host.Run(Arrival);
        Assert.False(bar.Door.LockDoorObject!.ActiveSelf);
        bar.Door.Locker.PerformAction();
        game.Host.Run(Arrival);
        Assert.True(bar.Door.IsOpen);
    }

    [Fact]
    public void A_closed_door_stops_the_guard_at_the_doorway()
    {
        var tracker = game.Find<GameController>().PlayerMovementTracker;
        // A click in the window comes before the walk so that the pointer is captured; press and
        // release both fall before a single step.
        game.Host.Input.MousePosition = new Vector2(640f, 360f);
        game.Host.Input.Press(MouseButton.Left);
        game.Host.Input.Release(MouseButton.Left);
        game.Host.Step();
        game.Host.Input.Press(Key.W);
        // The key is held for six seconds, so the guard keeps pushing on the door instead of
        // stopping short of it by chance.
        game.Host.Run(6f);
        game.Host.Input.Release(Key.W);

        Assert.Equal("Cells Room", tracker.CurrentRoom?.RoomId);
        // The room alone would not show where he stopped; the range holds him to within one unit
        // along Z.
        Assert.InRange(tracker.Transform.Position.Z, 12f, 13f);
    }
}
