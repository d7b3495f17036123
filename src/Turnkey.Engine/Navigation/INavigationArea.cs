using System.Numerics;

namespace Turnkey.Engine.Navigation;

/// <summary>The walkable area as the agents and the game see it: where one can stand, and how to get somewhere.</summary>
public interface INavigationArea
{
    /// <summary>The walkable point nearest to <paramref name="point"/> within <paramref name="maxDistance"/>.</summary>
    bool SamplePosition(Vector3 point, float maxDistance, out NavigationHit hit);

    /// <summary>Fills <paramref name="path"/> with the smoothed way from one point to another and returns its status.</summary>
    NavigationPathStatus CalculatePath(Vector3 from, Vector3 to, NavigationPath path);

    /// <summary>Whether a complete path exists, from the area's regions and its doors alone, with no search.</summary>
    bool HasCompletePath(Vector3 from, Vector3 to);
}
