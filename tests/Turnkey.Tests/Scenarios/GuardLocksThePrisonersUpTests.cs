using Turnkey.Content.Prison;
using Turnkey.Engine.Input;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.States.Basic;
using Turnkey.Game.Saving;
using Turnkey.Game.Tasks;

namespace Turnkey.Tests.Scenarios;

/// <summary>
/// The evening in the whole game: the guard rings the yard's alarm, opens the yard door, and locks the cells once
/// every prisoner is in bed; shut gates before that point him back at the lever. Both tasks pay.
/// </summary>
public sealed class GuardLocksThePrisonersUpTests
{
    private const float GatherSeconds = 30f;

    [Fact]
    public void In_the_evening_they_gather_in_the_yard_walk_back_and_are_locked_in_only_once_all_are_in_bed_behind_shut_gates()
    {
        // Prisoners of the free bunks spend the day in the yard; the day itself is held, so that only the
        // evening's own tasks are in play.
        using var crowd = new PrisonerCrowd();
        var game = crowd.Game;
        var cells = crowd.Prison.CellRoomController;
        var yard = crowd.Prison.YardRoomController;
        var bunks = crowd.Prison.ActiveCells
            .SelectMany(cell => new[] { (cell, slot: 0, free: cell.FirstPrisoner is null), (cell, slot: 1, free: cell.SecondPrisoner is null) })
            .Where(bunk => bunk.free)
            .ToArray();
        Assert.NotEmpty(bunks);
        var points = yard.IdleStateContext.Points;
        var prisoners = bunks.Select((bunk, i) => crowd.Add(points[i].Transform.Position, yard, bunk.cell, bunk.slot)).ToArray();
        foreach (var prisoner in prisoners)
        {
            prisoner.BehaviorController.SetRegularBehavior(PrisonerRegularAction.ChillingInContext);
        }

        game.Host.Run(3f);
        GuardAim.CapturePointer(game);
        var data = game.Find<DataProvider>();
        var tasks = game.Find<TasksController>();
        var bunch = tasks.GenerateMoveToCellsTask();
        var (transfer, close) = (bunch.TransferToCells, bunch.ClosePrisoners);
        Assert.Equal(prisoners.OrderBy(p => p.ID), transfer.GetPrisoners().OrderBy(p => p.ID));
        tasks.AddTask(transfer);
        var alarm = yard.ToCellsCollectionArea.AlarmButton!;
        Assert.Equal([alarm.OffScreenTarget], transfer.OffScreenTargets);
        GuardsRounds.Ring(game, alarm, FloorPlan.Yard.Area.CentreAt(0f));
        game.Host.RunUntil(() => transfer.CurrentStepIndex == 1, maxSeconds: GatherSeconds);
        var door = cells.YardDoor;
        Assert.Equal([door.OffScreenTarget], transfer.OffScreenTargets);
        Assert.All(prisoners, p => Assert.Same(yard, p.MovementTracker.CurrentRoom));

        GuardsRounds.WorkTheYardDoor(game);
        game.Host.RunUntil(() => transfer.IsCompleted, maxSeconds: GuardsRounds.WalkSeconds);
        Assert.All(prisoners, p => Assert.Same(cells, p.MovementTracker.CurrentRoom));

        // The gates are shut: the lever first, so that they can get into their cells.
        var lever = cells.MainGatesLever;
        RewardFlight.Land(game);
        var money = data.GetMoneyCount();
        tasks.AddTask(close);
        Assert.False(lever.IsOpened);
        Assert.Equal([lever.OpenOffScreenTarget], close.OffScreenTargets);
        game.Host.Run(3f);
        Assert.False(close.IsFinished);

        GuardsRounds.PullTheLever(game, lever);
        Assert.True(lever.IsOpened);
        game.Host.RunUntil(() => close.OffScreenTargets.SequenceEqual([lever.CloseOffScreenTarget]), maxSeconds: GuardsRounds.WalkSeconds);
        Assert.All(prisoners, p => Assert.IsType<SleepingState>(p.BehaviorController.GetCurrentState()));
        Assert.False(close.IsFinished);

        GuardAim.Tap(game, Key.E);
        game.Host.RunUntil(() => close.IsCompleted, maxSeconds: 5f);
        RewardFlight.Land(game);
        Assert.Equal(money + close.Reward.Money, data.GetMoneyCount());
    }
}
