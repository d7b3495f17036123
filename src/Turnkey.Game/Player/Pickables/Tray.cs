namespace Turnkey.Game.Player.Pickables;

/// <summary>A canteen tray the guard fills at the counter and carries to a prisoner's seat.</summary>
public class Tray : PickableObject
{
}
