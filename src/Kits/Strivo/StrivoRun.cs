/*
 * A running state that reuses the grounded state's turning and fall tracking, listens for jumps
 * only between Enter and Exit, and returns to walking once sprint is released.
 */
using System.Numerics;

namespace Strivo;

/// <summary>Running: straight ahead along the body's facing at running speed, steered only by turning.</summary>
public sealed class StrivoRun(Player player, PlayerStateMachine stateMachine, PlayerData playerData, StrivoPlayerRotation playerRotation)
    : PlayerGroundedState(player, stateMachine, playerData, playerRotation)
{
    public override void Enter() => Input.OnJumpAction += OnJumpEvent;

    public override void Exit() => Input.OnJumpAction -= OnJumpEvent;

    public override void Update()
    {
        base.Update();
        Movement.MoveHorizontal(Vector3.UnitZ, PlayerData.RunSpeed);
        // Tested before the ground check, so releasing sprint in mid-air also ends the run.
        if (!Input.IsSprint)
        {
            StateMachine.ChangeState(StateMachine.MovementState);
        }

        // The base update has reported Fall by now; reporting Run over it would hide the landing.
        if (!Body.IsGrounded)
        {
            return;
        }

        Player.ChangeMoveCondition(MoveConditions.Run);
    }
}
