using System.Numerics;
using Turnkey.Engine.Navigation;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Game.World;

namespace Turnkey.Content.Prison;

/// <summary>
/// The walkable floor of the prison for the prisoners' paths, baked once the level and its furniture stand in the started scene. Doors
/// carry their own obstacles, so a closed door cuts the floor without a new bake.
/// </summary>
public static class PrisonNavigation
{
    /// <summary>Room around the footprint so the walls' outer faces are baked too.</summary>
    private const float Margin = 1f;

    /// <summary>Floors lie at ground level; anything lower or higher is not a floor.</summary>
    private const float LowestFloor = -0.5f;
    private const float HighestFloor = 0.5f;

    /// <summary>Adds to the level what bakes its floor when the scene starts.</summary>
    public static NavigationSurface AddTo(GameObject level)
    {
        var footprint = FloorPlan.Footprint;
        var area = new Bounds(
            new Vector3(footprint.West - Margin, LowestFloor, footprint.South - Margin),
            new Vector3(footprint.East + Margin, HighestFloor, footprint.North + Margin));
        // The guard's own barriers are no walls to the prisoners.
        var settings = new NavigationBakeSettings { Area = area, LayerMask = ~(1 << PrisonLayers.GuardBarrier) };
        return level.Add(new NavigationSurface { Settings = settings });
    }
}
