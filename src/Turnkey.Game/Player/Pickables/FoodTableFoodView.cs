using Turnkey.Engine.Localization;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Configs;
using Turnkey.Game.Hud;
using Turnkey.Game.Player.Interaction;

namespace Turnkey.Game.Player.Pickables;

/// <summary>One dish on the canteen's counter: acting on it puts its food on the tray being filled, when one is.</summary>
public sealed class FoodTableFoodView : Component
{
    private IFoodInteractor? _foodInteractorController;

    public required FoodType FoodType { get; init; }

    public OffScreenTarget? OffScreenTarget { get; init; }

    public LocalizedString Title { get; init; }

    public bool IsInteractable { get; set; } = true;

    public void SetInteractorController(IFoodInteractor? foodInteractor) => _foodInteractorController = foodInteractor;

    public InteractionIcon GetInteractionIconForInteractor() => InteractionIcon.Take;

    public void PerformAction() => _foodInteractorController?.OnFoodViewInteracted(FoodType);
}
