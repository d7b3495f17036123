namespace Turnkey.Game.Configs;

/// <summary>One line of food a prisoner or a tray wants: the kind, how many there are and how many are wanted.</summary>
public sealed class FoodData(FoodType foodType, int totalCount)
{
    public FoodType FoodType { get; } = foodType;

    public int CurrentCount { get; set; }

    public int TotalCount { get; set; } = totalCount;
}
