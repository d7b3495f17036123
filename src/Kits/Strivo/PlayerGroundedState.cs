namespace Strivo;

/// <summary>What every movement state does first: turn the body, and tell when it leaves or regains the ground.</summary>
public abstract class PlayerGroundedState(Player player, PlayerStateMachine stateMachine, PlayerData playerData, StrivoPlayerRotation playerRotation)
    : PlayerState(player, stateMachine, playerData, playerRotation)
{
    public override void Update()
    {
        PlayerRotation.UpdatePlayerRotation();
        if (!Body.IsGrounded)
        {
            Player.ChangeMoveCondition(MoveConditions.Fall);
        }
        else if (Player.CurrentMoveCondition == MoveConditions.Fall)
        {
            Player.ChangeMoveCondition(MoveConditions.Fell);
        }
    }

    protected void OnJumpEvent() => StateMachine.ChangeState(StateMachine.JumpState);
}
