namespace Turnkey.Game.Player.Pickables;

/// <summary>A carried object of its own kind: medicine for a sick prisoner.</summary>
public sealed class Medical : PickableObject
{
}
