/*
 * Plays one attack clip and reports when it ends. Entering turns the prisoner to his target and
 * draws the kind of blow; the clip then calls back twice over, with animation events that may
 * trigger the hit and with its end, which completes the state. Hit or miss, completion depends
 * only on the clip's end.
 */
using Turnkey.Engine.Randomness;
using Turnkey.Game.Core;
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Prisoners.Animation;
using static Turnkey.Game.Prisoners.Animation.PrisonerAnimatorController;

namespace Turnkey.Game.Prisoners.States.Combat;

/// <summary>One blow of a random kind; it lands at the clip's moment of impact, on whoever the fists reach then.</summary>
public sealed class AttackState : IState
{
    /// <summary>
    /// The draw gives 0 to 3, cast straight to AttackType, so the kinds meant to be drawn must hold
    /// these numbers.
    /// </summary>
    private const int AttackKinds = 4;

    private readonly Prisoner _prisoner;
    private readonly IFighter _target;
    private readonly Action _completed;
    private readonly Action<PrisonerAnimationEvent> _strike;
    private Action? _onCompleted;
    private AttackType _currentAttackType;

    public AttackState(Prisoner prisoner, IFighter target, Action onCompleted)
    {
        _prisoner = prisoner;
        _target = target;
        _onCompleted = onCompleted;
        _completed = OnCompleted;
        _strike = OnAnimationEvent;
    }

    public AttackType CurrentAttackType => _currentAttackType;

    public void OnEnter()
    {
        PrisonerFacing.LookAt(_prisoner.Transform, _target.Transform.Position);
        _currentAttackType = (AttackType)GameRandom.Range(0, AttackKinds);
        _prisoner.AnimatorController.SetTrigger(TriggerFor(_currentAttackType), _completed, null, _strike);
    }

    /// <summary>
    /// A clip that ends after the state was left then reports nothing. It also means an instance
    /// serves for one blow only.
    /// </summary>
    public void OnExit() => _onCompleted = null;

    /// <summary>The clip of a blow; a series is one of two.</summary>
    public static PrisonerAnimatorTrigger TriggerFor(AttackType attackType) => attackType switch
    {
        AttackType.Body => PrisonerAnimatorTrigger.BodyAttack,
        AttackType.Slap => PrisonerAnimatorTrigger.SlapAttack,
        AttackType.RightHand => PrisonerAnimatorTrigger.RightHandAttack,
        _ => GameRandom.Range(0, 2) == 0 ? PrisonerAnimatorTrigger.SeriesAttack1 : PrisonerAnimatorTrigger.SeriesAttack2,
    };

    private void OnAnimationEvent(PrisonerAnimationEvent animationEvent)
    {
        // An opponent destroyed during the swing is simply not hit; the blow still ends as usual.
        if (animationEvent != PrisonerAnimationEvent.Attack || !FighterPresence.IsPresent(_target))
        {
            return;
        }

        foreach (var fist in _prisoner.CombatController.Weapons)
        {
            // Only fists that list the drawn kind take part. The loop does not stop at the first,
            // so two fists listing it each make their own attempt.
            if (Delivers(fist.AttacksType, _currentAttackType))
            {
                fist.TryHitTarget(_currentAttackType, _target, _target, null);
            }
        }
    }

    private void OnCompleted() => _onCompleted?.Invoke();

    private static bool Delivers(IReadOnlyList<AttackType> kinds, AttackType kind)
    {
        for (var i = 0; i < kinds.Count; i++)
        {
            if (kinds[i] == kind)
            {
                return true;
            }
        }

        return false;
    }
}
