using Strivo.Input.PlayerInput;
using Strivo.Movement;
using Turnkey.Engine.Audio;

namespace Strivo;

/// <summary>One way the body moves, entered and left by its state machine and ticked each frame while current.</summary>
public abstract class PlayerState(Player player, PlayerStateMachine stateMachine, PlayerData playerData, StrivoPlayerRotation playerRotation)
{
    protected Player Player { get; } = player;

    protected PlayerStateMachine StateMachine { get; } = stateMachine;

    protected PlayerData PlayerData { get; } = playerData;

    protected StrivoPlayerRotation PlayerRotation { get; } = playerRotation;

    protected IPlayerInput Input => Player.Input;

    protected IMovement Movement => Player.Movement;

    protected ICharacterBody Body => Player.Body;

    /// <summary>Whether the machine may enter this state.</summary>
    public virtual bool IsChanged() => true;

    public virtual void Enter()
    {
    }

    public virtual void Exit()
    {
    }

    public virtual void Update()
    {
    }

    protected void PlaySound(AudioClip? clip)
    {
        if (clip is not null)
        {
            Player.PlaySound(clip);
        }
    }
}
