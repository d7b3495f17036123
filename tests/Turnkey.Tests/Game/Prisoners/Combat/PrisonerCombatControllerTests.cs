/*
 * Tests how a prisoner's combat controller reacts to TakeHit, UpdateHealth and SetActive, with a
 * second prisoner beside him as the attacker. The result of a blow depends on his situation: at
 * peace it starts a fight, in a fight it is reported to observers, and at zero health it only
 * shows the effect. The class registers itself as observer before each test and keeps the reports
 * in heard as damage and attack type, such as "5 Slap".
 */
using System.Numerics;
using Turnkey.Engine.Particles;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.Combat;
using Turnkey.Game.Prisoners.States.Combat;
using Turnkey.Tests.Game.Player.Interaction;

namespace Turnkey.Tests.Game.Prisoners.Combat;

/// <summary>A prisoner made from the game's template taking blows: how a blow starts his fight or feeds it.</summary>
public sealed class PrisonerCombatControllerTests : IDisposable, IPrisonerCombatControllerObserver
{
    private readonly InteractionStage stage = new();
    private readonly Prisoner prisoner;
    private readonly Prisoner attacker;
    private readonly List<string> heard = [];

    public PrisonerCombatControllerTests()
    {
        prisoner = stage.Prisoner(new Vector3(0f, 0f, 2f)).Prisoner;
        attacker = stage.Prisoner(new Vector3(1f, 0f, 2f)).Prisoner;
        prisoner.CombatController.AddObserver(this);
        stage.Step();
    }

    private PrisonerCombatController Fighter => prisoner.CombatController;

    /// <summary>
    /// TakeHit needs the point a blow comes from, so the attacker's first weapon supplies it.
    /// </summary>
    private Transform Blow => attacker.CombatController.Weapons[0].AttackPoint;

    public void Dispose() => stage.Dispose();

    void IPrisonerCombatControllerObserver.CombatControllerOnDamageTaken(PrisonerCombatController combatController, int damage, AttackType attackType, IFighter attacker) =>
        heard.Add($"{damage} {attackType}");

    [Fact]
    public void A_blow_on_a_prisoner_at_peace_starts_his_fight_against_the_one_who_struck_and_later_blows_feed_it()
    {
        Fighter.TakeHit(Blow, 20, AttackType.RightHand, attacker.CombatController);
        Assert.Equal(PrisonerBehavior.Combat, prisoner.BehaviorController.CurrentBehavior);
        var fight = Assert.IsType<CombatState>(prisoner.BehaviorController.GetCurrentState());
        Assert.Contains(attacker.CombatController, fight.Targets);
        // The opening blow goes into starting the fight and is not passed to observers as an
        // ordinary hit.
        Assert.DoesNotContain("20 RightHand", heard);

        // Drops whatever the start of the fight reported, so the exact comparison below sees the
        // slap alone.
        heard.Clear();
        Fighter.TakeHit(Blow, 5, AttackType.Slap, attacker.CombatController);
        Assert.Equal(["5 Slap"], heard);
        Assert.Contains(prisoner.Effects.HitEffects, effect => effect.IsPlaying);
    }

    [Fact]
    public void A_beaten_prisoner_shows_the_hit_and_nothing_else()
    {
        Fighter.CurrentHealth = 0;
        Fighter.TakeHit(Blow, 20, AttackType.Body, attacker.CombatController);
        Assert.Contains(prisoner.Effects.HitEffects, effect => effect.IsPlaying);
        Assert.Equal(PrisonerBehavior.Regular, prisoner.BehaviorController.CurrentBehavior);
        Assert.Empty(heard);
    }

    [Fact]
    public void Health_at_zero_defeats_him_on_every_call_and_his_marker_shows_what_is_left()
    {
        var defeats = 0;
        // Adds 1 for the right sender and 100 for another, so a total of 2 proves two events, both
        // from this fighter.
        Fighter.OnDefeated += beaten => defeats += beaten == Fighter ? 1 : 100;
        Fighter.UpdateHealth(30);
        Assert.Equal((30, Fighter.MaxHealth), prisoner.Interactor.OffScreenTarget.Health);
        Assert.Equal(0, defeats);

        Fighter.UpdateHealth(0);
        Fighter.UpdateHealth(0);
        Assert.Equal(2, defeats);
        Assert.True(Fighter.IsDefeated);
        // Starting a new fight clears the defeat, so it does not carry over from the last one.
        Fighter.OnCombatStart();
        Assert.False(Fighter.IsDefeated);
    }

    [Fact]
    public void A_fighter_taken_out_of_fights_loses_his_body_but_keeps_his_room_tracker()
    {
        Fighter.SetActive(false);
        Assert.False(Fighter.Enabled);
        Assert.False(prisoner.CapsuleCollider.Enabled);
        // The tracker has a collider of its own, apart from the capsule. It must stay active while
        // the capsule is off, so switching off every collider of the prisoner would break this.
        var tracker = prisoner.MovementTracker.GetComponent<Turnkey.Engine.Physics.Collider>();
        Assert.NotNull(tracker);
        Assert.True(tracker.IsActiveAndEnabled);
        Fighter.SetActive(true);
        Assert.True(prisoner.CapsuleCollider.Enabled);
    }
}
