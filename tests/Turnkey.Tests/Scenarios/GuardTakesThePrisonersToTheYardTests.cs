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
    public void The_residents_are_let_out_of_their_cells_gathered_at_the_alarm_and_walked_out_when_the_guard_opens_the_yard_door()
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
    }
}
