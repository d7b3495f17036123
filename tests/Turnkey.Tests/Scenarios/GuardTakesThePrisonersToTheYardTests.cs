using System.Numerics;
using Turnkey.Content.Prison;
using Turnkey.Engine.Input;
using Turnkey.Game.Day;
using Turnkey.Game.Day.Stages;
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Generation;
using Turnkey.Game.Saving;
using Turnkey.Game.Tasks.Combat;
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
    private const int MostBlows = 16;
    private const float Reach = 1.2f;
    private const float BlowSeconds = 1f;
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

    private CombatSystem Fights => game.Find<CombatSystem>();

    /// <summary>Knocks the aggressor of a running fight out with the baton, as a player does, and puts it away.</summary>
    private void BreakUpAnyFight()
    {
        if (Fights.CurrentCombatTask is not StopCombatTask fight)
        {
            return;
        }

        var aggressor = fight.Fighter;
        var victim = game.Find<PrisonersGenerator>().GetAcceptedPrisoners().Where(p => p != aggressor)
            .MinBy(p => Vector3.DistanceSquared(p.Transform.Position, aggressor.Transform.Position))!;
        GuardAim.Tap(game, Key.T);
        for (var blows = 0; !fight.IsFinished && blows < MostBlows; blows++)
        {
            // From the aggressor's far side, so that his victim never stands in the way.
            var target = GuardAim.AimPoint(aggressor);
            var away = aggressor.Transform.Position - victim.Transform.Position;
            away = away with { Y = 0f };
            away = away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : Vector3.UnitZ;
            GuardAim.LookAt(game, new Vector3(target.X, 0f, target.Z) + (away * Reach), target);
            game.Host.Input.Press(Key.E);
            game.Host.Step();
            game.Host.Input.Release(Key.E);
            for (var t = 0f; t < BlowSeconds && !fight.IsFinished; t += game.Host.FrameSeconds)
            {
                game.Host.Step();
            }
        }

        Assert.True(fight.IsCompleted, "the guard's blows did not end the fight");
        Assert.False(game.Find<PlayerCombatController>().IsDefeated);

        // Its pay may bring a level-up, whose popover frees the pointer until claimed.
        RewardFlight.ClaimLevelUp(game);
        GuardAim.CapturePointer(game);
        if (game.Find<PlayerCombatController>().IsCombatActive)
        {
            GuardAim.Tap(game, Key.T);
        }
    }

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
        BreakUpAnyFight();
        GuardsRounds.Ring(game, alarm, FloorPlan.CellsRoom.Area.CentreAt(0f));

        // The morning may have its one fight while they gather: the two fighters keep the rest waiting until the
        // guard has ended it, and then gather too.
        game.Host.RunUntil(() => gathering.Status == PrisonersTaskStepStatus.Completed || Fights.CurrentCombatTask is not null, maxSeconds: GatherSeconds);
        BreakUpAnyFight();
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
