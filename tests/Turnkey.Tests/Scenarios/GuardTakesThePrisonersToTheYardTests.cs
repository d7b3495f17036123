using Turnkey.Content.Prison;
using Turnkey.Engine.Input;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Generation;
using Turnkey.Game.Prisoners.States.Basic;
using Turnkey.Game.Saving;
using Turnkey.Game.Tasks;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.Tasks.Transition;
using Turnkey.Game.World;

namespace Turnkey.Tests.Scenarios;

/// <summary>
/// The morning in the whole game: the guard opens the cells with the lever, rings the cells room's alarm, opens the
/// yard door by its lock, and the residents walk out into the yard; both tasks pay.
/// </summary>
public sealed class GuardTakesThePrisonersToTheYardTests : IDisposable
{
    private const float ArmsLength = 1.2f;
    private const float WakeSeconds = 20f;
    private const float GatherSeconds = 30f;
    private const float WalkSeconds = 40f;
    private readonly GameRun game = new();

    public GuardTakesThePrisonersToTheYardTests()
    {
        game.Host.Step();
        GuardAim.CapturePointer(game);
    }

    public void Dispose() => game.Dispose();

    private PrisonController Prison => game.Find<PrisonController>();

    private TasksController Tasks => game.Find<TasksController>();

    [Fact]
    public void The_residents_are_let_out_of_their_cells_gathered_at_the_alarm_and_walked_out_when_the_guard_opens_the_yard_door() =>
        WalkTheResidentsToTheYard();

    [Fact]
    public void In_the_evening_they_gather_in_the_yard_walk_back_and_are_locked_in_only_once_all_are_in_bed_behind_shut_gates()
    {
        var residents = WalkTheResidentsToTheYard();
        var data = game.Find<DataProvider>();
        var cells = Prison.CellRoomController;
        var yard = Prison.YardRoomController;
        var door = cells.YardDoor;
        GuardAim.StandBefore(game, door.Locker, FloorPlan.CellsRoom.Area.CentreAt(0f) with { X = -4f }, ArmsLength);
        GuardAim.Tap(game, Key.E);
        Assert.False(door.IsOpen);
        game.Host.Run(5f);

        var bunch = Tasks.GenerateMoveToCellsTask();
        Assert.Equal(residents.OrderBy(p => p.ID), bunch.TransferToCells.GetPrisoners().OrderBy(p => p.ID));
        var (transfer, close) = (bunch.TransferToCells, bunch.ClosePrisoners);
        Tasks.AddTask(transfer);
        var alarm = yard.ToCellsCollectionArea.AlarmButton;
        Assert.NotNull(alarm);
        Assert.Equal([alarm.OffScreenTarget], transfer.OffScreenTargets);
        GuardAim.StandBefore(game, alarm, FloorPlan.Yard.Area.CentreAt(0f), ArmsLength);
        GuardAim.Tap(game, Key.E);
        game.Host.RunUntil(() => transfer.CurrentStepIndex == 1, maxSeconds: GatherSeconds);
        Assert.Equal([door.OffScreenTarget], transfer.OffScreenTargets);
        Assert.All(residents, p => Assert.Same(yard, p.MovementTracker.CurrentRoom));

        GuardAim.StandBefore(game, door.Locker, FloorPlan.CellsRoom.Area.CentreAt(0f) with { X = -4f }, ArmsLength);
        GuardAim.Tap(game, Key.E);
        game.Host.RunUntil(() => transfer.IsCompleted, maxSeconds: WalkSeconds);
        Assert.All(residents, p => Assert.Same(cells, p.MovementTracker.CurrentRoom));

        // Shutting the gates before everybody is in bed points the guard back at the lever.
        var lever = cells.MainGatesLever;
        var money = data.GetMoneyCount();
        Tasks.AddTask(close);
        Assert.True(lever.IsOpened);
        GuardAim.StandBefore(game, lever, FloorPlan.CellsRoom.Area.CentreAt(0f), ArmsLength);
        GuardAim.Tap(game, Key.E);
        Assert.False(lever.IsOpened);
        Assert.Equal([lever.OpenOffScreenTarget], close.OffScreenTargets);
        game.Host.Run(3f);
        Assert.False(close.IsFinished);

        GuardAim.Tap(game, Key.E);
        Assert.True(lever.IsOpened);
        game.Host.RunUntil(() => close.OffScreenTargets.SequenceEqual([lever.CloseOffScreenTarget]), maxSeconds: WalkSeconds);
        Assert.All(residents, p => Assert.IsType<SleepingState>(p.BehaviorController.GetCurrentState()));
        Assert.False(close.IsFinished);

        GuardAim.Tap(game, Key.E);
        game.Host.RunUntil(() => close.IsCompleted, maxSeconds: 5f);
        Assert.Equal(money + close.Reward.Money, data.GetMoneyCount());
    }

    private Prisoner[] WalkTheResidentsToTheYard()
    {
        var residents = game.Find<PrisonersGenerator>().GetAcceptedPrisoners();
        game.Host.RunUntil(() => Array.TrueForAll(residents, p => p.BehaviorController.GetCurrentState() is SleepingState { IsLying: true }), maxSeconds: 10f);
        var data = game.Find<DataProvider>();
        var cells = Prison.CellRoomController;
        var bunch = Tasks.GenerateMoveToYardTaskBunch(generateChangeClothesStep: false, generateCleanCellStep: false);
        Assert.NotNull(bunch);
        var (openCells, toYard) = (bunch.OpenCellsTask, bunch.TakePrisonersToYardTask);
        var money = data.GetMoneyCount();

        Tasks.AddTask(openCells);
        game.Host.Run(2f);
        Assert.False(openCells.IsFinished);
        Assert.Equal([cells.MainGatesLever.OpenOffScreenTarget], openCells.OffScreenTargets);

        GuardAim.StandBefore(game, cells.MainGatesLever, FloorPlan.CellsRoom.Area.CentreAt(0f), ArmsLength);
        GuardAim.Tap(game, Key.E);
        Assert.True(cells.MainGatesLever.IsOpened);
        game.Host.RunUntil(() => openCells.IsCompleted, maxSeconds: WakeSeconds);
        Assert.All(residents, p => Assert.False(p.CellEntranceTracker.IsInsideCell));
        Assert.Equal(money + openCells.Reward.Money, data.GetMoneyCount());

        Tasks.AddTask(toYard);
        var gathering = Assert.IsType<PrepareToTransitionStep>(toYard.Steps[0]);
        var alarm = cells.ToYardIdleContext.AlarmButton;
        Assert.NotNull(alarm);
        Assert.Equal([alarm.OffScreenTarget], toYard.OffScreenTargets);
        GuardAim.StandBefore(game, alarm, FloorPlan.CellsRoom.Area.CentreAt(0f), ArmsLength);
        GuardAim.Tap(game, Key.E);
        game.Host.RunUntil(() => gathering.Status == PrisonersTaskStepStatus.Completed, maxSeconds: GatherSeconds);
        Assert.All(residents, p => Assert.Same(Prison.YardRoomController.IdleStateContext, p.IdleStateContext));

        // Let through behind a shut door: the marker is on the door's lock until the guard opens it.
        var door = cells.YardDoor;
        Assert.False(door.IsOpen);
        game.Host.Run(3f);
        Assert.Equal([door.OffScreenTarget], toYard.OffScreenTargets);
        Assert.All(residents, p => Assert.Same(cells, p.MovementTracker.CurrentRoom));

        GuardAim.StandBefore(game, door.Locker, FloorPlan.CellsRoom.Area.CentreAt(0f) with { X = -4f }, ArmsLength);
        GuardAim.Tap(game, Key.E);
        Assert.True(door.IsOpen);
        Assert.Empty(toYard.OffScreenTargets.OfType<object>());
        money = data.GetMoneyCount();
        game.Host.RunUntil(() => toYard.IsCompleted, maxSeconds: WalkSeconds);
        Assert.All(residents, p => Assert.Same(Prison.YardRoomController, p.MovementTracker.CurrentRoom));
        Assert.Equal(money + toYard.Reward.Money, data.GetMoneyCount());
        return residents;
    }
}
