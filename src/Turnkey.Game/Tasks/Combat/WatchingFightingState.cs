using System.Numerics;
using Turnkey.Engine.Randomness;
using Turnkey.Game.Core;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.States;

namespace Turnkey.Game.Tasks.Combat;

/// <summary>
/// A prisoner watches a duel from a viewer's place: he walks there, faces the fighters and cheers now and then,
/// and is done once the duel is over.
/// </summary>
public sealed class WatchingFightingState : StateMachine<IState>, IPrisonerState, ICombatSuspendable
{
    private readonly Prisoner _prisoner;
    private readonly Vector3 _watchingPosition;
    private readonly CombatSystem? _combatSystem;
    private readonly Action _onComplete;
    private readonly Action _onArrived;
    private readonly FrameTick _tick;
    private bool _isWatching;
    private float _cheerTimer;

    public WatchingFightingState(Prisoner prisoner, Vector3 watchingPosition, CombatSystem? combatSystem, Action onComplete)
    {
        _prisoner = prisoner;
        _watchingPosition = watchingPosition;
        _combatSystem = combatSystem;
        _onComplete = onComplete;
        _onArrived = OnArrived;
        _tick = new FrameTick(Tick);
    }

    public bool IsBusy => true;

    public StateType Location => StateType.OnWalk;

    public void OnEnter()
    {
        _isWatching = false;
        ChangeState(_prisoner.CreateMovingState(_watchingPosition, _onArrived, PrisonerAnimatorTrigger.Moving, PrisonerAnimatorTrigger.Idle0));
        _tick.Start();
    }

    public void OnExit()
    {
        _tick.Stop();
        Stop();
    }

    public void OnSuspendWithCombat() => OnExit();

    public void OnContinueAfterCombat() => _onComplete();

    private void OnArrived()
    {
        _isWatching = true;
        ChangeState(_prisoner.CreateIdleState(true, StateType.OnWalk));
        NextCheer();
    }

    private void Tick(float deltaTime)
    {
        // No duel, or it has ended: nothing left to watch.
        if (_combatSystem?.GetDuelFighters() is not { Length: > 0 } fighters)
        {
            _tick.Stop();
            _onComplete();
            return;
        }

        if (!_isWatching)
        {
            return;
        }

        PrisonerFacing.LookAt(_prisoner.Transform, fighters[^1].Transform.Position);
        _cheerTimer -= deltaTime;
        if (_cheerTimer <= 0f)
        {
            var animator = _prisoner.AnimatorController;
            animator.SetTrigger(animator.GetCheeringTrigger(), null, null, null);
            NextCheer();
        }
    }

    private void NextCheer() => _cheerTimer = GameRandom.Range(_prisoner.Config.MinCheeringInterval, _prisoner.Config.MaxCheeringInterval);
}
