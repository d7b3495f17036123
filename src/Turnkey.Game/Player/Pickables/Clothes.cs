namespace Turnkey.Game.Player.Pickables;

/// <summary>A carried object of its own kind: a set of clean prison clothes.</summary>
public sealed class Clothes : PickableObject
{
}
