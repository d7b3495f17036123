using Turnkey.Game.Configs;

namespace Turnkey.Game.Player.Trays;

/// <summary>One serving of the canteen: the food a prisoner asked for and the task that waits for it.</summary>
public sealed class FoodTaskData
{
    public required IFoodTaskController FoodTaskController { get; init; }

    public required IReadOnlyList<FoodData> FoodsData { get; init; }

    /// <summary>The prisoner being served, by name, for the food panel.</summary>
    public string PrisonerName { get; init; } = "";

    /// <summary>The prisoner being served, for his portrait; none shows a plain face.</summary>
    public Turnkey.Game.Prisoners.Prisoner? Prisoner { get; init; }
}
