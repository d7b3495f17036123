namespace Turnkey.Content.Prison.Plan;

/// <summary>Which way a straight line on the floor plan runs.</summary>
public enum Axis
{
    /// <summary>East–west, at a fixed z.</summary>
    AlongX,

    /// <summary>South–north, at a fixed x.</summary>
    AlongZ,
}
