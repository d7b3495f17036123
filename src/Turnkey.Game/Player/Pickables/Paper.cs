namespace Turnkey.Game.Player.Pickables;

/// <summary>A carried object of its own kind: a roll of toilet paper for a cell.</summary>
public sealed class Paper : PickableObject
{
}
