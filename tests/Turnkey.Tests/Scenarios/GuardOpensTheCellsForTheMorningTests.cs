/*
 * Plays two tasks of one generated bunch in sequence on a single running game: opening the cells,
 * then taking the residents to the yard. The second task is added only after the first has
 * finished, with the residents already out of their cells. Each task is driven by walking up to an
 * object and tapping E, and the game is then stepped until the task reports progress. The money
 * read at the start serves both reward checks, so the last one adds the two rewards together.
 */
using Turnkey.Content.Prison;
using Turnkey.Engine.Input;
using Turnkey.Game.Saving;
using Turnkey.Game.Tasks;
using Turnkey.Game.Tasks.Morning;
using Turnkey.Game.World;

namespace Turnkey.Tests.Scenarios;

/// <summary>
/// The morning's tasks in the real game: the guard pulls the main gates lever and the residents get up and out,
/// then he rings the cells room's alarm and opens the yard door, and they walk out into the yard.
/// </summary>
public sealed class GuardOpensTheCellsForTheMorningTests
{
    private const float ReachDistance = 1.2f;
    /// <summary>
    /// Limits each wait separately in game seconds, so the three waits together may run up to 120.
    /// </summary>
    private const float MostSeconds = 40f;

    [Fact]
    public void PullingTheLeverWakesTheResidentsAndRingingTheAlarmTakesThemToTheYard()
    {
        using var game = new GameRun();
        game.Host.Step(3);
        var cells = game.Find<PrisonController>().CellRoomController;
        var yard = game.Find<PrisonController>().YardRoomController;
        var residents = cells.IdleStateContext.ContextPrisoners;
        // The checks over all residents would pass on an empty list, so there must be somebody in
        // the cells first.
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
        Assert.Equal(money + openCells.Reward.Money + toYard.Reward.Money, data.GetMoneyCount());
    }

    private static void Until(GameRun game, Func<bool> condition, Func<string> otherwise)
    {
        // The condition is tested before the first step, so one that already holds costs no frame.
        // The message is built on each pass, not just on failure, so it must stay cheap and change
        // nothing.
        for (var t = 0f; !condition(); t += game.Host.FrameSeconds)
        {
            Assert.True(t < MostSeconds, otherwise());
            game.Host.Step();
        }
    }
}
