namespace Turnkey.Game.Player.Pickables;

/// <summary>A carried object of its own kind: the guitar a prisoner plays in the yard.</summary>
public sealed class Guitar : PickableObject
{
}
