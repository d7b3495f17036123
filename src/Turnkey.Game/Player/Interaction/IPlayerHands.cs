using Turnkey.Game.Player.Pickables;

namespace Turnkey.Game.Player.Interaction;

/// <summary>
/// The guard's hands as the interactor drives them. A request that starts an action animation is ignored while
/// another one plays; then neither its effect nor its completion runs.
/// </summary>
public interface IPlayerHands
{
    /// <summary>True while no action animation plays.</summary>
    bool CanDoAction { get; }

    /// <summary>Takes the object into the hands (food goes onto the held tray); <paramref name="onComplete"/> runs when the take ends.</summary>
    void TakeObject(PickableObject obj, Action? onComplete);

    /// <summary>Throws the held object forward; <paramref name="onThrown"/> runs once it has left the hands.</summary>
    void ThrowObject(PickableObject obj, Action? onThrown);

    /// <summary>Holds the object out; <paramref name="onGiven"/> runs at the moment it is handed over.</summary>
    void GiveObject(PickableObject obj, Action? onGiven);

    /// <summary>Presses or pulls the thing; <paramref name="onInteracted"/> runs at the touch.</summary>
    void InteractWithObject(IActionObject obj, Action? onInteracted);

    /// <summary>The given object has left the hands.</summary>
    void OnObjectTransferred();

    /// <summary>Lets the held object fall, at once.</summary>
    void DropObject();

    void WrongAction();

    /// <summary>Arms the baton, letting a held object fall first.</summary>
    void TakeBit();

    void HideBit(bool isAnimated, bool handsUpOnComplete, bool updateMoveConditions);
}
