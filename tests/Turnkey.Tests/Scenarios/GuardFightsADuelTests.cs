/*
 * Plays a duel task through a running game and checks, phase by phase, what the prisoners do, what
 * the guard is paid and what the ring looks like afterwards. Duel builds the task from the task
 * controller's own dependencies; once it is added, stepping the host moves it from its preparing
 * step to its fighting step. Two tests take that path, and the last one sends a watcher straight
 * to his watching state with no task at all. Each test owns its GameRun, so only the constants are
 * shared. The host is stepped once before anything is looked up in the game.
 */
using System.Numerics;
using Turnkey.Content.People;
using Turnkey.Engine.Input;
using Turnkey.Game.Configs;
using Turnkey.Game.Configs.Icons;
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.States.Combat;
using Turnkey.Game.Prisoners.States.Duel;
using Turnkey.Game.Saving;
using Turnkey.Game.Tasks;
using Turnkey.Game.Tasks.Combat;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.Tasks.Wishes;
using Turnkey.Game.UI;
using Turnkey.Game.World;

namespace Turnkey.Tests.Scenarios;

/// <summary>
/// A duel in the real yard from its acceptance to its end: the duellist takes his point in the ring while another
/// prisoner comes to watch and one who is healing goes on with it, the guard steps into the ring, and the first
/// knock-out, or the guard walking off, decides it.
/// </summary>
public sealed class GuardFightsADuelTests
{
    private const int DuellistId = 910;
    private const int WatcherId = 911;
    private const int HealerId = 912;
    /// <summary>
    /// Bounds the fight: 16 swings of 0.6 seconds are 9.6 seconds plus aiming, after which an
    /// undecided duel fails an assertion instead of looping on.
    /// </summary>
    private const int MostBlows = 16;
    private const float Reach = 1.2f;
    /// <summary>
    /// Measured from the duellist, not from the middle of the ring.
    /// </summary>
    private const float WalkedOff = 15f;
    private const float AimSeconds = 0.05f;
    private const float SwingSeconds = 0.6f;

    /// <summary>
    /// True plays the won duel and false the lost one; they share the setup and the checks on the
    /// cleared ring at the end.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheDuelIsWonByKnockingTheDuellistOutAndLostByWalkingOffAndEitherWayTheRingClears(bool guardFights)
    {
        using var game = new GameRun();
        game.Host.Step();
        GuardAim.CapturePointer(game);
        var prison = game.Find<PrisonController>();
        var yard = prison.YardRoomController;
        var ring = yard.CombatArea;
        var names = PrisonerNames.Config.Names;
        // The other two stand 1.5 away from this point along different axes, so no two prisoners
        // start on the same spot.
        var spot = yard.IdleStateContext.Points[0].Transform.Position;
        var duellist = PrisonerInGame.Make(game, DuellistId, names[0], spot, Quaternion.Identity);
        var watcher = PrisonerInGame.Make(game, WatcherId, names[1], spot + new Vector3(1.5f, 0f, 0f), Quaternion.Identity);
        var healer = PrisonerInGame.Make(game, HealerId, names[2], spot + new Vector3(0f, 0f, 1.5f), Quaternion.Identity);
        duellist.BehaviorController.SetRegularBehavior(PrisonerRegularAction.ChillingInContext);
        watcher.BehaviorController.SetRegularBehavior(PrisonerRegularAction.ChillingInContext);
        healer.BehaviorController.SetRegularBehavior(PrisonerRegularAction.HealUp, force: true);
        game.Host.Step();

        var tasks = game.Find<TasksController>();
        // The healer is passed as a viewer too, which is what lets the test tell being on the
        // viewers' list from actually going to watch.
        var task = Duel(tasks, duellist, [watcher, healer]);
        var data = game.Find<DataProvider>();
        // Both balances are read before the task is added, so whatever the duel pays shows up as a
        // difference from them.
        var money = data.GetMoneyCount();
        var tokens = data.GetCurrentLevelData().CurrentTokens;
        tasks.AddTask(task);

        // Half a second after the acceptance the duellist heads for the ring; the watcher follows, the healer stays put.
        game.Host.Run(PrepareToDuelStep.StartDelay + 0.1f);
        Assert.IsType<PrepareForDuelState>(duellist.BehaviorController.GetCurrentState());
        Assert.IsType<WatchingFightingState>(watcher.BehaviorController.GetCurrentState());
        Assert.IsType<HealUpState>(healer.BehaviorController.GetCurrentState());
        // The reason is put on both viewers, whatever state they are in: the healer cannot be
        // talked to either, though he never leaves his healing.
        foreach (var viewer in new[] { watcher, healer })
        {
            Assert.Contains(InteractionDataDisableReason.WatchingDuel, viewer.Interactor.DisableReasons);
        }

        var guard = game.Find<PlayerCombatController>();
        game.Find<Strivo.Player>().SetPosition(ring.TargetArea!.Transform.Position);
        // Both conditions are needed: the index shows that the task has reached its DuelStep, the
        // state that the duellist is already fighting. The guard was set down in the ring at once,
        // so the wait is for the duellist.
        game.Host.RunUntil(() => task.CurrentStepIndex == 1 && duellist.BehaviorController.GetCurrentState() is CombatState, maxSeconds: 30f);
        // The comparison is ordered: the guard comes first, the duellist second.
        Assert.Equal<IFighter>([guard, duellist.CombatController], game.Find<PrisonerBehaviorsFactory>().CombatSystem!.GetDuelFighters()!);

        // The watcher stands at his place and faces the fight, turning only about the vertical.
        game.Host.RunUntil(() => watcher.BehaviorController.GetCurrentState() is WatchingFightingState { IsOnWatchingPosition: true }, maxSeconds: 30f);
        game.Host.Step();
        // Turning the Z axis by his rotation gives the way he faces. Its Y is the sine of the
        // tilt, so a lean of one degree would give about 0.017, far over the limit.
        var facing = Vector3.Transform(Vector3.UnitZ, watcher.Transform.Rotation);
        Assert.True(MathF.Abs(facing.Y) < 1e-4f, $"the watcher leans: {facing}");

        if (guardFights)
        {
            GuardAim.Tap(game, Key.T);
            // Stops on any end of the task, won or lost; the assertions after the loop tell which
            // it was.
            for (var blows = 0; !task.IsFinished && blows < MostBlows; blows++)
            {
                // Aimed anew for each blow, because the duellist moves. The guard is put on the
                // floor 1.2 further along Z: for a target at (2, 1.5, 3) he stands at (2, 0, 4.2).
                var target = GuardAim.AimPoint(duellist);
                GuardAim.LookAt(game, new Vector3(target.X, 0f, target.Z + Reach), target, AimSeconds);
                game.Host.Input.Press(Key.E);
                game.Host.Step();
                game.Host.Input.Release(Key.E);
                game.Host.Run(SwingSeconds);
            }

            Assert.True(task.IsCompleted, $"the guard did not win the duel {task.IsFailed} {duellist.CombatController.CurrentHealth} {guard.CurrentHealth}");
            Assert.Equal(0, duellist.CombatController.CurrentHealth);
            // The reward has to land before the balances are compared with the full pay.
            RewardFlight.Land(game);
            Assert.Equal(money + task.Reward.Money, data.GetMoneyCount());
            Assert.Equal(tokens + task.Reward.Tokens, data.GetCurrentLevelData().CurrentTokens);
        }
        else
        {
            var feet = game.Find<Strivo.Player>().Transform.Position;
            // The level direction from the duellist to the guard. The added 0.01 keeps it from
            // being a zero vector when both stand on the same spot, which Normalize would turn
            // into NaN. With the guard 1.2 away along X it comes to about (1, 0, 0.008), so he
            // ends up 15 away on the side he was already on.
            var off = Vector3.Normalize(new Vector3(feet.X - duellist.Transform.Position.X, 0f, feet.Z - duellist.Transform.Position.Z + 0.01f));
            game.Find<Strivo.Player>().SetPosition(duellist.Transform.Position + (off * WalkedOff));
            game.Host.RunUntil(() => task.IsFinished, maxSeconds: 5f);
            Assert.True(task.IsFailed);
            Assert.Equal(money, data.GetMoneyCount());
        }

        // The ring is cleared: no fighters, every place free, and no one kept from talking once his business is done.
        Assert.Null(game.Find<PrisonerBehaviorsFactory>().CombatSystem!.GetDuelFighters());
        // Checked before the wait for the watcher below, so the places must be free when the duel
        // ends, whether or not he has left his watching state.
        Assert.Equal(ring.ViewerPositions.Count, ring.FreeViewerPositionsCount);
        Assert.DoesNotContain(duellist.CombatController, guard.LegalTargets);
        Assert.DoesNotContain(task, game.Find<GUIController>().HudView.TasksView.Tasks);
        Assert.DoesNotContain(InteractionDataDisableReason.WatchingDuel, healer.Interactor.DisableReasons);
        // The healer is free to talk as soon as the task ends, but the watcher is checked only
        // after he has left his watching state.
        game.Host.RunUntil(() => watcher.BehaviorController.GetCurrentState() is not WatchingFightingState, maxSeconds: 10f);
        Assert.DoesNotContain(InteractionDataDisableReason.WatchingDuel, watcher.Interactor.DisableReasons);
    }

    [Fact]
    public void AChallengeStillBeingTalkedOverSendsTheDuellistToTheRingOnceTheTalkEnds()
    {
        using var game = new GameRun();
        game.Host.Step();
        var yard = game.Find<PrisonController>().YardRoomController;
        var duellist = PrisonerInGame.Make(game, DuellistId, PrisonerNames.Config.Names[0], yard.IdleStateContext.Points[0].Transform.Position, Quaternion.Identity);
        duellist.BehaviorController.SetRegularBehavior(PrisonerRegularAction.ChillingInContext);
        game.Host.Step();
        // The talk begins before the task is added, so the step's start delay runs out while he is
        // still talking.
        duellist.BehaviorController.StartDialogBehavior(game.Find<Strivo.Player>().Transform);
        var task = Duel(game.Find<TasksController>(), duellist, []);
        game.Find<TasksController>().AddTask(task);

        // Three times the delay: were he not held by the talk, he would have left for the ring by
        // now.
        game.Host.Run(PrepareToDuelStep.StartDelay * 3f);
        Assert.Equal(PrisonerBehavior.Dialogue, duellist.BehaviorController.CurrentBehavior);

        duellist.BehaviorController.StopDialogueBehavior(null, null);
        game.Host.RunUntil(() => duellist.BehaviorController.GetCurrentState() is PrepareForDuelState, maxSeconds: PrepareToDuelStep.StartDelay * 3f);
        // The wait has not cost the guard the duel: the task is still open.
        Assert.False(task.IsFinished);
    }

    [Fact]
    public void AWatcherSentWhenNoDuelIsOnGoesBackToHisDayAtOnce()
    {
        using var game = new GameRun();
        game.Host.Step();
        var yard = game.Find<PrisonController>().YardRoomController;
        var watcher = PrisonerInGame.Make(game, WatcherId, PrisonerNames.Config.Names[1], yard.IdleStateContext.Points[0].Transform.Position, Quaternion.Identity);
        // The precondition of the test: with no fighters in the ring there is nothing to watch.
        Assert.Null(game.Find<PrisonerBehaviorsFactory>().CombatSystem!.GetDuelFighters());

        watcher.BehaviorController.SetRegularBehavior(PrisonerRegularAction.WatchingFight);
        // One step is all he gets, so the watching state has to give up on its first update and
        // leave no disable reason behind.
        game.Host.Step();
        Assert.IsNotType<WatchingFightingState>(watcher.BehaviorController.GetCurrentState());
        Assert.DoesNotContain(InteractionDataDisableReason.WatchingDuel, watcher.Interactor.DisableReasons);
    }

    /// <summary>A duel task as the yard's builder makes it, watched by these prisoners.</summary>
    private static SteppedPrisonersTask Duel(TasksController tasks, Prisoner duellist, IReadOnlyList<Prisoner> viewers)
    {
        var deps = tasks.Deps;
        var config = deps.TasksConfig.DuelTaskConfig;
        var ring = deps.PrisonController.YardRoomController.CombatArea;
        // The order matters: the test reads step index 1 as the fight, and each step takes the
        // config's subtask of the same index. A ring without a target area gives the first step a
        // null marker.
        PrisonTaskStep[] steps =
        [
            new PrepareToDuelStep(config.SubTasksData[0], SubtaskType.Interact, ring.TargetArea?.OffScreenTarget, viewers, duellist),
            new DuelStep(config.SubTasksData[1], SubtaskType.Interact, duellist.Interactor.CombatTargetOffScreenTarget, viewers, duellist, deps.PlayerObjectsInteractor, deps.CombatSystem, ring),
        ];
        // Only the duellist is the task's own prisoner; the viewers are known to the steps alone.
        return new SteppedPrisonersTask(config, [duellist], steps)
        {
            Title = config.TaskTitle,
            Icon = deps.TaskViewIconsConfig.GetIcon(TaskType.Combat),
        };
    }
}
