/*
 * Tests Fist.TryHitTarget: the damage for each FistDamageType, the reach, and the limit to the
 * chosen target. Strike plays the puncher's right-hand attack and calls TryHitTarget from the
 * clip's Attack event, with the test class itself as hit handler. Landed blows, and the damage of
 * a prisoner the class observes, go into heard in order of arrival, while a Target dummy keeps its
 * own list of damages. Victims are placed relative to the puncher, who stands at z = 0.5.
 */
using System.Numerics;
using Turnkey.Content.People;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.Prisoners.Combat;
using Turnkey.Tests.Game.Player.Interaction;

namespace Turnkey.Tests.Game.Prisoners.Combat;

/// <summary>A template prisoner's fist striking at the moment his attack clip lands: whom it reaches and how hard.</summary>
public sealed class FistTests : IDisposable, IPrisonerCombatControllerObserver, IHitHandler
{
    private readonly InteractionStage stage = new();
    private readonly Prisoner puncher;
    private readonly List<string> heard = [];

    public FistTests()
    {
        puncher = stage.Prisoner(new Vector3(0f, 0f, 0.5f)).Prisoner;
        stage.Step();
    }

    private Fist RightFist => puncher.CombatController.Weapons[0];

    public void Dispose() => stage.Dispose();

    void IPrisonerCombatControllerObserver.CombatControllerOnDamageTaken(PrisonerCombatController combatController, int damage, AttackType attackType, IFighter attacker) =>
        heard.Add($"prisoner took {damage}");

    void IHitHandler.WeaponHitTarget(IWeapon weapon, IFighter target) => heard.Add("landed");

    /// <summary>
    /// Low reduces only the damage to the guard, and a prisoner still takes the default. Zero
    /// removes both.
    /// </summary>
    public static TheoryData<FistDamageType, int, int> Modes => new()
    {
        { FistDamageType.Regular, Fist.DefaultDamageToPrisoner, Fist.DefaultDamageToPlayer },
        { FistDamageType.Low, Fist.DefaultDamageToPrisoner, Fist.DefaultLowDamageToPlayer },
        { FistDamageType.Zero, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void The_damage_mode_sets_how_hard_a_prisoner_and_the_guard_are_hit_and_the_blow_still_lands(FistDamageType mode, int toPrisoner, int toGuard)
    {
        var prisoner = Opponent(PrisonerTemplate.FistReach);
        prisoner.CombatController.AddObserver(this);
        // The victim has to be in a fight already, since a blow on a prisoner at peace starts his
        // fight instead of being reported as damage.
        prisoner.BehaviorController.StartCombatBehavior([puncher.CombatController], (0, AttackType.Body));
        RightFist.SetDamageType(mode);
        Strike(prisoner.CombatController);

        // The guard steps into his place.
        prisoner.GameObject.Destroy();
        var guard = Dummy(new Vector3(0f, 0f, 0.5f + PrisonerTemplate.FistReach));
        Strike(guard);
        // The handler hears of the hit before the prisoner reports his damage. The guard's blow
        // adds only "landed" because his damage goes to his own list; in Zero mode that list holds
        // a single 0.
        Assert.Equal(["landed", $"prisoner took {toPrisoner}", "landed"], heard);
        Assert.Equal([toGuard], guard.Damages);
    }

    [Fact]
    public void Only_the_chosen_target_within_reach_is_hit_never_a_bystander_or_the_puncher_himself()
    {
        var chosen = Dummy(new Vector3(0f, 0f, 0.5f + PrisonerTemplate.FistReach));
        // Stands at the same distance and only 0.3 to the side. With a radius of 0.3 the two
        // bodies overlap, so not being the target is what spares him.
        var bystander = Dummy(new Vector3(0.3f, 0f, 0.5f + PrisonerTemplate.FistReach));
        var tooFar = Dummy(new Vector3(-1.5f, 0f, 0.5f + PrisonerTemplate.FistReach + 0.6f));
        Strike(chosen);
        Strike(tooFar);
        // Striking himself and striking nobody must both run through without adding damage to a
        // dummy.
        Strike(puncher.CombatController);
        Strike(null);
        Assert.Equal([Fist.DefaultDamageToPlayer], chosen.Damages);
        Assert.Empty(bystander.Damages);
        Assert.Empty(tooFar.Damages);
    }

    [Fact]
    public void A_target_taken_away_before_the_blow_lands_is_simply_missed()
    {
        var target = Dummy(new Vector3(0f, 0f, 0.5f + PrisonerTemplate.FistReach));
        target.GameObject.Destroy();
        // The step lets the removal take effect before the swing. The C# object can still be
        // passed as target and its list still read.
        stage.Step();
        Strike(target);
        Assert.Empty(target.Damages);
        Assert.Empty(heard);
    }

    private Prisoner Opponent(float distance)
    {
        var opponent = stage.Prisoner(new Vector3(0f, 0f, 0.5f + distance)).Prisoner;
        // Turns him to face the puncher, who looks along +Z.
        opponent.Transform.Rotation = Turnkey.Engine.Mathematics.Rotations.Yaw(180f);
        stage.Step();
        return opponent;
    }

    private Target Dummy(Vector3 feet)
    {
        var body = stage.Scene.Create("Guard Body");
        body.Transform.Position = feet;
        // A height of 1.8 centred at 0.9 reaches from 0 to 1.8, so the given position is where the
        // feet stand.
        body.Add(new CapsuleCollider { Radius = 0.3f, Height = 1.8f, Center = new Vector3(0f, 0.9f, 0f) });
        var target = body.Add(new Target());
        stage.Step();
        return target;
    }

    /// <summary>Swings the right hand as a fight does, striking at the clip's moment of impact.</summary>
    private void Strike(IFighter? target)
    {
        RightFist.Init(puncher.CombatController);
        puncher.AnimatorController.SetTrigger(PrisonerAnimatorTrigger.RightHandAttack, null, null, moment =>
        {
            if (moment == PrisonerAnimatorController.PrisonerAnimationEvent.Attack)
            {
                RightFist.TryHitTarget(AttackType.RightHand, target, target, this);
            }
        });
        // The event callback fires while the clip plays, so the blow lands during this run and not
        // in SetTrigger.
        stage.Run(1.5f);
    }

    /// <summary>
    /// A fighter that only records: health stays at 100 whatever he takes, and the events discard
    /// their subscribers, so he never announces a defeat.
    /// </summary>
    private sealed class Target : Component, IFighter
    {
        public List<int> Damages { get; } = [];

        public int CurrentHealth => 100;

        public event Action<IFighter>? OnDefeated
        {
            add { }
            remove { }
        }

        public event Action<IFighter, IFighter>? OnTargetLeaveFormBattle
        {
            add { }
            remove { }
        }

        public void TakeHit(Transform attackPoint, int damage, AttackType attackType, IFighter attacker) => Damages.Add(damage);

        public void NotifyTargetedForAttack(IFighter attacker)
        {
        }
    }
}
