using System.Numerics;
using Turnkey.Game.Core;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.Places;

namespace Turnkey.Game.Tasks.Release.States;

/// <summary>
/// A releasee walks to a free waiting point of the registry and waits there. The point is chosen once, so that
/// walking again after a fight leads back to the same one.
/// </summary>
public sealed class IdleInRegistryState : StateMachine<IState>, IState
{
    private readonly Prisoner _prisoner;
    private readonly PrisonersCollectionArea _idleContext;
    private readonly Action _onPositionReached;
    private Vector3 _targetPos;

    public IdleInRegistryState(Prisoner prisoner, PrisonersCollectionArea idleContext, Action onPositionReached)
    {
        _prisoner = prisoner;
        _idleContext = idleContext;
        _onPositionReached = onPositionReached;
    }

    public void OnEnter()
    {
        if (_targetPos == Vector3.Zero)
        {
            // Every point taken: he waits where he stands rather than not at all.
            _targetPos = _idleContext.GetFreeWaitingPointTransform()?.Position ?? _prisoner.Transform.Position;
        }

        ChangeState(_prisoner.CreateMovingState(_targetPos, OnArrived, PrisonerAnimatorTrigger.Moving, PrisonerAnimatorTrigger.Idle0));
    }

    public void OnExit() => Stop();

    private void OnArrived()
    {
        ChangeState(_prisoner.CreateIdleState(false, StateType.InCell));
        _onPositionReached();
    }
}
