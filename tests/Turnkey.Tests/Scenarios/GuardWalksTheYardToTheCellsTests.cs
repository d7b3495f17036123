using Turnkey.Content.Prison;
using Turnkey.Engine.Input;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Saving;
using Turnkey.Game.Tasks;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.UI;

namespace Turnkey.Tests.Scenarios;

/// <summary>
/// The evening's walk back to the cells as a task of the real game: the guard rings the yard's alarm, opens the door
/// the task points him to, and is paid once the last prisoner is inside.
/// </summary>
public sealed class GuardWalksTheYardToTheCellsTests
{
    private const int Count = 3;
    private const float ReachDistance = 1.3f;
    private const float GatherSeconds = 40f;

    [Fact]
    public void RingingTheAlarmGathersThePrisonersAndOpeningTheDoorLetsThemIntoTheCells()
    {
        using var crowd = new PrisonerCrowd();
        var game = crowd.Game;
        var yard = crowd.Prison.YardRoomController;
        var cells = crowd.Prison.CellRoomController;
        var prisoners = crowd.AddOnPoints(yard, Count);
        foreach (var prisoner in prisoners)
        {
            prisoner.BehaviorController.SetRegularBehavior(PrisonerRegularAction.ChillingInContext);
        }

        game.Host.Run(3f);
        var data = game.Find<DataProvider>();
        var money = data.GetMoneyCount();
        var tasks = game.Find<TasksController>();
        var transfer = tasks.GenerateMoveToCellsTask().TransferToCells;
        Assert.Equal(prisoners.OrderBy(p => p.ID), transfer.GetPrisoners().OrderBy(p => p.ID));
        tasks.AddTask(transfer);
        var area = yard.ToCellsCollectionArea;
        var alarm = area.AlarmButton!;
        Assert.Equal([alarm.OffScreenTarget], transfer.OffScreenTargets);

        GuardAim.CapturePointer(game);
        GuardAim.StandBefore(game, alarm, FloorPlan.Yard.Area.CentreAt(0f), ReachDistance);
        GuardAim.Tap(game, Key.E);
        Until(game, "everyone gathers at the door", () => transfer.CurrentStepIndex == 1, GatherSeconds);

        // The door is shut: the task points at it until the guard opens it.
        var door = area.TargetDoor!;
        Assert.False(door.IsOpen);
        Assert.Equal([door.OffScreenTarget], transfer.OffScreenTargets);
        // The gathered prisoners crowd the door; the guard steps round them to its lock.
        GuardsRounds.Reach(game, door.Locker);
        GuardAim.Tap(game, Key.E);
        Assert.True(door.IsOpen);
        Assert.Empty(transfer.OffScreenTargets);

        Until(game, "everyone is inside the cells room", () => transfer.IsFinished, GatherSeconds);
        Assert.True(transfer.IsCompleted);
        Assert.All(prisoners, p => Assert.Same(cells, p.MovementTracker.CurrentRoom));
        RewardFlight.Land(game);
        Assert.Equal(money + transfer.Reward.Money, data.GetMoneyCount());
        Assert.DoesNotContain(transfer, game.Find<GUIController>().HudView.TasksView.Tasks);
        Assert.Equal(PrisonersTaskStepStatus.Completed, transfer.Steps[1].Status);
    }

    private static void Until(GameRun game, string what, Func<bool> condition, float maxSeconds)
    {
        for (var t = 0f; !condition(); t += game.Host.FrameSeconds)
        {
            Assert.True(t < maxSeconds, $"not within {maxSeconds} s: {what}");
            game.Host.Step();
        }
    }
}
