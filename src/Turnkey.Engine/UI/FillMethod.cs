namespace Turnkey.Engine.UI;

/// <summary>How an image shows only part of itself, for progress bars and timers.</summary>
public enum FillMethod
{
    /// <summary>The whole image.</summary>
    None,

    /// <summary>From the left edge (or the right, with the fill origin reversed).</summary>
    Horizontal,

    /// <summary>From the bottom edge (or the top, with the fill origin reversed).</summary>
    Vertical,

    /// <summary>A sweep about the centre that starts at the top.</summary>
    Radial,
}
