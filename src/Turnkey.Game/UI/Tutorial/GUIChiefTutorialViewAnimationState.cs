namespace Turnkey.Game.UI.Tutorial;

/// <summary>Where the chief's card stands; it takes taps only while shown.</summary>
public enum GUIChiefTutorialViewAnimationState
{
    Hidden = 0,
    Showing = 1,
    Shown = 2,
    Hiding = 3,
}
