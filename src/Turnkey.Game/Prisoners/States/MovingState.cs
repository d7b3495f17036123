using System.Numerics;
using Turnkey.Game.Core;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.Prisoners.Behavior;

namespace Turnkey.Game.Prisoners.States;

/// <summary>The prisoner walks over the navigation floor to a point, or keeps after a moving one.</summary>
public sealed class MovingState(
    Prisoner prisoner,
    Vector3 targetPos,
    Action? onMoveDone,
    PrisonerAnimatorTrigger movingTrigger,
    PrisonerAnimatorTrigger idleTrigger,
    bool isFollowing) : StateMachine<IState>, IPrisonerState
{
    private Vector3 _targetPos = targetPos;

    public bool IsBusy { get; set; } = true;

    public StateType Location { get; set; } = StateType.InCell;

    public Prisoner Prisoner { get; } = prisoner;

    public Vector3 TargetPos => _targetPos;

    public Action? OnMoveDone { get; } = onMoveDone;

    public PrisonerAnimatorTrigger MovingTrigger { get; } = movingTrigger;

    public PrisonerAnimatorTrigger IdleTrigger { get; } = idleTrigger;

    public bool IsFollowing { get; } = isFollowing;

    public void OnEnter()
    {
    }

    public void OnExit()
    {
    }

    /// <summary>Moves the goal; a walking prisoner turns to it at once.</summary>
    public void UpdateTargetPos(Vector3 position) => _targetPos = position;
}
