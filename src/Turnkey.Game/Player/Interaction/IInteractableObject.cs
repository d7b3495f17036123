using Turnkey.Engine.Localization;

namespace Turnkey.Game.Player.Interaction;

/// <summary>Something the guard's aim can select: it names itself on the HUD and lights up while aimed at.</summary>
public interface IInteractableObject
{
    LocalizedString Title { get; }

    /// <summary>False leaves the object selectable but inert: no icon and no action.</summary>
    bool IsInteractable { get; }

    void OnInteractionStarted(PlayerInteractionType interactionType);

    void OnInteractionFinished(PlayerInteractionType interactionType);

    InteractionIcon GetInteractionIconForInteractor(PlayerObjectsInteractor interactor);
}
