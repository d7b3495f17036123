using Turnkey.Game.Core;
using Turnkey.Game.Player.Interaction;

namespace Turnkey.Game.Player.Trays;

/// <summary>A state of the guard's own small machine, beside his movement.</summary>
public class PlayerState(PlayerObjectsInteractor playerInteractor) : IState
{
    protected readonly PlayerObjectsInteractor _playerInteractor = playerInteractor;

    public virtual void OnEnter()
    {
    }

    public virtual void OnExit()
    {
    }

    public virtual void OnUpdate()
    {
    }
}
