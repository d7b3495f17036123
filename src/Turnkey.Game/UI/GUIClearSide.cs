namespace Turnkey.Game.UI;

/// <summary>Which way an element keeps clear of the others it makes way for.</summary>
public enum GUIClearSide
{
    /// <summary>The whole element rises above them.</summary>
    Above,

    /// <summary>Its top edge drops below them.</summary>
    Below,
}
