namespace Turnkey.Game.Player.Pickables;

/// <summary>A carried object of its own kind: bandages for a hurt prisoner.</summary>
public sealed class Bandages : PickableObject
{
}
