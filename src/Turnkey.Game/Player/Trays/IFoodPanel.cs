using Turnkey.Game.Configs;

namespace Turnkey.Game.Player.Trays;

/// <summary>The HUD's food panel: the foods the served prisoner wants and how many are on the tray.</summary>
public interface IFoodPanel
{
    void SetTaskData(IReadOnlyList<FoodData> foodsData, FoodTaskData taskData);

    void UpdateFoodCount(FoodData foodData);

    void SetActive(bool isActive);
}
