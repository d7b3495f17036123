using System.Numerics;
using Turnkey.Content.Prison.Plan;
using static Turnkey.Content.Prison.Gathering.GatheringPlan;

namespace Turnkey.Content.Prison.Gathering;

/// <summary>
/// The registry: newcomers and leavers wait in its west half before the exit door, the admitted gather by the
/// door to the yard, and anyone idling here stands in the north half, clear of the desk and the shelves.
/// </summary>
public static class RegistryPlaces
{
    private static readonly Area Registry = FloorPlan.Registry.Area;

    public static readonly IReadOnlyList<Vector3> ToExitWaiting =
        PointLayout.Block(new Area(West: Registry.West + OffTheWall, East: -20.1f, South: -2.75f, North: 0.85f), columns: 6, rows: 4);

    public static readonly IReadOnlyList<Vector3> ToYardWaiting =
        PointLayout.Block(new Area(West: -18f, East: Registry.East - OffTheWall + 0.35f, South: 2.95f, North: 4.75f), columns: 4, rows: 2);

    public static readonly IReadOnlyList<Vector3> Standing =
    [
        .. PointLayout.Block(new Area(West: Registry.West + OffTheWall, East: -20.1f, South: 2.7f, North: 5.4f), columns: 6, rows: 3),
        .. PointLayout.Row(new(-18.2f, 0f, -2.3f), new(-15.5f, 0f, -2.3f), 4),
    ];

    /// <summary>In the lane between the waiting and the standing, west of the desk.</summary>
    public static readonly Vector3 WayPoint = new(-21.6f, 0f, 1.8f);
}
