using Turnkey.Content.Prison;
using Turnkey.Engine.Input;
using Turnkey.Game.Day;
using Turnkey.Game.Saving;
using Turnkey.Game.Tasks;
using Turnkey.Game.Tasks.Morning;
using Turnkey.Game.World;

namespace Turnkey.Tests.Scenarios;

/// <summary>
/// The morning's tasks in the real game: the guard pulls the main gates lever and the residents get up and out,
/// then he rings the cells room's alarm and opens the yard door, and they walk out into the yard; in the evening
/// the yard's alarm brings them back, they go to bed, and the lever locks them in.
/// </summary>
public sealed class GuardTakesTheResidentsOutAndBackTests
{
    private const float ReachDistance = 1.2f;
    private const float MostSeconds = 60f;

    [Fact]
    public void TheResidentsGetUpWalkToTheYardAndComeBackToBedAsTheGuardWorksTheDaysTasks()
    {
        using var game = new GameRun();
        game.Host.Step(3);

        // The test works its own morning and evening: the day's would queue its chores on the same residents.
        game.Find<PrisonDayController>().StopDay();
        var cells = game.Find<PrisonController>().CellRoomController;
        var yard = game.Find<PrisonController>().YardRoomController;
        var residents = cells.IdleStateContext.ContextPrisoners;
        Assert.NotEmpty(residents);
        Assert.All(residents, resident => Assert.True(resident.CellEntranceTracker.IsInsideCell));
        var tasks = game.Find<TasksController>();
        var bunch = Assert.IsType<TakePrisonersToYardTaskBunch>(tasks.GenerateMoveToYardTaskBunch(false, false));
        var openCells = bunch.OpenCellsTask;
        var data = game.Find<DataProvider>();
        var money = data.GetMoneyCount();
        tasks.AddTask(openCells);
        Assert.Equal([cells.MainGatesLever.OpenOffScreenTarget], openCells.OffScreenTargets);

        GuardAim.CapturePointer(game);
        GuardAim.StandBefore(game, cells.MainGatesLever, FloorPlan.CellsRoom.Area.CentreAt(0f), ReachDistance);
        GuardAim.Tap(game, Key.E);
        Assert.True(cells.MainGatesLever.IsOpened);

        Until(game, () => openCells.IsFinished, () => $"{residents.Count(r => r.CellEntranceTracker.IsInsideCell)} residents are still in their cells");
        Assert.True(openCells.IsCompleted);
        Assert.All(residents, resident => Assert.False(resident.CellEntranceTracker.IsInsideCell));
        RewardFlight.Land(game);
        Assert.Equal(money + openCells.Reward.Money, data.GetMoneyCount());

        var toYard = bunch.TakePrisonersToYardTask;
        tasks.AddTask(toYard);
        var area = cells.ToYardIdleContext;
        GuardAim.StandBefore(game, area.AlarmButton!, FloorPlan.CellsRoom.Area.CentreAt(0f), ReachDistance);
        GuardAim.Tap(game, Key.E);
        Until(game, () => toYard.CurrentStepIndex == 1, () => "the residents have not gathered at the yard door");
        var door = cells.YardDoor;
        GuardAim.StandBefore(game, door.Locker, FloorPlan.CellsRoom.Area.CentreAt(0f), ReachDistance);
        GuardAim.Tap(game, Key.E);
        Until(game, () => toYard.IsFinished, () => $"{residents.Count(r => r.MovementTracker.CurrentRoom != yard)} residents are not in the yard");
        Assert.True(toYard.IsCompleted);
        RewardFlight.Land(game);
        Assert.Equal(money + openCells.Reward.Money + toYard.Reward.Money, data.GetMoneyCount());
        RewardFlight.ClaimLevelUp(game);

        // The evening: back through the same door, to bed, and the lever pulled shut behind them.
        var evening = tasks.GenerateMoveToCellsTask();
        Assert.Equal(residents.OrderBy(r => r.ID), evening.TransferToCells.GetPrisoners().OrderBy(r => r.ID));
        tasks.AddTask(evening.TransferToCells);
        GuardAim.StandBefore(game, yard.ToCellsCollectionArea.AlarmButton!, FloorPlan.Yard.Area.CentreAt(0f), ReachDistance);
        GuardAim.Tap(game, Key.E);
        Until(game, () => evening.TransferToCells.IsFinished, () => $"{residents.Count(r => r.MovementTracker.CurrentRoom != cells)} residents are not back in the cells room");
        tasks.AddTask(evening.ClosePrisoners);
        Until(game, () => evening.ClosePrisoners.OffScreenTargets.SequenceEqual([cells.MainGatesLever.CloseOffScreenTarget]), () => "the residents are not all in bed");
        GuardAim.StandBefore(game, cells.MainGatesLever, FloorPlan.CellsRoom.Area.CentreAt(0f), ReachDistance);
        GuardAim.Tap(game, Key.E);
        Until(game, () => evening.ClosePrisoners.IsFinished, () => "the cells do not close");
        Assert.True(evening.ClosePrisoners.IsCompleted);
        Assert.All(residents, resident => Assert.True(resident.CellEntranceTracker.IsInsideCell));
    }

    private static void Until(GameRun game, Func<bool> condition, Func<string> otherwise)
    {
        for (var t = 0f; !condition(); t += game.Host.FrameSeconds)
        {
            Assert.True(t < MostSeconds, otherwise());
            game.Host.Step();
        }
    }
}
