using Turnkey.Game.Configs;

namespace Turnkey.Game.Player.Trays;

/// <summary>
/// The HUD's food panel reduced to its state, for a scene without the drawn HUD: whether it is shown, whose
/// order it shows, and the count of each food as last shown. A food nobody asked for is hidden.
/// </summary>
public sealed class ImmediateFoodPanel : IFoodPanel
{
    private readonly Dictionary<FoodType, (int Current, int Total)> _shown = [];

    public bool IsActive { get; private set; }

    public string PrisonerName { get; private set; } = "";

    /// <summary>The foods shown now, each with its count on the tray and the count asked for.</summary>
    public IReadOnlyDictionary<FoodType, (int Current, int Total)> Shown => _shown;

    public void SetTaskData(IReadOnlyList<FoodData> foodsData, FoodTaskData taskData)
    {
        _shown.Clear();
        PrisonerName = taskData.PrisonerName;
        foreach (var data in foodsData)
        {
            UpdateFoodCount(data);
        }
    }

    public void UpdateFoodCount(FoodData foodData)
    {
        if (foodData.TotalCount > 0)
        {
            _shown[foodData.FoodType] = (foodData.CurrentCount, foodData.TotalCount);
        }
        else
        {
            _shown.Remove(foodData.FoodType);
        }
    }

    public void SetActive(bool isActive) => IsActive = isActive;
}
