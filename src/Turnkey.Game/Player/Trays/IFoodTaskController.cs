using Turnkey.Game.Configs;

namespace Turnkey.Game.Player.Trays;

/// <summary>The feeding task as the tray state reports to it: what is on the tray and whether it is complete.</summary>
public interface IFoodTaskController
{
    void OnFoodTaskDataChanged(IReadOnlyList<FoodData> foodsData);

    void SetFoodCollected(bool isCollected);
}
