using System.Numerics;

namespace Strivo;

/// <summary>Walking: the move input steers the body at walking speed; sprint starts a run and a jump request a jump.</summary>
public sealed class StrivoMovement(Player player, PlayerStateMachine stateMachine, PlayerData playerData, StrivoPlayerRotation playerRotation)
    : PlayerGroundedState(player, stateMachine, playerData, playerRotation)
{
    private const float ZeroSquared = 1e-10f;

    public override void Enter() => Input.OnJumpAction += OnJumpEvent;

    public override void Exit() => Input.OnJumpAction -= OnJumpEvent;

    public override void Update()
    {
        base.Update();
        var move = Input.MoveDirection;
        Movement.MoveHorizontal(new Vector3(move.X, 0f, move.Y), PlayerData.WalkSpeed);
        if (!Body.IsGrounded)
        {
            return;
        }

        Player.ChangeMoveCondition(move.LengthSquared() < ZeroSquared ? MoveConditions.Idle : MoveConditions.Walk);
        if (Input.IsSprint)
        {
            StateMachine.ChangeState(StateMachine.RunState);
        }
    }
}
