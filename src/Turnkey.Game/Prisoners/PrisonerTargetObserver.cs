using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Player.Pickables;

namespace Turnkey.Game.Prisoners;

/// <summary>
/// Decides each frame whether a chilling prisoner turns to watch the guard: when the guard comes near with what he
/// waits for, or near and empty-handed while he has a task to give.
/// </summary>
public sealed class PrisonerTargetObserver(Prisoner prisoner, PlayerObjectsInteractor interactor, Action<bool> onObservingStatusChanged)
    : IPrisonerInteractionDataObserver, IPlayerObjectsInteractorObserver
{
    public bool IsActive { get; private set; }

    public bool ShouldObserve { get; private set; }

    public Prisoner Prisoner { get; } = prisoner;

    public PlayerObjectsInteractor PlayerInteractor { get; } = interactor;

    public Action<bool> OnObservingStatusChanged { get; } = onObservingStatusChanged;

    public void SetActive(bool isActive) => IsActive = isActive;

    public void UpdateCurrentInteractionData()
    {
    }

    public void PrisonerInteractionDataChanged(PrisonerInteractor interactor, PrisonerInteractionData? data)
    {
    }

    public void PlayerObjectsInteractorStartedObjectPicking(PlayerObjectsInteractor interactor, PickableObject obj)
    {
    }

    public void PlayerObjectsInteractorObjectPicked(PlayerObjectsInteractor interactor, PickableObject obj)
    {
    }

    public void PlayerObjectsInteractorObjectDropped(PlayerObjectsInteractor interactor, PickableObject obj)
    {
    }

    public void PlayerObjectsInteractorObjectTransferred(PlayerObjectsInteractor interactor, PickableObject obj, IInteractableObject target)
    {
    }
}
