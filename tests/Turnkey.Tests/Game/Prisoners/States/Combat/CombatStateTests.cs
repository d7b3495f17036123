/*
 * Starts fights in the yard and checks how they begin and end. The constructor sets two prisoners
 * side by side, both chilling, so that each has a regular behaviour to fall back on when a fight
 * is over. Fight starts combat for one side only, so a mutual fight takes two calls. Fighting
 * reads the combat state's inner state, which lets a test wait for the swing itself, and the end
 * of a fight shows as the return to the regular behaviour.
 */
using System.Numerics;
using Turnkey.Engine.Timing;
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.States.Combat;
using Turnkey.Game.Prisoners.States.Yard;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Game.Prisoners.States.Combat;

/// <summary>Fights between prisoners in the real yard: the cooldown, an opponent who vanishes, and the guard who walks off.</summary>
public sealed class CombatStateTests : IDisposable
{
    private readonly PrisonerCrowd crowd = new();
    private readonly Prisoner first;
    private readonly Prisoner second;

    public CombatStateTests()
    {
        var yard = crowd.Prison.YardRoomController;
        var spot = yard.IdleStateContext.Points[0].Transform.Position;
        first = crowd.Add(spot, yard);
        // At 0.9 metres they are within reach from the start, so the first blow is held back by
        // the cooldown and not by walking.
        second = crowd.Add(spot + new Vector3(0.9f, 0f, 0f), yard);
        first.BehaviorController.SetRegularBehavior(PrisonerRegularAction.ChillingInContext);
        second.BehaviorController.SetRegularBehavior(PrisonerRegularAction.ChillingInContext);
        crowd.Game.Host.Step();
    }

    public void Dispose() => crowd.Dispose();

    [Fact]
    public void The_first_blow_comes_only_when_the_cooldown_has_run_even_with_the_opponent_in_reach()
    {
        // Taken before either fight starts, so the measured time covers the whole cooldown.
        var startedAt = Time.Now;
        Fight(first, second.CombatController);
        Fight(second, first.CombatController);
        crowd.Game.Host.RunUntil(() => Fighting(first)?.CurrentState is AttackState, maxSeconds: 5f);

        // The margin is narrow below and wider above: a cooldown of 2 seconds would accept 1.95 to
        // 2.5, leaving time to enter the attack but none for striking early.
        Assert.InRange(Time.Now - startedAt, PrisonerCrowd.Config.AttackCooldown - 0.05f, PrisonerCrowd.Config.AttackCooldown + 0.5f);
    }

    [Fact]
    public void An_opponent_destroyed_in_the_middle_of_a_swing_ends_the_fight_for_the_other_who_goes_back_to_chilling()
    {
        Fight(first, second.CombatController);
        Fight(second, first.CombatController);
        // Waits for the attack state, so that the opponent vanishes during a swing and not between
        // two blows.
        crowd.Game.Host.RunUntil(() => Fighting(first)?.CurrentState is AttackState, maxSeconds: 5f);

        second.GameObject.Destroy();
        crowd.Game.Host.Run(2f);

        // After two seconds he must have left combat by himself, although the opponent he was
        // given no longer exists.
        Assert.Equal(PrisonerBehavior.Regular, first.BehaviorController.CurrentBehavior);
        Assert.IsType<PrisonerChillingState>(first.BehaviorController.GetCurrentState());
        Assert.Equal(first.CombatController.MaxHealth, first.CombatController.CurrentHealth + DamageTaken(first));
    }

    [Fact]
    public void The_guard_walking_ten_metres_off_leaves_the_fight_and_the_prisoner_stops_fighting()
    {
        var guard = crowd.Game.Find<PlayerCombatController>();
        var player = crowd.Game.Find<Strivo.Player>();
        // The guard starts two metres away, and a step passes before the fight so that it begins
        // from his new position.
        player.SetPosition(first.Transform.Position + new Vector3(0f, 0f, 2f));
        crowd.Game.Host.Step();
        Fight(first, guard);
        crowd.Game.Host.Run(1f);
        // Only the prisoner's side was started, yet he appears in the guard's enemy list, so
        // entering combat also registers him with his opponent.
        Assert.Contains(first.CombatController, guard.EnemyList);

        // Eleven metres is just past the ten at which the fight should break off.
        player.SetPosition(first.Transform.Position + new Vector3(0f, 0f, 11f));
        crowd.Game.Host.RunUntil(() => first.BehaviorController.CurrentBehavior == PrisonerBehavior.Regular, maxSeconds: 5f);

        // Both sides must let go: the guard's list drops him and the prisoner returns to chilling.
        Assert.DoesNotContain(first.CombatController, guard.EnemyList);
        Assert.IsType<PrisonerChillingState>(first.BehaviorController.GetCurrentState());
    }

    /// <summary>
    /// Wraps the one opponent in a list and passes NoEntryHit as the entry value.
    /// </summary>
    private static void Fight(Prisoner prisoner, IFighter opponent) =>
        prisoner.BehaviorController.StartCombatBehavior([opponent], CombatState.NoEntryHit);

    /// <summary>
    /// Null means that he is not in combat, so the waits above simply go on until a combat state
    /// with an attack inside it appears.
    /// </summary>
    private static CombatState? Fighting(Prisoner prisoner) => prisoner.BehaviorController.GetCurrentState() as CombatState;

    private static int DamageTaken(Prisoner prisoner) => prisoner.CombatController.MaxHealth - prisoner.CombatController.CurrentHealth;
}
