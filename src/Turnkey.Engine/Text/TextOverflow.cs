namespace Turnkey.Engine.Text;

/// <summary>What happens to text that does not fit its rectangle.</summary>
public enum TextOverflow
{
    /// <summary>It runs on past the edges.</summary>
    Overflow,

    /// <summary>Lines past the bottom edge, and characters past the right edge of unwrapped lines, are left out.</summary>
    Truncate,

    /// <summary>As truncate, with "…" at the end of the last line that shows.</summary>
    Ellipsis,
}
