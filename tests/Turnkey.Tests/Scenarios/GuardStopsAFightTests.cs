using System.Numerics;
using Turnkey.Engine.Input;
using Turnkey.Engine.Localization;
using Turnkey.Game.Configs;
using Turnkey.Game.Day;
using Turnkey.Game.Day.Stages;
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.States.Combat;
using Turnkey.Game.Saving;
using Turnkey.Game.Tasks;
using Turnkey.Game.Tasks.Combat;
using Turnkey.Game.UI;
using Turnkey.Game.UI.DayBar;

namespace Turnkey.Tests.Scenarios;

/// <summary>
/// Fights breaking out in the real yard: two chilling prisoners close together are paired into a fight when the fight
/// keeper's timer fires, the task list shows it, and the guard's baton ends it.
/// </summary>
public sealed class GuardStopsAFightTests : IDisposable
{
    private const float ShortWait = 1f;
    private const float LongerWait = 2f;
    private const int MostBlows = 16;
    private const float Reach = 1.2f;
    private const float BlowSeconds = 1f;
    private const float KnockOutDamage = 1000f;

    private readonly PrisonerCrowd crowd = new(ShortWait, LongerWait);

    public GuardStopsAFightTests()
    {
        // This keeper hears only the stages the tests start, not those of the game's own day going on meanwhile.
        var day = Game.Find<PrisonDayController>();
        crowd.CombatSystem.Init(Game.Find<TasksController>(), Game.Find<GUIController>(), day, Guard);
        day.RemoveObserver(crowd.CombatSystem);
    }

    private GameRun Game => crowd.Game;

    private PlayerCombatController Guard => Game.Find<PlayerCombatController>();

    private CombatSystem Fights => crowd.CombatSystem;

    private IReadOnlyList<PrisonTask> TaskList => Game.Find<GUIController>().HudView.TasksView.Tasks;

    public void Dispose() => crowd.Dispose();

    [Fact]
    public void AFightBreaksOutBetweenTwoChillingPrisonersAndTheGuardsBatonEndsItForPay()
    {
        var (aggressor, victim) = TwoChillingInTheYard(apart: 1.5f);
        StartStageAllowing(fights: 1);
        var data = Game.Find<DataProvider>();
        var money = data.GetMoneyCount();
        var tokens = data.GetCurrentLevelData().CurrentTokens;

        Game.Host.RunUntil(() => Fights.CurrentCombatTask is not null, maxSeconds: LongerWait + 1f);
        var task = Assert.IsType<StopCombatTask>(Fights.CurrentCombatTask);
        Assert.Same(aggressor, task.Fighter);
        Assert.Contains(task, TaskList);
        Assert.True(Game.Find<GUIController>().HudView.FightFightWarningView.Animator.IsPlaying);
        Assert.True(aggressor.Interactor.CombatTargetOffScreenTarget.IsVisible);
        Assert.Contains(aggressor.CombatController, Guard.LegalTargets);
        var fight = Assert.IsType<CombatState>(aggressor.BehaviorController.GetCurrentState());
        Assert.Equal<IFighter>([victim.CombatController], fight.Targets);

        // The stage's one fight is used: nothing arms the timer again, not even prisoners leaving their chilling.
        Assert.Equal(1, Fights.CurrentGeneratedCombatTasks);
        Assert.False(Fights.IsTimerActive);

        // The fighters move about: the guard steps up to the aggressor before each swing, as a player keeps after him,
        // from the side away from the victim, so the victim never stands between them.
        GuardAim.CapturePointer(Game);
        GuardAim.Tap(Game, Key.T);
        for (var blows = 0; !task.IsFinished && blows < MostBlows; blows++)
        {
            var target = GuardAim.AimPoint(aggressor);
            var away = aggressor.Transform.Position - victim.Transform.Position;
            away = away with { Y = 0f };
            away = away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : Vector3.UnitZ;
            GuardAim.LookAt(Game, new Vector3(target.X, 0f, target.Z) + away * Reach, target);
            GuardAim.Tap(Game, Key.E);
            for (var t = 0f; t < BlowSeconds && !task.IsFinished; t += Game.Host.FrameSeconds)
            {
                Game.Host.Step();
            }
        }

        Assert.True(task.IsCompleted, "the guard's blows did not end the fight");
        Assert.Equal(0, aggressor.CombatController.CurrentHealth);
        Assert.DoesNotContain(task, TaskList);
        Assert.Null(Fights.CurrentCombatTask);
        Assert.False(aggressor.Interactor.CombatTargetOffScreenTarget.IsVisible);
        Assert.DoesNotContain(aggressor.CombatController, Guard.LegalTargets);
        Assert.Equal(money + task.Reward.Money, data.GetMoneyCount());
        Assert.Equal(tokens + task.Reward.Tokens, data.GetCurrentLevelData().CurrentTokens);

        // Both get up and go back to the yard; the quota is spent, so no second fight comes.
        Game.Host.RunUntil(() => aggressor.BehaviorController.CurrentBehavior == PrisonerBehavior.Regular && victim.BehaviorController.CurrentBehavior == PrisonerBehavior.Regular, maxSeconds: 10f);
        Game.Host.Run(LongerWait + 1f);
        Assert.Null(Fights.CurrentCombatTask);
        Assert.False(Fights.IsTimerActive);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void TheFirstKnockOutDecidesTheTaskAndASecondChangesNothing(bool aggressorFallsFirst, bool completes)
    {
        var (aggressor, victim) = TwoChillingInTheYard(apart: 1.5f);
        StartStageAllowing(fights: 1);
        Game.Host.RunUntil(() => Fights.CurrentCombatTask is not null, maxSeconds: LongerWait + 1f);
        var task = Assert.IsType<StopCombatTask>(Fights.CurrentCombatTask);
        var data = Game.Find<DataProvider>();
        var money = data.GetMoneyCount();

        var (first, second) = aggressorFallsFirst ? (aggressor, victim) : (victim, aggressor);
        KnockOut(first, by: second);
        Assert.Equal(completes, task.IsCompleted);
        Assert.Equal(!completes, task.IsFailed);
        Assert.DoesNotContain(task, TaskList);
        Assert.Null(Fights.CurrentCombatTask);
        RewardFlight.Land(Game);
        var paid = data.GetMoneyCount();
        Assert.Equal(completes ? money + task.Reward.Money : money, paid);

        // Whoever falls next, the task is over and pays no more.
        if (second.BehaviorController.GetCurrentState() is CombatState)
        {
            KnockOut(second, by: first);
        }

        Game.Host.Step(2);
        Assert.Equal(completes, task.IsCompleted);
        Assert.Equal(paid, data.GetMoneyCount());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFighterTakenAwayMidFightEndsTheTaskWithoutPayAndTheOtherGoesBackToTheYard(bool aggressorGoes)
    {
        var (aggressor, victim) = TwoChillingInTheYard(apart: 1.5f);
        StartStageAllowing(fights: 2);
        Game.Host.RunUntil(() => Fights.CurrentCombatTask is not null, maxSeconds: LongerWait + 1f);
        var task = Assert.IsType<StopCombatTask>(Fights.CurrentCombatTask);
        var money = Game.Find<DataProvider>().GetMoneyCount();
        Game.Host.Run(0.5f);

        var (gone, left) = aggressorGoes ? (aggressor, victim) : (victim, aggressor);
        gone.GameObject.Destroy();
        Game.Host.RunUntil(() => task.IsFinished, maxSeconds: 1f);

        Assert.True(task.IsFailed);
        Assert.DoesNotContain(task, TaskList);
        Assert.Null(Fights.CurrentCombatTask);
        Assert.DoesNotContain(left.CombatController, Guard.LegalTargets);
        Assert.False(left.Interactor.CombatTargetOffScreenTarget.IsVisible);
        Assert.Equal(money, Game.Find<DataProvider>().GetMoneyCount());
        Game.Host.RunUntil(() => left.BehaviorController.CurrentBehavior == PrisonerBehavior.Regular, maxSeconds: 10f);
        Assert.Equal(PrisonerBehavior.Regular, left.BehaviorController.CurrentBehavior);

        // A second fight is still allowed, but one prisoner alone is no fight: the timer fires and arms again.
        Assert.True(Fights.IsTimerActive);
        Game.Host.Run(LongerWait * 2f);
        Assert.Null(Fights.CurrentCombatTask);
        Assert.True(Fights.IsTimerActive);
    }

    [Fact]
    public void NoFightComesWhenTheStageAllowsNoneThePrisonersStandFarApartOrTheGuardIsFighting()
    {
        // A stage that allows no fight never arms the timer, however many prisoners are ready.
        var (near, other) = TwoChillingInTheYard(apart: 1.5f);
        StartStageAllowing(fights: 0, draws: 1);
        Assert.False(Fights.IsTimerActive);
        Game.Host.Run(LongerWait + 0.5f);
        Assert.Null(Fights.CurrentCombatTask);

        // Farther apart than the chase distance: the timer fires for nothing and is armed again with a new wait.
        other.Agent.Warp(near.Transform.Position + new Vector3(PrisonerCrowd.Config.ChaseDistance + 1f, 0f, 0f));
        StartStageAllowing(fights: 1);
        var firstWait = Fights.Timer;
        Game.Host.Run(firstWait + 0.1f);
        Assert.Null(Fights.CurrentCombatTask);
        Assert.True(Fights.IsTimerActive);
        Assert.InRange(Fights.Timer, ShortWait, LongerWait);

        // While the guard fights, no fight breaks out even with the pair side by side.
        other.Agent.Warp(near.Transform.Position + new Vector3(1.5f, 0f, 0f));
        var brawler = crowd.Add(near.Transform.Position + new Vector3(0f, 0f, -4f), crowd.Prison.YardRoomController);
        Guard.TryAddNewEnemy(brawler.CombatController);
        Game.Host.Run(LongerWait + 0.5f);
        Assert.Null(Fights.CurrentCombatTask);
        Assert.True(Fights.IsTimerActive);

        // Switched off (the first day's lessons), the timer stands still; the day's end stops it.
        Fights.SetSystemEnabled(false);
        var counted = Fights.CurrentTimer;
        Game.Host.Run(0.5f);
        Assert.Equal(counted, Fights.CurrentTimer);
        Fights.SetSystemEnabled(true);
        Fights.PrisonDayControllerCompletedDay(Game.Find<PrisonDayController>());
        Assert.False(Fights.IsTimerActive);

        // A prisoner listed already is not listed twice, but saying so arms the timer.
        Fights.AddCombatPrisoner(near);
        Assert.Single(Fights.ReadyForCombatPrisoners, near);
        Assert.True(Fights.IsTimerActive);
    }

    private (Prisoner Aggressor, Prisoner Victim) TwoChillingInTheYard(float apart)
    {
        var yard = crowd.Prison.YardRoomController;
        var spot = yard.IdleStateContext.Points[0].Transform.Position;
        var first = crowd.Add(spot, yard);
        var second = crowd.Add(spot + new Vector3(apart, 0f, 0f), yard);
        foreach (var prisoner in new[] { first, second })
        {
            prisoner.BehaviorController.SetRegularBehavior(PrisonerRegularAction.ChillingInContext);
        }

        Game.Host.Step();
        Assert.Equal([first, second], Fights.ReadyForCombatPrisoners);
        return (first, second);
    }

    /// <summary>
    /// Starts a stage of the yard walk allowing at most this many fights; the stage draws its own number, so it is
    /// started again until it has drawn the most, as a stage may.
    /// </summary>
    private void StartStageAllowing(int fights, int draws = 64)
    {
        var stage = new ToYardStage(false, false);
        stage.Init(crowd.Prison, Game.Find<GUIPrisonDayView>(), Game.Find<TasksController>(), [], default(LocalizedString), default(StageSpritesPair), false, fights, "fightTest", false);
        var day = Game.Find<PrisonDayController>();
        for (var i = 0; i < draws; i++)
        {
            Fights.PrisonDayControllerCompletedDay(day);
            Fights.PrisonDayControllerStartedStage(day, stage);
            if (Fights.MaxNumberOfTasks == fights)
            {
                return;
            }
        }

        Assert.Fail($"the stage never drew {fights} fights");
    }

    /// <summary>A blow too heavy to stand, from his opponent, through the fighter's own hit.</summary>
    private static void KnockOut(Prisoner prisoner, Prisoner by) =>
        prisoner.CombatController.TakeHit(by.Transform, (int)KnockOutDamage, AttackType.Body, by.CombatController);
}
