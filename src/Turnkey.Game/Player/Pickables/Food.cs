namespace Turnkey.Game.Player.Pickables;

/// <summary>A carried object of its own kind: one portion of food that goes onto a tray.</summary>
public sealed class Food : PickableObject
{
}
