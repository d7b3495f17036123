namespace Turnkey.Game.Player.Pickables;

/// <summary>The outline's colour: the usual one, or the warning one.</summary>
public enum HighlighterColor
{
    Normal = 0,
    Danger = 1,
}
