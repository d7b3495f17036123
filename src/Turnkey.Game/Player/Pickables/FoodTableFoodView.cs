/*
 * Passes the guard's action on a dish to whichever food interactor is set at that moment, telling
 * it only the food type; the receiver decides what happens to the tray.
 */
using Turnkey.Engine.Localization;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Configs;
using Turnkey.Game.Hud;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Player.Trays;

namespace Turnkey.Game.Player.Pickables;

/// <summary>A dish of the canteen's food counter: working it puts one food of its kind onto the held tray.</summary>
public sealed class FoodTableFoodView : Component, IActionObject
{
    /// <summary>
    /// The plain name means this namespace's interface, which wins over the one imported from
    /// Trays. While null, working the dish does nothing.
    /// </summary>
    private IFoodInteractor? _foodInteractorController;

    public required FoodType FoodType { get; init; }

    public LocalizedString Title { get; init; }

    public OffScreenTarget? OffScreenTarget { get; init; }

    public bool IsInteractable { get; set; } = true;

    public void SetInteractorController(IFoodInteractor? controller) => _foodInteractorController = controller;

    public void OnInteractionStarted(PlayerInteractionType interactionType)
    {
    }

    public void OnInteractionFinished(PlayerInteractionType interactionType)
    {
    }

    public InteractionIcon GetInteractionIconForInteractor(PlayerObjectsInteractor interactor) => InteractionIcon.Take;

    /// <summary>
    /// IsInteractable is not checked here, so a call gets through even when it is false.
    /// </summary>
    public void PerformAction() => _foodInteractorController?.OnFoodViewInteracted(FoodType);
}
