using Turnkey.Content.Prison;
using Turnkey.Engine.Input;
using Turnkey.Game.Day;
using Turnkey.Game.Day.Stages;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Generation;
using Turnkey.Game.Saving;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.Tasks.Transition;
using Turnkey.Game.UI;
using Turnkey.Game.World;

namespace Turnkey.Tests.Scenarios;

/// <summary>
/// The morning's transfer in the whole game, as the day's first stage offers it: the guard opens the cells, does the
/// chores drawn, rings the cells room's alarm and opens the yard door, and every task pays.
/// </summary>
public sealed class GuardTakesThePrisonersToTheYardTests : IDisposable
{
    /// <summary>Longer than a stage's opening: its name, then its first task.</summary>
    private const float StageSeconds = 3f;
    private const float GatherSeconds = 30f;
    private readonly GameRun game = new();

    public GuardTakesThePrisonersToTheYardTests()
    {
        game.Host.Step();
        GuardAim.CapturePointer(game);
    }

    public void Dispose() => game.Dispose();

    private PrisonController Prison => game.Find<PrisonController>();

    private PrisonDayController Day => game.Find<PrisonDayController>();

    private DataProvider Data => game.Find<DataProvider>();

    [Fact]
    public void The_residents_are_let_out_of_their_cells_gathered_at_the_alarm_and_walked_out_when_the_guard_opens_the_yard_door() =>
        WalkTheResidentsToTheYard();

    private GUITasksView Tasks => game.Find<GUITasksView>();

    private Prisoner[] WalkTheResidentsToTheYard()
    {
        var residents = game.Find<PrisonersGenerator>().GetAcceptedPrisoners();
        game.Host.Run(StageSeconds);
        var morning = Assert.IsType<ToYardStage>(Day.CurrentStage);
        var openCells = Assert.IsType<SteppedPrisonersTask>(morning.CurrentTasks[0]);
        var toYard = Assert.IsType<SteppedPrisonersTask>(morning.CurrentTasks[1]);
        var cells = Prison.CellRoomController;
        Assert.Equal([cells.MainGatesLever.OpenOffScreenTarget], openCells.OffScreenTargets);
        Assert.DoesNotContain(toYard, Tasks.Tasks);

        var money = Data.GetMoneyCount();
        GuardsRounds.OpenTheCells(game, openCells);
        RewardFlight.Land(game);
        Assert.Equal(money + openCells.Reward.Money, Data.GetMoneyCount());

        game.Host.RunUntil(() => Tasks.Tasks.Contains(toYard), maxSeconds: StageSeconds);
        var gathering = Assert.IsType<PrepareToTransitionStep>(toYard.Steps[0]);
        var alarm = cells.ToYardIdleContext.AlarmButton!;
        Assert.Equal([alarm.OffScreenTarget], toYard.OffScreenTargets);
        GuardsRounds.Ring(game, alarm, FloorPlan.CellsRoom.Area.CentreAt(0f));
        game.Host.RunUntil(() => gathering.Status == PrisonersTaskStepStatus.Completed, maxSeconds: GatherSeconds);
        Assert.All(residents, p => Assert.Same(Prison.YardRoomController.IdleStateContext, p.IdleStateContext));

        // Let through behind a shut door: the marker is on the door's lock until the guard opens it.
        var door = cells.YardDoor;
        Assert.False(door.IsOpen);
        game.Host.Run(3f);
        Assert.Equal([door.OffScreenTarget], toYard.OffScreenTargets);
        Assert.All(residents, p => Assert.Same(cells, p.MovementTracker.CurrentRoom));

        GuardsRounds.WorkTheYardDoor(game);
        Assert.True(door.IsOpen);
        Assert.Empty(toYard.OffScreenTargets.OfType<object>());
        money = Data.GetMoneyCount();
        game.Host.RunUntil(() => toYard.IsCompleted, maxSeconds: GuardsRounds.WalkSeconds);
        Assert.All(residents, p => Assert.Same(Prison.YardRoomController, p.MovementTracker.CurrentRoom));
        RewardFlight.Land(game);
        Assert.Equal(money + toYard.Reward.Money, Data.GetMoneyCount());
        return residents;
    }
}
