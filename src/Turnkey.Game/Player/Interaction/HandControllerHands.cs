/*
 * Adapts HandController to IPlayerHands by passing calls straight through, keeping no state beyond
 * the controller it wraps.
 */
using Turnkey.Game.Player.Hands;
using Turnkey.Game.Player.Pickables;

namespace Turnkey.Game.Player.Interaction;

/// <summary>The guard's animated hands as the interactor drives them.</summary>
public sealed class HandControllerHands(HandController hands) : IPlayerHands
{
    public HandController Hands => hands;

    public bool CanDoAction => hands.CanDoAction;

    public void TakeObject(PickableObject obj, Action? onComplete) => hands.TakeObject(obj, onComplete);

    /// <summary>
    /// While a tray is held, the controller throws the tray, whatever object is passed.
    /// </summary>
    public void ThrowObject(PickableObject obj, Action? onThrown) => hands.ThrowObject(obj, onThrown);

    public void GiveObject(PickableObject obj, Action? onGiven) => hands.GiveObject(obj, onGiven);

    public void InteractWithObject(IActionObject obj, Action? onInteracted) => hands.InteractWithObject(obj, onInteracted);

    public void OnObjectTransferred() => hands.OnObjectTransferred();

    public void DropObject() => hands.DropObject();

    public void WrongAction() => hands.WrongAction();

    /// <summary>
    /// Unlike a take or throw, this is not dropped while an action plays, so callers check
    /// CanDoAction first.
    /// </summary>
    public void TakeBit() => hands.TakeBit();

    /// <summary>
    /// Without animation, handsUpOnComplete has no effect.
    /// </summary>
    public void HideBit(bool isAnimated, bool handsUpOnComplete, bool updateMoveConditions) => hands.HideBit(isAnimated, handsUpOnComplete, updateMoveConditions);
}
