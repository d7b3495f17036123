using Turnkey.Engine.Scenes;
using Turnkey.Game.Configs;
using Turnkey.Game.Hud;
using Turnkey.Game.Player.Pickables;

namespace Turnkey.Game.World.Furniture;

/// <summary>The canteen's food counter: one dish of each kind of food, and its HUD marker.</summary>
public sealed class FoodTable : Component
{
    public required IReadOnlyList<FoodTableFoodView> FoodViews { get; init; }

    public OffScreenTarget? OffScreenTarget { get; init; }

    /// <summary>Every dish reports to whoever fills a tray now; none while nobody does.</summary>
    public void SetInteractorController(IFoodInteractor? foodInteractor)
    {
        foreach (var view in FoodViews)
        {
            view.SetInteractorController(foodInteractor);
        }
    }

    /// <summary>The food types of the dishes that are out, in counter order.</summary>
    public List<FoodType> GetAvailableFoodTypes()
    {
        var types = new List<FoodType>();
        foreach (var view in FoodViews)
        {
            if (view.GameObject.ActiveInHierarchy)
            {
                types.Add(view.FoodType);
            }
        }

        return types;
    }

    public FoodTableFoodView? GetViewByType(FoodType foodType)
    {
        foreach (var view in FoodViews)
        {
            if (view.FoodType == foodType)
            {
                return view;
            }
        }

        return null;
    }
}
