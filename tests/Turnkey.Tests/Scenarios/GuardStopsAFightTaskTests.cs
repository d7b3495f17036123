using System.Numerics;
using Turnkey.Engine.Input;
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

    [Fact]
    public void KnockingOutTheAggressorCompletesTheTaskAndPaysIt()
    {
        using var crowd = new PrisonerCrowd();
        var game = crowd.Game;
        var yard = crowd.Prison.YardRoomController;
        var spot = yard.IdleStateContext.Points[0].Transform.Position;
        Prisoner[] pair = [crowd.Add(spot, yard), crowd.Add(spot + new Vector3(1.5f, 0f, 0f), yard)];
        foreach (var prisoner in pair)
        {
            prisoner.BehaviorController.SetRegularBehavior(PrisonerRegularAction.ChillingInContext);
        }

        game.Host.Step();
        var tasks = game.Find<TasksController>();
        var task = Assert.IsType<StopCombatTask>(tasks.GenerateStopCombatTask(pair, ChaseDistance));
        var (aggressor, victim) = (task.Fighter, pair.Single(p => p != task.Fighter));
        var data = game.Find<DataProvider>();
        var money = data.GetMoneyCount();
        tasks.AddTask(task);
        game.Host.Run(3f);
        Assert.Equal(PrisonerBehavior.Combat, aggressor.BehaviorController.CurrentBehavior);
        Assert.True(aggressor.Interactor.CombatTargetOffScreenTarget.IsVisible);

        GuardAim.StandBefore(game, aggressor, aggressor.Transform.Position + new Vector3(0f, 0f, 3f), 1.2f);
        GuardAim.CapturePointer(game);
        GuardAim.Tap(game, Key.T);
        for (var blows = 0; !task.IsFinished && blows < MostBlows; blows++)
        {
            GuardAim.StandBefore(game, aggressor, aggressor.Transform.Position + new Vector3(0f, 0f, 3f), 1.2f);
            game.Host.Input.Press(Key.E);
            game.Host.Step();
            game.Host.Input.Release(Key.E);
            game.Host.Run(BlowSeconds);
        }

        Assert.True(task.IsCompleted, $"the aggressor has {aggressor.CombatController.CurrentHealth} health, the victim {victim.CombatController.CurrentHealth}");
        Assert.Equal(money + task.Reward.Money, data.GetMoneyCount());
        Assert.False(aggressor.Interactor.CombatTargetOffScreenTarget.IsVisible);
    }
}
