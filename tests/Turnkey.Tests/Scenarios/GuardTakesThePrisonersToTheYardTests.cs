using Turnkey.Content.Prison;
using Turnkey.Engine.Input;
using Turnkey.Game.Day;
using Turnkey.Game.Day.Stages;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Generation;
using Turnkey.Game.Prisoners.States.Basic;
using Turnkey.Game.Saving;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.Tasks.Transition;
using Turnkey.Game.UI;
using Turnkey.Game.World;

namespace Turnkey.Tests.Scenarios;

/// <summary>
/// The day's transfers in the whole game, as its stages offer them: in the morning the guard opens the cells, does
/// the chores drawn, rings the cells room's alarm and opens the yard door; in the evening he rings the yard's alarm,
/// lets the prisoners back in and locks them up once all are in bed. Every task pays.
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

    [Fact]
    public void In_the_evening_they_gather_in_the_yard_walk_back_and_are_locked_in_only_once_all_are_in_bed_behind_shut_gates()
    {
        var residents = WalkTheResidentsToTheYard();
        var cells = Prison.CellRoomController;
        var yard = Prison.YardRoomController;
        var door = cells.YardDoor;
        GuardsRounds.WorkTheYardDoor(game);
        Assert.False(door.IsOpen);
        while (Day.CurrentStage is not ToCellsStage)
        {
            Day.CompleteCurStage();
            game.Host.Run(StageSeconds);
        }

        var evening = (ToCellsStage)Day.CurrentStage;
        var transfer = Assert.IsType<SteppedPrisonersTask>(evening.CurrentTasks[0]);
        var close = Assert.IsType<SteppedPrisonersTask>(evening.CurrentTasks[1]);
        Assert.Equal(residents.OrderBy(p => p.ID), transfer.GetPrisoners().OrderBy(p => p.ID));
        Assert.Contains(transfer, Tasks.Tasks);
        var alarm = yard.ToCellsCollectionArea.AlarmButton!;
        Assert.Equal([alarm.OffScreenTarget], transfer.OffScreenTargets);
        GuardsRounds.Ring(game, alarm, FloorPlan.Yard.Area.CentreAt(0f));
        game.Host.RunUntil(() => transfer.CurrentStepIndex == 1, maxSeconds: GatherSeconds);
        Assert.Equal([door.OffScreenTarget], transfer.OffScreenTargets);
        Assert.All(residents, p => Assert.Same(yard, p.MovementTracker.CurrentRoom));

        GuardsRounds.WorkTheYardDoor(game);
        game.Host.RunUntil(() => transfer.IsCompleted, maxSeconds: GuardsRounds.WalkSeconds);
        Assert.All(residents, p => Assert.Same(cells, p.MovementTracker.CurrentRoom));

        // Shutting the gates before everybody is in bed points the guard back at the lever.
        var lever = cells.MainGatesLever;
        // The stage would offer the lock-up once the day's newcomer is in too; skipped past his admission, he never
        // comes, so the guard takes the lock-up from the stage's list himself.
        game.Find<Turnkey.Game.Tasks.TasksController>().AddTask(close);
        var money = Data.GetMoneyCount();
        Assert.True(lever.IsOpened);
        GuardsRounds.PullTheLever(game, lever);
        Assert.False(lever.IsOpened);
        Assert.Equal([lever.OpenOffScreenTarget], close.OffScreenTargets);
        game.Host.Run(3f);
        Assert.False(close.IsFinished);

        GuardAim.Tap(game, Key.E);
        Assert.True(lever.IsOpened);
        game.Host.RunUntil(() => close.OffScreenTargets.SequenceEqual([lever.CloseOffScreenTarget]), maxSeconds: GuardsRounds.WalkSeconds);
        Assert.All(residents, p => Assert.IsType<SleepingState>(p.BehaviorController.GetCurrentState()));
        Assert.False(close.IsFinished);

        GuardAim.Tap(game, Key.E);
        game.Host.RunUntil(() => close.IsCompleted, maxSeconds: 5f);
        Assert.Equal(money + close.Reward.Money, Data.GetMoneyCount());
    }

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
        Assert.Equal(money + toYard.Reward.Money, Data.GetMoneyCount());
        return residents;
    }
}
