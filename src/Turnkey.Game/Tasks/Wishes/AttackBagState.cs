/*
 * Works a punching bag in a cycle driven by animator callbacks and a timer. After the walk,
 * Arrived plays the clip into combat stance, Wait arms the timer, Tick counts it down to Attack,
 * and Attacked either waits again or completes. The hit on the bag comes from an event inside the
 * blow's clip, not from its end. _isActive lets callbacks that arrive after OnExit fall through.
 * Returning the bag and dropping the gloves happen in OnExit only, so completion relies on the
 * owner leaving the state.
 */
using Turnkey.Engine.Randomness;
using Turnkey.Game.Core;
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.States;
using Turnkey.Game.World.Facilities;

namespace Turnkey.Game.Tasks.Wishes;

/// <summary>
/// The prisoner works a free punching bag in the gloves he was brought: he squares up, then throws a random blow
/// each time the delay runs out, a number of blows in all. Leaving early gives the bag back and the gloves off.
/// </summary>
public sealed class AttackBagState : StateMachine<IState>, IPrisonerState
{
    private static readonly AttackType[] AttackTypes = [AttackType.Series, AttackType.Body, AttackType.RightHand];

    private readonly Prisoner _prisoner;
    private readonly PunchingBagsCourt? _court;
    private readonly Action _onCompleted;
    private readonly float _attackDelay;
    private readonly FrameTick _tick;
    private readonly Action _arrived;
    private readonly Action _wait;
    private readonly Action _attacked;
    private readonly Action<PrisonerAnimatorController.PrisonerAnimationEvent> _onHit;
    private BoxingGloves? _gloves;
    private PunchingBag? _bag;
    /// <summary>
    /// Blows left, counting the one being thrown.
    /// </summary>
    private int _attackCount;
    /// <summary>
    /// Zero or less means not armed, and Tick then does nothing.
    /// </summary>
    private float _timer;
    /// <summary>
    /// Kept in a field because the hit event arrives after Attack has returned and still needs the
    /// type.
    /// </summary>
    private AttackType _currentAttackType;
    private bool _isActive;

    public AttackBagState(Prisoner prisoner, PunchingBagsCourt? court, Action onCompleted)
    {
        _prisoner = prisoner;
        _court = court;
        _onCompleted = onCompleted;
        _attackDelay = prisoner.Config.DelayBetweenAttacks;
        _attackCount = GameRandom.Range(prisoner.Config.MinPunchingBagCount, prisoner.Config.MaxPunchingBagCount);
        _tick = new FrameTick(Tick);
        _arrived = Arrived;
        _wait = Wait;
        _attacked = Attacked;
        _onHit = OnHit;
    }

    /// <summary>The court of the punching bags, when it is built.</summary>
    public PunchingBagsCourt? Court => _court;

    /// <summary>The bag taken, while he holds one.</summary>
    public PunchingBag? Bag => _bag;

    public bool IsBusy => true;

    public StateType Location => StateType.OnWalk;

    public void OnEnter()
    {
        _isActive = true;
        _gloves = _prisoner.Interactor.CurrentObject as BoxingGloves;
        // Without gloves the court is not asked, so no bag is taken that would go unused. No
        // gloves, no court and no bag all end in the same immediate completion.
        _bag = _gloves is null ? null : _court?.GetBag();
        if (_bag is null)
        {
            _onCompleted();
            return;
        }

        ChangeState(_prisoner.CreateMovingState(_bag.AttackPoint.Position, _arrived, PrisonerAnimatorTrigger.Moving, PrisonerAnimatorTrigger.Idle0));
    }

    public void OnExit()
    {
        _isActive = false;
        _tick.Stop();
        _gloves?.GameObject.SetActive(true);
        _prisoner.SkinChanger.SetBoxingGlovesActive(false);
        // Only a bag really taken is given back. Clearing the field also makes a late hit event do
        // nothing.
        if (_bag is { } bag)
        {
            _court?.SetBagFree(bag);
            _bag = null;
        }

        _prisoner.Interactor.DropCurrentObject();
        Stop();
    }

    private void Arrived()
    {
        if (!_isActive || _bag is null)
        {
            return;
        }

        Stop();
        _prisoner.Transform.Rotation = _bag.AttackPoint.Rotation;
        _prisoner.AnimatorController.SetTrigger(PrisonerAnimatorTrigger.ToCombat, _wait, null, null);
        // The timer is still unarmed here on a first run, so ticks pass idly until the stance clip
        // ends and calls Wait.
        _tick.Start();
    }

    private void Wait()
    {
        if (!_isActive)
        {
            return;
        }

        _prisoner.AnimatorController.SetTrigger(PrisonerAnimatorTrigger.CombatIdle, null, null, null);
        // The delay must be above zero: Tick treats an armed value of zero as not armed, and no
        // blow would follow.
        _timer = _attackDelay;
    }

    private void Tick(float deltaTime)
    {
        if (_timer <= 0f)
        {
            return;
        }

        // Attack fires on the tick that crosses zero: 0.02 left minus 0.05 gives -0.03, one blow,
        // and then silence until Wait arms the timer again.
        _timer -= deltaTime;
        if (_timer <= 0f)
        {
            Attack();
        }
    }

    private void Attack()
    {
        // Relies on the integer Range leaving out its upper bound, so three entries give the
        // indexes 0 to 2.
        _currentAttackType = AttackTypes[GameRandom.Range(0, AttackTypes.Length)];
        var trigger = _currentAttackType switch
        {
            AttackType.Body => PrisonerAnimatorTrigger.BodyAttack,
            AttackType.RightHand => PrisonerAnimatorTrigger.RightHandAttack,
            _ => GameRandom.Range(0, 2) == 0 ? PrisonerAnimatorTrigger.SeriesAttack1 : PrisonerAnimatorTrigger.SeriesAttack2,
        };
        _prisoner.AnimatorController.SetTrigger(trigger, _attacked, null, _onHit);
    }

    private void OnHit(PrisonerAnimatorController.PrisonerAnimationEvent animationEvent)
    {
        if (animationEvent == PrisonerAnimatorController.PrisonerAnimationEvent.Attack)
        {
            _bag?.TakeHit(_currentAttackType);
        }
    }

    private void Attacked()
    {
        if (!_isActive)
        {
            return;
        }

        // Compares before it decrements: a count of 3 passes at 3 and 2 and stops at 1, which
        // makes three blows. A count of 0 or 1 still gives one.
        if (_attackCount-- > 1)
        {
            Wait();
            return;
        }

        _tick.Stop();
        _onCompleted();
    }
}
