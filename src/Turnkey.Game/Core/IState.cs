namespace Turnkey.Game.Core;

/// <summary>A state of a <see cref="StateMachine{T}"/>: told when it becomes current and when it stops being so.</summary>
public interface IState
{
    void OnEnter();

    void OnExit();
}
