using Turnkey.Engine.Localization;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Hud;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.World.Buildings;

namespace Turnkey.Game.World.Facilities;

/// <summary>The post box in the yard where parcels are handed in.</summary>
public sealed class PostBox : Component, IPurchasablePrisonObjectHandler
{
    public OffScreenTarget? OffScreenTarget { get; init; }

    public required GameObject View { get; init; }

    public BuildAnimator? ViewAnimator { get; init; }

    public LocalizedString Title { get; init; }

    public bool IsInteractable { get; init; } = true;

    public InteractionIcon GetInteractionIconForInteractor() => InteractionIcon.Give;

    public void OnInteractionStarted()
    {
    }

    public void OnInteractionFinished()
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
