/*
 * Places two prisoners in the yard, turns them into a stop-combat task, and has the guard strike
 * the aggressor until the task finishes. The test drives the guard by key presses, while AimAt
 * puts him back in position before each blow because the fighters may move. The balance is noted
 * before the task is added and compared once the reward has landed.
 */
using System.Numerics;
using Turnkey.Engine.Input;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Saving;
using Turnkey.Game.Tasks;
using Turnkey.Game.Tasks.Combat;

namespace Turnkey.Tests.Scenarios;

/// <summary>A fight in the yard as a task of the real game: the guard knocks the aggressor out and is paid.</summary>
public sealed class GuardStopsAFightTaskTests
{
    private const int MostBlows = 8;
    private const float BlowSeconds = 1f;
    private const float ChaseDistance = 3f;
    private const float ReachDistance = 1.2f;
    private const int MostAims = 10;

    [Fact]
    public void KnockingOutTheAggressorCompletesTheTaskAndPaysIt()
    {
        using var crowd = new PrisonerCrowd();
        var game = crowd.Game;
        var yard = crowd.Prison.YardRoomController;
        var spot = yard.IdleStateContext.Points[0].Transform.Position;
        // The pair stand 1.5 units apart, within the chase distance of 3 given to the task.
        Prisoner[] pair = [crowd.Add(spot, yard), crowd.Add(spot + new Vector3(1.5f, 0f, 0f), yard)];
        foreach (var prisoner in pair)
        {
            prisoner.BehaviorController.SetRegularBehavior(PrisonerRegularAction.ChillingInContext);
        }

        game.Host.Step();
        var tasks = game.Find<TasksController>();
        var task = Assert.IsType<StopCombatTask>(tasks.GenerateStopCombatTask(pair, ChaseDistance));
        // The task names its own fighter, so the victim is whichever of the pair is left.
        var (aggressor, victim) = (task.Fighter, pair.Single(p => p != task.Fighter));
        var data = game.Find<DataProvider>();
        var money = data.GetMoneyCount();
        tasks.AddTask(task);
        game.Host.Run(3f);
        Assert.Equal(PrisonerBehavior.Combat, aggressor.BehaviorController.CurrentBehavior);
        Assert.True(aggressor.Interactor.CombatTargetOffScreenTarget.IsVisible);

        GuardAim.CapturePointer(game);
        AimAt(game, aggressor, victim);
        GuardAim.Tap(game, Key.T);
        // Stops at the first finish or after eight blows, each given a second to play out.
        // Finishing may also mean failing, so completion is asserted separately.
        for (var blows = 0; !task.IsFinished && blows < MostBlows; blows++)
        {
            AimAt(game, aggressor, victim);
            game.Host.Input.Press(Key.E);
            game.Host.Step();
            game.Host.Input.Release(Key.E);
            game.Host.Run(BlowSeconds);
        }

        Assert.True(task.IsCompleted, $"the aggressor has {aggressor.CombatController.CurrentHealth} health, the victim {victim.CombatController.CurrentHealth}");
        RewardFlight.Land(game);
        Assert.Equal(money + task.Reward.Money, data.GetMoneyCount());
        Assert.False(aggressor.Interactor.CombatTargetOffScreenTarget.IsVisible);
    }

    /// <summary>Stands the guard on the far side of the aggressor from his victim, looking at him, until he is aimed at.</summary>
    private static void AimAt(GameRun game, Prisoner aggressor, Prisoner victim)
    {
        var interactor = game.Find<PlayerObjectsInteractor>();
        for (var attempt = 0; attempt < MostAims; attempt++)
        {
            var target = GuardAim.AimPoint(aggressor);
            var away = aggressor.Transform.Position - victim.Transform.Position;
            away = new Vector3(away.X, 0f, away.Z);
            // Below 0.1 units apart (0.01 squared) the direction is unreliable and normalizing
            // zero would give NaN, so a fixed axis is used.
            away = away.LengthSquared() > 0.01f ? Vector3.Normalize(away) : Vector3.UnitZ;
            // With the victim at x = 0 and the aggressor's aim point at x = 1.5, the guard stands
            // at x = 2.7, keeping the victim out of his line.
            GuardAim.LookAt(game, new Vector3(target.X, 0f, target.Z) + (away * ReachDistance), target);
            // Compares game objects because the aimed component may be a different one on the same
            // prisoner.
            if (interactor.CurrentObject is Component aimed && aimed.GameObject == aggressor.GameObject)
            {
                return;
            }
        }

        Assert.Fail($"the guard cannot aim at {aggressor.GameObject.Name}");
    }
}
