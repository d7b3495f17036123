using System.Numerics;

namespace Turnkey.Engine.Navigation;

/// <summary>
/// The walkable area of the running game: bake it once the level stands, then ask it for places and paths.
/// Agents, obstacles and links find it here by themselves.
/// </summary>
public static class Navigation
{
    /// <summary>The baked area, or none before the first bake of this run.</summary>
    public static INavigationArea? Area => NavigationSystem.Current?.Grid;

    /// <summary>
    /// Bakes the walkable area from the solid colliders of the loaded scenes, carves the enabled obstacles into it
    /// and places the agents that are already enabled. A new bake replaces the old one.
    /// </summary>
    public static INavigationArea Bake(NavigationBakeSettings settings) => NavigationSystem.Obtain().Bake(settings);

    public static bool SamplePosition(Vector3 point, float maxDistance, out NavigationHit hit)
    {
        if (Area is { } area)
        {
            return area.SamplePosition(point, maxDistance, out hit);
        }

        hit = default;
        return false;
    }

    /// <summary>Fills <paramref name="path"/> with the way from one point to another; invalid while nothing is baked.</summary>
    public static NavigationPathStatus CalculatePath(Vector3 from, Vector3 to, NavigationPath path)
    {
        if (Area is { } area)
        {
            return area.CalculatePath(from, to, path);
        }

        path.Clear();
        return NavigationPathStatus.Invalid;
    }

    /// <summary>Whether a complete path exists now; cheap enough to ask every frame.</summary>
    public static bool HasCompletePath(Vector3 from, Vector3 to) => Area?.HasCompletePath(from, to) ?? false;
}
