using Turnkey.Content.Prison;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Tasks;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.UI;

namespace Turnkey.Tests.Scenarios;

/// <summary>
/// A prisoner taken out of the prison in the middle of a transfer (released, or gone for any reason) is not waited
/// for: the rest are gathered, let through and paid for, and a task whose prisoners are all gone ends without pay.
/// </summary>
public sealed class PrisonerGoneMidTransferTests
{
    private const int Count = 3;
    private const float GatherSeconds = 40f;

    [Fact]
    public void The_walk_to_the_cells_goes_on_without_a_prisoner_who_is_gone_while_gathering_or_while_walking()
    {
        using var crowd = new PrisonerCrowd();
        var game = crowd.Game;
        var yard = crowd.Prison.YardRoomController;
        var cells = crowd.Prison.CellRoomController;
        var prisoners = Chilling(crowd, Count);
        var tasks = game.Find<TasksController>();
        var transfer = tasks.GenerateMoveToCellsTask().TransferToCells;
        tasks.AddTask(transfer);

        // One goes the moment the alarm rings, before he can report ready.
        GuardAim.CapturePointer(game);
        GuardsRounds.Ring(game, yard.ToCellsCollectionArea.AlarmButton!, FloorPlan.Yard.Area.CentreAt(0f));
        prisoners[0].GameObject.Destroy();
        game.Host.RunUntil(() => transfer.CurrentStepIndex == 1, maxSeconds: GatherSeconds);

        // Another goes on the way in, before he reaches the cells room.
        cells.YardDoor.Open();
        game.Host.Step();
        prisoners[1].GameObject.Destroy();
        game.Host.RunUntil(() => transfer.IsFinished, maxSeconds: GatherSeconds);
        Assert.True(transfer.IsCompleted);
        Assert.Same(cells, prisoners[2].MovementTracker.CurrentRoom);
        Assert.Equal(yard.ToCellsCollectionArea.WaitingPoints.Count, yard.ToCellsCollectionArea.FreeWaitingPointsCount);
    }

    [Fact]
    public void A_transfer_whose_prisoners_are_all_gone_fails_and_lets_go_of_the_alarm_and_the_door()
    {
        using var crowd = new PrisonerCrowd();
        var game = crowd.Game;
        var yard = crowd.Prison.YardRoomController;
        var prisoners = Chilling(crowd, 2);
        var tasks = game.Find<TasksController>();
        var transfer = tasks.GenerateMoveToCellsTask().TransferToCells;
        tasks.AddTask(transfer);
        foreach (var prisoner in prisoners)
        {
            prisoner.GameObject.Destroy();
        }

        game.Host.RunUntil(() => transfer.IsFinished, maxSeconds: 2f);
        Assert.True(transfer.IsFailed);
        Assert.DoesNotContain(transfer, game.Find<GUITasksView>().Tasks);

        // The alarm rung afterwards reaches no step of the ended task.
        GuardAim.CapturePointer(game);
        GuardsRounds.Ring(game, yard.ToCellsCollectionArea.AlarmButton!, FloorPlan.Yard.Area.CentreAt(0f));
        Assert.Equal(0, transfer.CurrentStepIndex);
        Assert.Equal(PrisonersTaskStepStatus.InProgress, transfer.Steps[0].Status);
    }

    private static Prisoner[] Chilling(PrisonerCrowd crowd, int count)
    {
        var prisoners = crowd.AddOnPoints(crowd.Prison.YardRoomController, count);
        foreach (var prisoner in prisoners)
        {
            prisoner.BehaviorController.SetRegularBehavior(PrisonerRegularAction.ChillingInContext);
        }

        crowd.Game.Host.Run(3f);
        return prisoners;
    }
}
