namespace Turnkey.Game.Configs;

/// <summary>Canteen feeding: how much a prisoner may ask for and how long one portion takes to eat.</summary>
public sealed class WishConfig
{
    public int MaxFoodCount { get; init; }

    /// <summary>Seconds.</summary>
    public float EatingOneFoodTime { get; init; }
}
