namespace Strivo;

/// <summary>The body's movement states: walking always, running and jumping when its data enables them.</summary>
public sealed class PlayerStateMachine
{
    public PlayerStateMachine(Player player, PlayerData data, StrivoPlayerRotation playerRotation)
    {
        MovementState = new StrivoMovement(player, this, data, playerRotation);
        if (data.AvailablePlayerStates.HasFlag(PlayerStates.Run))
        {
            RunState = new StrivoRun(player, this, data, playerRotation);
        }

        if (data.AvailablePlayerStates.HasFlag(PlayerStates.Jump))
        {
            JumpState = new StrivoJump(player, this, data, playerRotation);
        }

        CurrentState = MovementState;
        Start(MovementState);
    }

    public PlayerState CurrentState { get; private set; }

    public StrivoMovement MovementState { get; }

    public StrivoRun? RunState { get; }

    public StrivoJump? JumpState { get; }

    public void Start(PlayerState state)
    {
        CurrentState = state;
        state.Enter();
    }

    /// <summary>Leaves the current state for <paramref name="state"/>; changing to the current state leaves and enters it again.</summary>
    public bool ChangeState(PlayerState? state)
    {
        if (state is null || !state.IsChanged())
        {
            return false;
        }

        CurrentState.Exit();
        CurrentState = state;
        state.Enter();
        return true;
    }
}
