namespace Turnkey.Game.Player.Pickables;

/// <summary>A carried object of its own kind: something bought from the vending machine, with its price.</summary>
public sealed class ProductObject : PickableObject
{
    public int Price { get; init; }
}
