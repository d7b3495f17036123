namespace Turnkey.Content.Prison.Plan;

/// <summary>East or west, the two ways a cell can open.</summary>
public enum Side
{
    East,
    West,
}
