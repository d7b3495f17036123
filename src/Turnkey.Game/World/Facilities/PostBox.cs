using Turnkey.Engine.Localization;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Hud;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.World.Buildings;

namespace Turnkey.Game.World.Facilities;

/// <summary>
/// The post box in the yard where parcels are handed in. The guard's aim names it and offers to give, but his action
/// key does nothing on it: the parcel's own task takes the parcel when he brings it.
/// </summary>
public sealed class PostBox : Component, IPurchasablePrisonObjectHandler, IInteractableObject
{
    public OffScreenTarget? OffScreenTarget { get; init; }

    public required GameObject View { get; init; }

    public BuildAnimator? ViewAnimator { get; init; }

    public LocalizedString Title { get; init; }

    public bool IsInteractable { get; init; } = true;

    public InteractionIcon GetInteractionIconForInteractor(PlayerObjectsInteractor interactor) => InteractionIcon.Give;

    public void OnInteractionStarted(PlayerInteractionType interactionType)
    {
    }

    public void OnInteractionFinished(PlayerInteractionType interactionType)
    {
    }

    /// <summary>Whether a parcel can be handed in: only once the box is built.</summary>
    public bool CanTakeObject() => View.ActiveSelf;

    public void SetInteractionData(BuildingInteractionData? data)
    {
    }

    public void SetAsBuilt(bool isBuilt, bool isAnimated)
    {
        View.SetActive(isBuilt);
        if (isAnimated)
        {
            ViewAnimator?.SetTrigger(BuildAnimator.BuiltTrigger);
        }
    }
}
