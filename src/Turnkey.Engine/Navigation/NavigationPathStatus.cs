namespace Turnkey.Engine.Navigation;

/// <summary>How far a path gets: all the way, to the reachable point nearest the target, or nowhere.</summary>
public enum NavigationPathStatus
{
    /// <summary>The path ends at the target.</summary>
    Complete,

    /// <summary>The target cannot be reached; the path ends at the reachable point nearest to it.</summary>
    Partial,

    /// <summary>No path: the start or the target is off the walkable area, or no area is baked.</summary>
    Invalid,
}
