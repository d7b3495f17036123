/*
 * Settles a single blow on entry, then waits for the reaction animation. OnEnter turns him, lowers
 * his health and sends the trigger, whose callback reports completion through OnCompleted. OnExit
 * drops the completion action, so a callback that arrives after the state was left does nothing.
 */
using Turnkey.Game.Core;
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Prisoners.Animation;

namespace Turnkey.Game.Prisoners.States.Combat;

/// <summary>The reaction to a blow that did not knock him out: he turns to the attacker, loses health and reels.</summary>
public sealed class TakeDamageState : IState
{
    private readonly Prisoner _prisoner;
    private readonly int _damage;
    private readonly AttackType _attackType;
    private readonly IFighter _attacker;
    private readonly Action _completed;
    private Action? _onCompleted;

    public TakeDamageState(Prisoner prisoner, int damage, AttackType attackType, IFighter attacker, Action onCompleted)
    {
        _prisoner = prisoner;
        _damage = damage;
        _attackType = attackType;
        _attacker = attacker;
        _onCompleted = onCompleted;
        _completed = OnCompleted;
    }

    public void OnEnter()
    {
        // The attacker's transform is read only while his object still exists; the damage and the
        // reaction follow either way.
        if (FighterPresence.IsPresent(_attacker))
        {
            PrisonerFacing.LookAt(_prisoner.Transform, _attacker.Transform.Position);
        }

        var fighter = _prisoner.CombatController;
        // Health stops at zero: 10 health and 15 damage give 0, not -5.
        fighter.UpdateHealth(Math.Max(0, fighter.CurrentHealth - _damage));
        _prisoner.AnimatorController.SetTrigger(ReactionFor(_attackType), _completed, null, null);
    }

    public void OnExit() => _onCompleted = null;

    /// <summary>
    /// Attack types other than Body and Slap get the head reaction.
    /// </summary>
    public static PrisonerAnimatorTrigger ReactionFor(AttackType attackType) => attackType switch
    {
        AttackType.Body => PrisonerAnimatorTrigger.BodyImpact,
        AttackType.Slap => PrisonerAnimatorTrigger.SlapImpact,
        _ => PrisonerAnimatorTrigger.HeadImpact,
    };

    private void OnCompleted() => _onCompleted?.Invoke();
}
