namespace Turnkey.Game.Player.Pickables;

/// <summary>A carried object of its own kind: the book a prisoner reads.</summary>
public sealed class Book : PickableObject
{
}
