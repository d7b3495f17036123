/*
 * Runs a prisoner's fight as a state machine whose children chase, strike, hold the stance, react
 * to a hit or lie defeated. Nearly every child ends by calling Decide, which prunes the opponents,
 * picks the nearest and chooses the next child from his distance and the cooldown; the frame tick
 * calls it too when the cooldown runs out. Damage arrives through the observer method and
 * interrupts whatever is running. Opponents are subscribed to in the constructor and released on
 * exit, so a constructed state has to be entered and left.
 */
using System.Numerics;
using Turnkey.Game.Core;
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.Combat;

namespace Turnkey.Game.Prisoners.States.Combat;

/// <summary>
/// The prisoner's fight: he chases the nearest opponent, strikes when the cooldown allows, takes blows, drops
/// opponents that fall or (the guard) run off, and ends standing when none is left, or after he has been knocked
/// out and has got up again.
/// </summary>
public sealed class CombatState : StateMachine<IState>, IPrisonerState, IPrisonerCombatControllerObserver
{
    /// <summary>The entry of a fight that began without a blow.</summary>
    public static readonly (int Damage, AttackType AttackType) NoEntryHit = (0, AttackType.Body);

    /// <summary>How much beyond the attack distance still counts as in reach, in metres.</summary>
    public const float ReachTolerance = 0.05f;

    private readonly Prisoner _prisoner;
    private readonly List<IFighter> _targets;
    private readonly (int Damage, AttackType AttackType) _entryData;
    private readonly Action _onCompleted;
    private readonly Action _decide;
    private readonly Action _attackDone;
    private readonly Action<IFighter> _onOpponentDefeated;
    private readonly FrameTick _tick;
    private float _timer;
    private bool _isTimerActive;
    private bool _isCombatCompleted;
    /// <summary>
    /// Set when the end has been reported, whereas _isCombatCompleted is set when it is settled: a
    /// knocked-out fighter is completed while still on the ground and reported only later.
    /// </summary>
    private bool _isDisposed;

    public CombatState(Prisoner prisoner, List<IFighter> targets, Action onCompleted, (int Damage, AttackType AttackType) entryData)
    {
        _prisoner = prisoner;
        // The caller's list is kept, not copied, so opponents dropped or added here change it for
        // whoever else holds it.
        _targets = targets;
        _onCompleted = onCompleted;
        _entryData = entryData;
        _decide = Decide;
        _attackDone = OnAttackDone;
        _onOpponentDefeated = DropOpponent;
        _tick = new FrameTick(Tick);
        // The first blow also waits a full cooldown, counted from when the state is entered and
        // the tick starts.
        _timer = prisoner.Config.AttackCooldown;
        _isTimerActive = true;

        var fighter = prisoner.CombatController;
        foreach (var fist in fighter.Weapons)
        {
            fist.Init(fighter);
        }

        foreach (var opponent in targets)
        {
            opponent.OnDefeated += _onOpponentDefeated;
            opponent.NotifyTargetedForAttack(fighter);
        }
    }

    public bool IsBusy => true;

    public StateType Location => StateType.Fight;

    public IReadOnlyList<IFighter> Targets => _targets;

    /// <summary>Whether the fight is over for him: no opponent left, or knocked out.</summary>
    public bool IsCombatCompleted => _isCombatCompleted;

    private bool IsAlive => _prisoner.CombatController.CurrentHealth > 0;

    public void OnEnter()
    {
        var interactor = _prisoner.Interactor;
        interactor.AddDisableReason(InteractionDataDisableReason.InCombat);
        interactor.SetCurrentBehavior(PrisonerBehavior.Combat);
        interactor.DropCurrentObject();
        var fighter = _prisoner.CombatController;
        fighter.AddObserver(this);
        fighter.OnCombatStart();
        _tick.Start();
        // The opening blow goes through the same handler as later ones, with the first target as
        // attacker, and its reaction leads on to Decide. Otherwise the end of the ToCombat clip
        // does. A body blow of 0 damage equals NoEntryHit and counts as no blow.
        if (_entryData != NoEntryHit && _targets.Count > 0)
        {
            interactor.SetHealth(fighter.MaxHealth, fighter.CurrentHealth);
            CombatControllerOnDamageTaken(fighter, _entryData.Damage, _entryData.AttackType, _targets[0]);
        }
        else
        {
            _prisoner.AnimatorController.SetTrigger(PrisonerAnimatorTrigger.ToCombat, _decide, null, null);
        }
    }

    public void OnExit()
    {
        var interactor = _prisoner.Interactor;
        interactor.SetCurrentBehavior(PrisonerBehavior.Regular);
        interactor.RemoveDisableReason(InteractionDataDisableReason.InCombat);
        var fighter = _prisoner.CombatController;
        fighter.RemoveObserver(this);
        fighter.OnCombatStop();
        _tick.Stop();
        ForgetOpponents();
        Stop();
    }

    public void CombatControllerOnDamageTaken(PrisonerCombatController combatController, int damage, AttackType attackType, IFighter attacker)
    {
        if (_isDisposed || !IsAlive)
        {
            return;
        }

        // The health compared is that before the blow: at 30 left, 30 damage knocks him out and 29
        // only makes him react.
        if (damage >= combatController.CurrentHealth)
        {
            KnockOut();
            return;
        }

        // Someone who joins in becomes an opponent too. The check keeps him from being listed and
        // subscribed to twice.
        if (!_targets.Contains(attacker))
        {
            _targets.Add(attacker);
            attacker.OnDefeated += _onOpponentDefeated;
        }

        ChangeState(new TakeDamageState(_prisoner, damage, attackType, attacker, () =>
        {
            // The stance has to replace the hit reaction first, because Decide returns without
            // choosing anything while TakeDamageState is current.
            ChangeState(new CombatIdleState(_prisoner, attacker, _decide));
            Decide();
        }));
    }

    private void Tick(float deltaTime)
    {
        if (!_isTimerActive || _isCombatCompleted || !IsAlive)
        {
            return;
        }

        _timer -= deltaTime;
        if (_timer <= 0f)
        {
            // The timer stays at or below zero until a blow has ended, so a strike that comes due
            // during a chase or a hit reaction is made at the next decision within reach.
            _isTimerActive = false;
            Decide();
        }
    }

    private void Decide()
    {
        while (true)
        {
            if (_isDisposed)
            {
                return;
            }

            if (_isCombatCompleted && IsAlive)
            {
                ReportCompleted();
                return;
            }

            // The hit reaction always plays to its end, and a fighter on the ground decides nothing.
            if (CurrentState is TakeDamageState || !IsAlive)
            {
                return;
            }

            if (SelectTarget() is not { } target)
            {
                _isTimerActive = false;
                _isCombatCompleted = true;
                // Goes round once more so that the check at the top reports the end.
                continue;
            }

            // The margins are staggered to stop him flickering between chase and stance. With an
            // attack distance of 1.5, a chase ends at 1.5, a new one is chosen here above 1.55,
            // and a stance already held breaks only above 1.6.
            if (Distance(target) > _prisoner.Config.AttackDistance + ReachTolerance)
            {
                ChangeState(new CombatMovingState(_prisoner, target, _decide));
            }
            else if (_timer <= 0f)
            {
                ChangeState(new AttackState(_prisoner, target, _attackDone));
            }
            else if (CurrentState is not CombatIdleState)
            {
                ChangeState(new CombatIdleState(_prisoner, target, _decide));
            }

            return;
        }
    }

    /// <summary>The nearest opponent still in the fight; the guard who has gone too far away has left it.</summary>
    private IFighter? SelectTarget()
    {
        var chaseDistance = _prisoner.Config.ChaseDistance;
        IFighter? best = null;
        var bestDistance = float.MaxValue;
        // Runs backwards because Forget removes entries on the way. At equal distances the
        // opponent later in the list wins.
        for (var i = _targets.Count - 1; i >= 0; i--)
        {
            var opponent = _targets[i];
            if (!FighterPresence.IsPresent(opponent))
            {
                Forget(i);
                continue;
            }

            var distance = Distance(opponent);
            // The same limit ends the chase in CombatMovingState, so the decision that follows it
            // drops the guard here.
            if (distance >= chaseDistance && opponent is PlayerCombatController player)
            {
                _prisoner.CombatController.OnTargetLeave(player);
                Forget(i);
                continue;
            }

            if (distance < bestDistance)
            {
                best = opponent;
                bestDistance = distance;
            }
        }

        return best;
    }

    private void OnAttackDone()
    {
        if (CurrentState is not DefeatedState)
        {
            // The cooldown starts at the end of the clip, so blows are apart by the cooldown plus
            // the length of the swing.
            _timer = _prisoner.Config.AttackCooldown;
            _isTimerActive = true;
        }

        Decide();
    }

    private void DropOpponent(IFighter opponent)
    {
        var index = _targets.IndexOf(opponent);
        if (index < 0)
        {
            return;
        }

        Forget(index);
        // While others remain, nothing is decided here; the current child or the timer brings the
        // next decision.
        if (_targets.Count == 0)
        {
            _isTimerActive = false;
            _isCombatCompleted = true;
            Decide();
        }
    }

    private void KnockOut()
    {
        // Subscriptions go first, so nothing his defeat sets off comes back through DropOpponent.
        // Zero health then blocks Tick, Decide and further damage, leaving the report to
        // DefeatedState.
        ForgetOpponents();

        // His own defeat tells his opponents to drop him.
        _prisoner.CombatController.UpdateHealth(0);
        _prisoner.Interactor.SetCurrentBehavior(PrisonerBehavior.Regular);
        _isTimerActive = false;
        _isCombatCompleted = true;
        ChangeState(new DefeatedState(_prisoner, ReportCompleted));
    }

    private void ReportCompleted()
    {
        if (_isDisposed)
        {
            return;
        }

        // Set before the callback, so a call made from within it cannot report a second time.
        _isDisposed = true;
        _onCompleted();
    }

    private void Forget(int index)
    {
        // Unsubscribing goes with removal: an entry merely removed would leave this state attached
        // to the opponent's event.
        _targets[index].OnDefeated -= _onOpponentDefeated;
        _targets.RemoveAt(index);
    }

    private void ForgetOpponents()
    {
        for (var i = _targets.Count - 1; i >= 0; i--)
        {
            Forget(i);
        }
    }

    private float Distance(IFighter opponent) => Vector3.Distance(_prisoner.Transform.Position, opponent.Transform.Position);
}
