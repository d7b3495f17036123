/*
 * Starts whole games and checks who the generator puts in which bed, room and clothes. Tests
 * either look at a fresh prison or change the saved data, restart the run and look again. Two
 * records are compared throughout: the cell and bed index a prisoner carries, and the prisoner IDs
 * held in the saved cell data. Objects found before a restart belong to the old game, so the
 * generator, provider and prison are looked up again after it.
 */
using System.Numerics;
using Turnkey.Content.People;
using Turnkey.Content.Prison;
using Turnkey.Game.Core;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Generation;
using Turnkey.Game.Prisoners.Skin;
using Turnkey.Game.Saving;
using Turnkey.Game.World;
using Turnkey.Game.World.Rooms;
using Turnkey.Tests.Scenarios;
using PlanCell = Turnkey.Content.Prison.Plan.Cell;

namespace Turnkey.Tests.Game.Prisoners.Generation;

/// <summary>Who is in the prison when a game starts: a new prison's first prisoners, and a saved prison's own ones after a restart.</summary>
public sealed class PrisonersGeneratorTests : IDisposable
{
    /// <summary>Long enough for a sleeper to have lain down in his bed.</summary>
    private const float SettleSeconds = 3f;

    /// <summary>How near a standing point a prisoner put down on it stands: on the walkable floor under it.</summary>
    private const float StandingReach = 0.3f;

    private readonly GameRun game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_new_game_puts_four_residents_to_bed_first_beds_first_and_one_newcomer_in_the_pen()
    {
        game.Host.Step();
        var generator = game.Find<PrisonersGenerator>();
        var data = game.Find<DataProvider>();
        var prison = game.Find<PrisonController>();
        // Residents need this time to reach their beds before their positions are checked.
        game.Host.Run(SettleSeconds);

        var residents = generator.Prisoners.Where(p => p.Data.IsAccepted).ToArray();
        var newcomer = Assert.Single(generator.Prisoners, p => !p.Data.IsAccepted);
        // Four residents and one newcomer; the Single above has already ruled out a second
        // newcomer.
        Assert.Equal(5, generator.Prisoners.Count);

        // Every cell's first bed before any second one, in the cells' saved order.
        Assert.Equal([("Cell 1", 0), ("Cell 2", 0), ("Cell 3", 0), ("Cell 1", 1)], residents.Select(p => (p.Cell!.Id, p.IndexInCell)));
        // Checks the link from both ends: the bed he believes he has must hold his ID in the saved
        // cell.
        Assert.All(residents, p => Assert.Equal(p.ID, SavedIn(data, p)));
        Assert.All(residents, p => Assert.Contains(p, prison.CellRoomController.IdleStateContext.ContextPrisoners));
        Assert.All(residents, p => Assert.Equal(ClothesType.InPrison, p.SkinChanger.ClothesType));
        Assert.All(residents, p => AssertInside(PlanOf(p), p));

        // The newcomer holds the spare bed of a cell with one resident, and waits in the pen in his own clothes.
        Assert.Equal(1, newcomer.IndexInCell);
        // Four residents fill both beds of Cell 1 and only the first beds of Cells 2 and 3, so a
        // spare second bed exists only in those two.
        Assert.Contains(newcomer.Cell!.Id, (string[])["Cell 2", "Cell 3"]);
        Assert.Equal(newcomer.ID, SavedIn(data, newcomer));
        Assert.Equal([newcomer], generator.GetWaitingForAcceptPrisoners());
        Assert.True(FloorPlan.Pen.Area.Contains(newcomer.Transform.Position), $"the newcomer stands at {newcomer.Transform.Position}");
        Assert.Equal(ClothesType.NonPrison, newcomer.SkinChanger.ClothesType);

        // A negative ID marks an empty bed. The condition fails only for a cell whose second bed
        // is taken while its first is empty.
        Assert.All(data.GetBuiltCellsData(), cell => Assert.True(cell.FirstPrisonerID >= 0 || cell.SecondPrisonerID < 0, $"{cell.CellId} has a second but no first"));
        Assert.All(generator.Prisoners, p => Assert.Contains(p.Data.Name, PrisonerNames.Config.Names));
        // InRange includes both ends, so the exclusive maximum is lowered by one.
        Assert.All(generator.Prisoners, p => Assert.InRange(p.Data.DaysLeft, PrisonersGenerator.MinDaysLeft, PrisonersGenerator.MaxDaysLeftExclusive - 1));
        // Compares the two as sequences, so the controller must watch the same prisoners in the
        // same order.
        Assert.Equal(generator.Prisoners, game.Find<GameController>().FollowersController.WatchedPrisoners);
    }

    [Fact]
    public void After_a_restart_every_prisoner_is_back_in_his_own_bed_and_nobody_new_has_come()
    {
        game.Host.Step();
        // Keeps plain values keyed by ID, which can still be compared once the restart has
        // replaced the prisoners themselves.
        var before = game.Find<PrisonersGenerator>().Prisoners.ToDictionary(p => p.ID, p => (p.Cell!.Id, p.IndexInCell, p.Data.IsAccepted, p.Data.Name));
        // An unchanged counter shows that no ID was handed out during the restart, which a count
        // of prisoners alone would not prove.
        var nextId = game.Find<DataProvider>().NextPrisonerID;

        game.Restart();
        game.Host.Step();
        game.Host.Run(SettleSeconds);

        var after = game.Find<PrisonersGenerator>().Prisoners;
        // Matches by ID, so the order in which prisoners are loaded does not matter here.
        Assert.Equal(before, after.ToDictionary(p => p.ID, p => (p.Cell!.Id, p.IndexInCell, p.Data.IsAccepted, p.Data.Name)));
        Assert.Equal(nextId, game.Find<DataProvider>().NextPrisonerID);
        Assert.All(after.Where(p => p.Data.IsAccepted), p => AssertInside(PlanOf(p), p));
        Assert.All(after.Where(p => !p.Data.IsAccepted), p => Assert.True(FloorPlan.Pen.Area.Contains(p.Transform.Position)));
    }

    [Fact]
    public void Newcomers_come_up_to_the_days_number_only_as_far_as_free_beds_allow()
    {
        game.Host.Step();
        var generator = game.Find<PrisonersGenerator>();
        var data = game.Find<DataProvider>();

        // The number is a total to reach, not an amount to add: one newcomer already waits, so
        // asking for one brings nobody.
        generator.TryToGenerateNewPrisoners(1);
        Assert.Single(generator.GetWaitingForAcceptPrisoners());

        // One bed is left of the three cells' six, so a day that wants three newcomers gets one more.
        generator.TryToGenerateNewPrisoners(3);
        var waiting = generator.GetWaitingForAcceptPrisoners();
        // The one already waiting plus one for the last bed; the third finds no bed and is not
        // created.
        Assert.Equal(2, waiting.Length);
        Assert.All(data.GetBuiltCellsData(), cell => Assert.True(cell.FirstPrisonerID >= 0 && cell.SecondPrisonerID >= 0, $"{cell.CellId} has a free bed"));
        Assert.All(waiting, p => Assert.Equal(p.ID, SavedIn(data, p)));
        Assert.All(waiting, p => Assert.True(FloorPlan.Pen.Area.Contains(p.Transform.Position), $"newcomer {p.ID} stands at {p.Transform.Position}"));
        Assert.Equal(6, generator.Prisoners.Count);
    }

    /// <summary>
    /// A sleeper returns to his cell and a waiting prisoner to the pen whatever room was saved;
    /// only the idle rows follow the saved room. "his cell" and "the pen" are labels for the switch
    /// in the test, while other values are used as room IDs.
    /// </summary>
    public static TheoryData<string, string, string> DayPlaces => new()
    {
        // saved behaviour, saved room, where he comes back
        { "sleeping", "Yard", "his cell" },
        { "idle", "Yard", "Yard" },
        { "idle", "Kitchen", "Kitchen" },
        { "waitingForAccept", "Cells Room", "the pen" },
    };

    [Theory]
    [MemberData(nameof(DayPlaces))]
    public void A_prisoner_saved_midway_through_a_day_comes_back_where_his_day_had_him(string behavior, string roomId, string expected)
    {
        game.Host.Step();
        var resident = game.Find<PrisonersGenerator>().Prisoners[0];
        var cellId = resident.Cell!.Id;
        // Writes a day's progress with this prisoner as its only entry, which the restart below
        // then reads back.
        game.Find<DataProvider>().UpdateProgress(0, FloorPlan.CellsRoom.Id, [new PrisonerDayProgressData { PrisonerId = resident.ID, RoomId = roomId, RegularBehaviorId = behavior }]);

        game.Restart();
        game.Host.Step();
        var prison = game.Find<PrisonController>();
        var back = game.Find<PrisonersGenerator>().Prisoners.Single(p => p.ID == resident.ID);
        game.Host.Step();

        switch (expected)
        {
            case "his cell":
                Assert.Same(prison.CellRoomController.IdleStateContext, back.IdleStateContext);
                // Only this case needs the longer run, since he has to get to his bed before his
                // position counts.
                game.Host.Run(SettleSeconds);
                AssertInside(PlanOf(back), back);
                break;
            case "the pen":
                Assert.Same(prison.RegistryRoomController.IdleStateContext, back.IdleStateContext);
                Assert.True(FloorPlan.Pen.Area.Contains(back.Transform.Position), $"he waits at {back.Transform.Position}");
                Assert.Equal(ClothesType.NonPrison, back.SkinChanger.ClothesType);
                break;
            default:
                var room = (PrisonerRoom)prison.GetPrisonRoomByID(expected);
                Assert.Same(room.IdleStateContext, back.IdleStateContext);
                Assert.Same(room, back.MovementTracker.CurrentRoom);
                // Being near one of the room's points is enough; which one he was given is left
                // open.
                Assert.Contains(room.IdleStateContext.Points, point => Vector3.Distance(point.Transform.Position, back.Transform.Position) < StandingReach);
                break;
        }

        // Wherever the day puts him, his own cell must stay the same.
        Assert.Equal(cellId, back.Cell!.Id);
    }

    [Fact]
    public void A_save_that_names_a_missing_cell_room_or_prisoner_still_starts_with_everyone_placed_soundly_and_says_so_once_each()
    {
        game.Host.Step();
        var data = game.Find<DataProvider>();
        var generator = game.Find<PrisonersGenerator>();
        var resident = generator.Prisoners[0];
        // Five prisoners in three cells of two beds leave exactly one second bed empty, so Single
        // finds one cell.
        var spare = data.GetBuiltCellsData().Single(cell => cell.SecondPrisonerID < 0);

        // A prisoner whose cell was pulled down, a resident last seen in a room that is gone, and a bed that names
        // a prisoner whose record was lost.
        var exile = new PrisonerData { ID = data.NextPrisonerID, Name = PrisonerNames.Config.Names[0], DaysLeft = 4, IsAccepted = true, Skin = PrisonerSkin.RandomStyle() };
        data.AddPrisonerData(exile);
        // The entry goes straight into the list the provider returns, and the save below must
        // carry it for the restart to meet the unknown cell.
        data.GetBuiltCellsData().Add(new CellData { CellId = "Cell 99", FirstPrisonerID = exile.ID });
        // No prisoner has this ID, so the bed looks taken although nobody can come back to it.
        spare.SecondPrisonerID = exile.ID + 100;
        data.SaveData();
        data.UpdateProgress(0, FloorPlan.CellsRoom.Id, [new PrisonerDayProgressData { PrisonerId = resident.ID, RoomId = "Gym", RegularBehaviorId = "idle" }]);

        // Capturing starts after the setup, so the counts below cover the restart and the settling
        // only.
        using var log = new LogCapture();
        game.Restart();
        game.Host.Step();
        game.Host.Run(SettleSeconds);

        Assert.Empty(log.Errors);
        // One warning each for the missing cell, the missing room and the missing prisoner; a
        // repeat of any of them would break the count.
        Assert.Equal(3, log.Warnings.Count());
        // The message must name both the cell that is gone and the one he was moved to.
        Assert.Contains(log.Warnings, w => w.Contains("Cell 99", StringComparison.Ordinal) && w.Contains(spare.CellId, StringComparison.Ordinal));
        Assert.Contains(log.Warnings, w => w.Contains("Gym", StringComparison.Ordinal));
        Assert.Contains(log.Warnings, w => w.Contains($"{exile.ID + 100}", StringComparison.Ordinal));

        var prisoners = game.Find<PrisonersGenerator>().Prisoners;
        var moved = Assert.Single(prisoners, p => p.ID == exile.ID);
        // The bed held by the unknown ID has to be cleared first, as it is the only one left for
        // the moved prisoner.
        Assert.Equal((spare.CellId, 1), (moved.Cell!.Id, moved.IndexInCell));
        // The saved record must follow the move too: his ID has replaced the one that was 100
        // higher.
        Assert.Equal(exile.ID, game.Find<DataProvider>().GetCellData(spare.CellId)!.SecondPrisonerID);
        Assert.All(prisoners.Where(p => p.Data.IsAccepted), p => AssertInside(PlanOf(p), p));
        // The height band catches anyone who has dropped through the floor or been put far above
        // it, which the footprint alone would miss.
        Assert.All(prisoners, p => Assert.True(FloorPlan.Footprint.Contains(p.Transform.Position) && p.Transform.Position.Y is > -0.1f and < 1f, $"{p.ID} is at {p.Transform.Position}"));
    }

    private static int SavedIn(DataProvider data, Prisoner prisoner)
    {
        var record = data.GetCellData(prisoner.Cell!.Id)!;
        // Index 0 is the first bed; any other index is read as the second.
        return prisoner.IndexInCell == 0 ? record.FirstPrisonerID : record.SecondPrisonerID;
    }

    /// <summary>
    /// Joins the game's cell to the floor plan by name, so "Cell 2" is the plan's cell number 2.
    /// Single throws if no plan cell or more than one matches.
    /// </summary>
    private static PlanCell PlanOf(Prisoner prisoner) => FloorPlan.Cells.Single(cell => $"Cell {cell.Number}" == prisoner.Cell!.Id);

    private static void AssertInside(PlanCell cell, Prisoner prisoner)
    {
        var position = prisoner.Transform.Position;
        // Shrinks the cell by half a wall on each side, so someone standing in the wall strip does
        // not count as inside.
        Assert.True(cell.Area.Inset(FloorPlan.WallThickness / 2f).Contains(position), $"prisoner {prisoner.ID} of {prisoner.Cell!.Id} is at {position}");
        Assert.InRange(position.Y, -0.1f, 1f);
    }
}
