using Turnkey.Game.Configs;

namespace Turnkey.Game.Player.Trays;

/// <summary>Told when the guard works a dish of the food counter.</summary>
public interface IFoodInteractor
{
    void OnFoodViewInteracted(FoodType type);
}
