namespace Turnkey.Game.Player.Pickables;

/// <summary>A carried object of its own kind: the basketball of the basketball court.</summary>
public sealed class Ball : PickableObject
{
}
