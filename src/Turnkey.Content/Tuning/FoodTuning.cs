using Turnkey.Game.Configs;

namespace Turnkey.Content.Tuning;

/// <summary>
/// How much a prisoner asks for at the canteen and how long he eats. Each kind of food is asked for up to
/// one less than the most, so a tray needs a place for that many of every kind.
/// </summary>
public static class FoodTuning
{
    public static readonly WishConfig Wish = new() { MaxFoodCount = 3, EatingOneFoodTime = 2.5f };
}
