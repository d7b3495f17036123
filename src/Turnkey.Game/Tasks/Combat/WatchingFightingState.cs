/*
 * Drives a spectator through walking, watching and reacting to the end of a duel. OnEnter takes
 * the fighters from the combat system, subscribes to them, starts the frame tick and sends him to
 * his place; OnArrived then starts the cheering timer that Tick counts down. A defeat, a fighter
 * leaving or a fighter no longer present all lead to OnDuelOver, which plays the reaction and
 * calls the completion callback when it ends. The _isSubscribed flag tells whether the duel is
 * still being followed, and the late callbacks check it. The owner must call OnExit to take the
 * talk mark away.
 */
using System.Numerics;
using Turnkey.Engine.Randomness;
using Turnkey.Game.Core;
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.States;
using Turnkey.Game.Prisoners.States.Combat;

namespace Turnkey.Game.Tasks.Combat;

/// <summary>
/// A prisoner watches a duel from a viewer's place: he walks there, faces the nearer fighter and cheers every few
/// seconds, and reacts once either fighter is down or gives up, which ends his watching. While he watches he cannot
/// be talked to.
/// </summary>
public sealed class WatchingFightingState : StateMachine<IState>, IPrisonerState, ICombatSuspendable
{
    private readonly Prisoner _prisoner;
    private readonly Vector3 _watchingPosition;
    private readonly CombatSystem? _combatSystem;
    private readonly Action _onComplete;
    private readonly Action _onArrived;
    private readonly Action _onCheered;
    /// <summary>
    /// Both handlers are kept in fields because removing an event handler needs the same delegate
    /// that was added; a fresh lambda would not match and would stay attached.
    /// </summary>
    private readonly Action<IFighter> _onFighterDefeated;
    private readonly Action<IFighter, IFighter> _onTargetLeft;
    private readonly FrameTick _tick;
    private IFighter[] _fighters = [];
    private bool _isOnWatchingPosition;
    private float _timer;
    private bool _isTimerActive;
    private bool _isSubscribed;

    public WatchingFightingState(Prisoner prisoner, Vector3 watchingPosition, CombatSystem? combatSystem, Action onComplete)
    {
        _prisoner = prisoner;
        _watchingPosition = watchingPosition;
        _combatSystem = combatSystem;
        _onComplete = onComplete;
        _onArrived = OnArrived;
        _onCheered = OnCheered;
        _onFighterDefeated = _ => OnDuelOver();
        _onTargetLeft = (_, _) => OnDuelOver();
        _tick = new FrameTick(Tick);
    }

    public bool IsBusy { get; set; } = true;

    public StateType Location { get; set; } = StateType.OnWalk;

    /// <summary>Whether he stands at his place watching.</summary>
    public bool IsOnWatchingPosition => _isOnWatchingPosition;

    public void OnEnter()
    {
        _prisoner.Interactor.AddDisableReason(InteractionDataDisableReason.WatchingDuel);
        if (_combatSystem?.GetDuelFighters() is not { Length: > 0 } fighters)
        {
            // With no combat system or no fighters, completion is called from inside OnEnter,
            // before anything is subscribed. The talk mark is already set and stays until OnExit.
            _onComplete();
            return;
        }

        _fighters = fighters;
        foreach (var fighter in _fighters)
        {
            fighter.OnDefeated += _onFighterDefeated;
            fighter.OnTargetLeaveFormBattle += _onTargetLeft;
        }

        _isSubscribed = true;
        _tick.Start();
        ChangeState(_prisoner.CreateMovingState(_watchingPosition, _onArrived, PrisonerAnimatorTrigger.Moving, PrisonerAnimatorTrigger.Idle0));
    }

    public void OnExit()
    {
        _prisoner.Interactor.RemoveDisableReason(InteractionDataDisableReason.WatchingDuel);
        Unsubscribe();
        Stop();
    }

    public void OnSuspendWithCombat()
    {
        // OnExit leaves these two flags alone, so they are cleared here; otherwise, after the
        // fight, he would face the fighters and cheer while still walking back.
        _isOnWatchingPosition = false;
        _isTimerActive = false;
        OnExit();
    }

    /// <summary>
    /// Asks for the fighters afresh and walks him to his place again; if there are none by now, his
    /// watching completes at once.
    /// </summary>
    public void OnContinueAfterCombat() => OnEnter();

    private void OnArrived()
    {
        // He stands still at his place; the cheering plays on the body, with no idle state under it.
        Stop();
        _isOnWatchingPosition = true;
        StartTimer();
    }

    private void Tick(float deltaTime)
    {
        // A fighter taken away mid-duel never says he is down: the duel is over all the same.
        if (!_fighters.All(FighterPresence.IsPresent))
        {
            OnDuelOver();
            return;
        }

        if (!_isOnWatchingPosition)
        {
            return;
        }

        FaceNearestFighter();
        if (!_isTimerActive)
        {
            return;
        }

        // The timer stands still while a cheer plays, since OnCheered starts the next wait. With
        // 0.01 s left and a frame of 0.02 s it falls to -0.01, so the cheer starts in that frame
        // and the overshoot is dropped.
        _timer -= deltaTime;
        if (_timer <= 0f)
        {
            _isTimerActive = false;
            var animator = _prisoner.AnimatorController;
            animator.SetTrigger(animator.GetCheeringTrigger(), _onCheered, null, null);
        }
    }

    private void OnCheered()
    {
        // A cheer can finish after the duel has ended or the state was left; going on would
        // replace the reaction with an idle pose and restart the timer.
        if (!_isSubscribed)
        {
            return;
        }

        var animator = _prisoner.AnimatorController;
        animator.SetTrigger(animator.GetIdleTrigger(), null, null, null);
        StartTimer();
    }

    private void FaceNearestFighter()
    {
        var position = _prisoner.Transform.Position;
        IFighter? nearest = null;
        var nearestDistance = float.MaxValue;
        foreach (var fighter in _fighters)
        {
            // Squared distances give the same order without a square root: fighters 3 and 4 units
            // away compare as 9 and 16. On a tie the strict comparison keeps the earlier one in
            // the array.
            var distance = Vector3.DistanceSquared(position, fighter.Transform.Position);
            if (distance < nearestDistance)
            {
                nearest = fighter;
                nearestDistance = distance;
            }
        }

        if (nearest is not null)
        {
            PrisonerFacing.LookAt(_prisoner.Transform, nearest.Transform.Position);
        }
    }

    private void OnDuelOver()
    {
        // One duel can report its end more than once, through either fighter, either event or the
        // tick. Unsubscribe clears the flag, so only the first report plays the reaction.
        if (!_isSubscribed)
        {
            return;
        }

        Unsubscribe();
        _isTimerActive = false;
        _isOnWatchingPosition = false;
        Stop();
        var animator = _prisoner.AnimatorController;
        animator.SetTrigger(animator.GetDuelReactionTrigger(), _onComplete, null, null);
    }

    private void StartTimer()
    {
        _timer = GameRandom.Range(_prisoner.Config.MinCheeringInterval, _prisoner.Config.MaxCheeringInterval);
        _isTimerActive = true;
    }

    private void Unsubscribe()
    {
        // Stopped ahead of the check, so the tick is halted whether or not the fighters were
        // subscribed to.
        _tick.Stop();
        if (!_isSubscribed)
        {
            return;
        }

        _isSubscribed = false;
        foreach (var fighter in _fighters)
        {
            fighter.OnDefeated -= _onFighterDefeated;
            fighter.OnTargetLeaveFormBattle -= _onTargetLeft;
        }
    }
}
