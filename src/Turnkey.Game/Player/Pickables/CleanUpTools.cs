namespace Turnkey.Game.Player.Pickables;

/// <summary>A carried object of its own kind: the bucket and mop that clean a cell.</summary>
public sealed class CleanUpTools : PickableObject
{
}
