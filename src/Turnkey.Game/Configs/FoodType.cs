namespace Turnkey.Game.Configs;

/// <summary>A kind of food on the canteen's counter.</summary>
public enum FoodType
{
    Bakes = 0,
    Fruits = 1,
    Meat = 2,
}
