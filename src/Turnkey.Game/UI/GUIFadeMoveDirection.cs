namespace Turnkey.Game.UI;

/// <summary>Which way a moving interface element goes as it hides.</summary>
public enum GUIFadeMoveDirection
{
    Left,
    Right,
    Up,
    Down,
}
