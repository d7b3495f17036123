using Turnkey.Game.Player.Pickables;

namespace Turnkey.Game.Player.Interaction;

/// <summary>Hears what the guard's hands take, drop and hand over (task steps, the target observer, analytics).</summary>
public interface IPlayerObjectsInteractorObserver
{
    /// <summary>A take with empty hands has begun; the take animation starts.</summary>
    void PlayerObjectsInteractorStartedObjectPicking(PlayerObjectsInteractor interactor, PickableObject obj);

    void PlayerObjectsInteractorObjectPicked(PlayerObjectsInteractor interactor, PickableObject obj);

    /// <summary>The held object was thrown or fell from the hands.</summary>
    void PlayerObjectsInteractorObjectDropped(PlayerObjectsInteractor interactor, PickableObject obj);

    /// <summary>The held object was handed to <paramref name="target"/>, a prisoner.</summary>
    void PlayerObjectsInteractorObjectTransferred(PlayerObjectsInteractor interactor, PickableObject obj, IInteractableObject target);
}
