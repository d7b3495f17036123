/*
 * Stands in for the player's animated hands by finishing each request inside the call and running
 * its callback there. A taken object is parented to the slot and remembered as held until it is
 * thrown, dropped or reported as transferred. Other requests only add a word to a list that tests
 * read.
 */
using Turnkey.Engine.Scenes;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Player.Pickables;

namespace Turnkey.Tests.Game.Player.Interaction;

/// <summary>Hands that finish every move at once: they hang a taken object on a slot and throw from a point, as the real ones do at their events.</summary>
internal sealed class InstantHands(Transform slot, Transform throwPoint) : IPlayerHands
{
    private PickableObject? held;

    /// <summary>Set to make the hands ignore requests, as while an animation plays.</summary>
    public bool Busy { get; set; }

    public bool CanDoAction => !Busy;

    public List<string> Moves { get; } = [];

    public void TakeObject(PickableObject obj, Action? onComplete)
    {
        // A busy request is discarded, not queued, and its callback does not run.
        if (Busy)
        {
            return;
        }

        if (obj is Food food)
        {
            // Food goes into a held tray that accepts its type; the tray stays the held object and
            // onComplete is not called.
            if (held is Tray tray && tray.IsCanPutObjectByType(food.FoodType))
            {
                tray.AddObject(food);
                tray.PutObject(food);
            }

            return;
        }

        obj.Transform.SetParent(slot, keepWorld: false);
        obj.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        obj.OnPicked();
        held = obj;
        onComplete?.Invoke();
    }

    public void ThrowObject(PickableObject obj, Action? onThrown)
    {
        if (Busy)
        {
            return;
        }

        obj.Transform.SetParent(null, keepWorld: true);
        obj.Transform.Position = throwPoint.Position;
        obj.Throw(throwPoint.Forward);
        // Cleared before the callback, so code run from it finds the hands empty.
        held = null;
        onThrown?.Invoke();
    }

    public void GiveObject(PickableObject obj, Action? onGiven)
    {
        if (Busy)
        {
            return;
        }

        // Giving leaves the object held; OnObjectTransferred is what clears it.
        Moves.Add("give");
        onGiven?.Invoke();
    }

    public void InteractWithObject(IActionObject obj, Action? onInteracted)
    {
        if (Busy)
        {
            return;
        }

        Moves.Add("interact");
        onInteracted?.Invoke();
    }

    public void OnObjectTransferred() => held = null;

    public void DropObject()
    {
        held?.FallDown();
        held = null;
    }

    public void WrongAction() => Moves.Add("wrong");

    public void TakeBit() => Moves.Add("take bit");

    public void HideBit(bool isAnimated, bool handsUpOnComplete, bool updateMoveConditions) => Moves.Add("hide bit");
}
