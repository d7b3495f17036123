using System.Numerics;
using Turnkey.Engine.Mathematics;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Core;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.Prisoners.Behavior;

namespace Turnkey.Game.Prisoners.States.Basic;

/// <summary>
/// Walks the prisoner a metre behind a moving target (the guard leading him), passing through others on the way
/// as his body is a trigger while he follows.
/// </summary>
public sealed class FollowState : StateMachine<IState>, IPrisonerState
{
    /// <summary>How far behind the target the prisoner keeps, in metres.</summary>
    public const float Offset = 1f;

    /// <summary>How far the target moves before the prisoner is steered anew, in metres.</summary>
    public const float RetargetDistance = 0.1f;

    private const float SamePlace = 0.00001f;
    private const int LeadingPriority = 0;

    private readonly Prisoner _prisoner;
    private readonly Transform _target;
    private readonly PrisonerAnimatorTrigger _movingTrigger;
    private readonly PrisonerAnimatorTrigger _idleTrigger;
    private readonly FrameTick _tick;
    private MovingState? _movingState;
    private Vector3 _lastTargetPos;

    public FollowState(Prisoner prisoner, Transform targetTransform, PrisonerAnimatorTrigger movingTrigger, PrisonerAnimatorTrigger idleTrigger)
    {
        _prisoner = prisoner;
        _target = targetTransform;
        _movingTrigger = movingTrigger;
        _idleTrigger = idleTrigger;
        _tick = new FrameTick(Tick);
    }

    public bool IsBusy { get; set; }

    public StateType Location { get; set; } = StateType.InCell;

    public void OnEnter()
    {
        var agent = _prisoner.Agent;
        agent.AvoidancePriority = LeadingPriority;
        agent.Enabled = true;
        _prisoner.SetColliderAsTrigger(true);
        _lastTargetPos = Vector3.Zero;
        _movingState = new MovingState(_prisoner, _target.Position, null, _movingTrigger, _idleTrigger, isFollowing: true);
        ChangeState(_movingState);
        _tick.Start();
    }

    public void OnExit()
    {
        _tick.Stop();
        _prisoner.SetColliderAsTrigger(false);
        Stop();
    }

    private void Tick(float deltaTime)
    {
        // A target that is gone leaves the prisoner where he last walked to.
        if (_movingState is null || !_target.GameObject.Exists())
        {
            return;
        }

        var targetPos = _target.Position;
        if (Vector3.Distance(targetPos, _lastTargetPos) <= RetargetDistance)
        {
            return;
        }

        _lastTargetPos = targetPos;
        var away = MathUtil.Flat(_prisoner.Transform.Position - targetPos);
        var length = away.Length();
        var direction = length > SamePlace ? away / length : Vector3.Zero;
        _movingState.UpdateTargetPos(targetPos + direction * Offset);
    }
}
