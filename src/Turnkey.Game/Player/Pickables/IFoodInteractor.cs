using Turnkey.Game.Configs;

namespace Turnkey.Game.Player.Pickables;

/// <summary>Whoever fills a tray at the counter: told which dish the guard acted on.</summary>
public interface IFoodInteractor
{
    void OnFoodViewInteracted(FoodType foodType);
}
