namespace Turnkey.Content.Prison.Building;

/// <summary>How a floor's two tones are laid.</summary>
public enum FloorPattern
{
    /// <summary>Square tiles in a checker.</summary>
    Checker,

    /// <summary>Boards running east–west, alternating in tone.</summary>
    Planks,
}
