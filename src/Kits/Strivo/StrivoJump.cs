using System.Numerics;

namespace Strivo;

/// <summary>
/// Jumping: an upward impulse if there is ground underfoot, then flight with the velocity of the last grounded
/// frame until the body lands and walks again.
/// </summary>
public sealed class StrivoJump(Player player, PlayerStateMachine stateMachine, PlayerData playerData, StrivoPlayerRotation playerRotation)
    : PlayerGroundedState(player, stateMachine, playerData, playerRotation)
{
    private float oldPlayerPositionY;
    private bool playerFall;
    private bool hasPushedOff;

    public override void Enter()
    {
        // No height equals NaN, so the first frame never reads as a blocked rise, wherever the body stands.
        oldPlayerPositionY = float.NaN;
        playerFall = false;
        Jump();
    }

    public override void Update()
    {
        base.Update();
        var height = Player.Transform.Position.Y;
        if (height == oldPlayerPositionY)
        {
            Movement.MoveVertical(Vector3.Zero, 1f);
        }

        var isGrounded = Body.IsGrounded;

        // A request with no ground under the feet pushes off nothing; standing there, the body simply walks on.
        if (isGrounded && (playerFall || !hasPushedOff))
        {
            StateMachine.ChangeState(StateMachine.MovementState);
        }

        if (!isGrounded)
        {
            playerFall = true;
        }

        oldPlayerPositionY = height;
    }

    private bool IsGround() => Body.HasGroundBelow(PlayerData.UnderRayDistance);

    private void Jump()
    {
        hasPushedOff = IsGround();
        if (!hasPushedOff)
        {
            return;
        }

        Movement.MoveVertical(Vector3.UnitY, PlayerData.JumpForce);
        Player.ChangeMoveCondition(MoveConditions.Jump);
        PlaySound(PlayerData.JumpSFX);
    }
}
