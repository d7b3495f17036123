namespace Turnkey.Game.Player.Pickables;

/// <summary>A carried object of its own kind: a parcel from the post box.</summary>
public sealed class Parcel : PickableObject
{
}
