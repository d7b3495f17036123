namespace Turnkey.Game.Player.Pickables;

/// <summary>Where a carried object stands: pooled or hidden, waiting to be taken, carried, or lying loose.</summary>
public enum CollectableObjectState
{
    NotActive = 0,
    Ready = 1,
    Picked = 2,
    Leaved = 3,
}
