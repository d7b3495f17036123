namespace Turnkey.Game.Player.Hands;

/// <summary>The moments inside a hand animation at which its effect happens: the grab, the hand-over, the hit.</summary>
public enum HandAnimationEvent
{
    FillTray = 0,
    PickUpObject = 1,
    GiveObject = 2,
    Attack = 3,
    Interact = 4,
    Throw = 5,
    ReadyToTakeBit = 6,
}
