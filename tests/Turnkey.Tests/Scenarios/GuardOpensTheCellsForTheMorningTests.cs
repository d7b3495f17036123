using Turnkey.Content.Prison;
using Turnkey.Engine.Input;
using Turnkey.Game.Saving;
using Turnkey.Game.Tasks;
using Turnkey.Game.Tasks.Morning;
using Turnkey.Game.World;

namespace Turnkey.Tests.Scenarios;

/// <summary>The morning's first task in the real game: the guard pulls the main gates lever and the residents get up and out.</summary>
public sealed class GuardOpensTheCellsForTheMorningTests
{
    private const float ReachDistance = 1.2f;
    private const float WakeSeconds = 30f;

    [Fact]
    public void PullingTheLeverWakesTheResidentsAndOnceAllAreOutOfTheirCellsTheTaskPays()
    {
        using var game = new GameRun();
        game.Host.Step(3);
        var cells = game.Find<PrisonController>().CellRoomController;
        var residents = cells.IdleStateContext.ContextPrisoners;
        Assert.NotEmpty(residents);
        Assert.All(residents, resident => Assert.True(resident.CellEntranceTracker.IsInsideCell));
        var tasks = game.Find<TasksController>();
        var openCells = Assert.IsType<TakePrisonersToYardTaskBunch>(tasks.GenerateMoveToYardTaskBunch(false, false)).OpenCellsTask;
        var data = game.Find<DataProvider>();
        var money = data.GetMoneyCount();
        tasks.AddTask(openCells);
        Assert.Equal([cells.MainGatesLever.OpenOffScreenTarget], openCells.OffScreenTargets);

        GuardAim.CapturePointer(game);
        GuardAim.StandBefore(game, cells.MainGatesLever, FloorPlan.CellsRoom.Area.CentreAt(0f), ReachDistance);
        GuardAim.Tap(game, Key.E);
        Assert.True(cells.MainGatesLever.IsOpened);

        for (var t = 0f; !openCells.IsFinished; t += game.Host.FrameSeconds)
        {
            Assert.True(t < WakeSeconds, $"{residents.Count(r => r.CellEntranceTracker.IsInsideCell)} residents are still in their cells");
            game.Host.Step();
        }

        Assert.True(openCells.IsCompleted);
        Assert.All(residents, resident => Assert.False(resident.CellEntranceTracker.IsInsideCell));
        Assert.Equal(money + openCells.Reward.Money, data.GetMoneyCount());
    }
}
