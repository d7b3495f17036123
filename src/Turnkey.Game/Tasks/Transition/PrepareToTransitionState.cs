/*
 * Leads one prisoner through nested child states: an optional idle delay, a walk, then a turn to
 * the door and a callback. OnEnter starts the tick and either walks at once or idles until Tick
 * has used up a random delay. Walk hands _onArrived to the moving state, and OnArrived closes the
 * sequence. This state does not leave by itself: its owner has to react to the callback, and
 * OnExit stops both the tick and the child state.
 */
using Turnkey.Engine.Randomness;
using Turnkey.Game.Core;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.Places;
using Turnkey.Game.Prisoners.States;

namespace Turnkey.Game.Tasks.Transition;

/// <summary>
/// After the alarm a prisoner waits a moment, walks to a free waiting point of the gathering area and turns to
/// face its door, ready to be let through.
/// </summary>
public sealed class PrepareToTransitionState : StateMachine<IState>, IPrisonerState
{
    private readonly Prisoner _prisoner;
    private readonly PrisonersCollectionArea _idleContext;
    private readonly Action? _onCompleted;
    private readonly bool _isWithDelay;
    private readonly Action _onArrived;
    private readonly FrameTick _tick;
    private float _timer;
    private bool _isTimerActive;

    public PrepareToTransitionState(Prisoner prisoner, PrisonersCollectionArea idleContext, bool isWithDelay, Action? onCompleted)
    {
        _prisoner = prisoner;
        _idleContext = idleContext;
        _isWithDelay = isWithDelay;
        _onCompleted = onCompleted;
        _onArrived = OnArrived;
        _tick = new FrameTick(Tick);
    }

    public bool IsBusy => true;

    public StateType Location => StateType.InCell;

    public void OnEnter()
    {
        _tick.Start();
        if (!_isWithDelay)
        {
            Walk();
            return;
        }

        var config = _prisoner.Config;
        _timer = GameRandom.Range(config.MinDelayToTransitionPreparing, config.MaxDelayToTransitionPreparing);
        _isTimerActive = true;
        ChangeState(_prisoner.CreateIdleState(false, StateType.InCell));
    }

    public void OnExit()
    {
        _isTimerActive = false;
        _tick.Stop();
        Stop();
    }

    private void Tick(float deltaTime)
    {
        // The tick keeps running during the walk and after arrival, so this flag is what stops
        // Walk from being started again on later ticks.
        if (!_isTimerActive)
        {
            return;
        }

        _timer -= deltaTime;
        if (_timer <= 0f)
        {
            // Cleared before walking, so the delay fires once: with 0.02 left and a step of 0.03
            // the timer falls to -0.01 and the next tick returns early.
            _isTimerActive = false;
            Walk();
        }
    }

    private void Walk()
    {
        // Every waiting point taken: he waits where he stands, still facing the door.
        var point = _idleContext.GetFreeWaitingPointTransform();
        var target = point?.Position ?? _prisoner.Transform.Position;
        ChangeState(_prisoner.CreateMovingState(target, _onArrived, PrisonerAnimatorTrigger.Moving, PrisonerAnimatorTrigger.Idle0));
    }

    private void OnArrived()
    {
        // Without a target door he keeps his rotation, but completion is still reported below, so
        // the owner is not left waiting.
        if (_idleContext.TargetDoor is { } door)
        {
            PrisonerFacing.LookAt(_prisoner.Transform, door.Transform.Position);
        }

        _onCompleted?.Invoke();
    }
}
