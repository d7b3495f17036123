namespace Turnkey.Game.UI.Tutorial;

/// <summary>What the tutorial's hand is showing the player to do.</summary>
public enum GUITutorialHandHint
{
    None = 0,
    Moving = 1,
    Rotation = 2,
    TakeWeapon = 3,
    TapFight = 4,
}
