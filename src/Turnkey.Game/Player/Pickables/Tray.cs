namespace Turnkey.Game.Player.Pickables;

/// <summary>A carried object of its own kind: the canteen tray that the guard fills with food.</summary>
public sealed class Tray : PickableObject
{
}
