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

    /// <summary>The registry's west half, from the pen's wall to short of the medicine shelf and the desk.</summary>
    private static readonly Area WestHalf = Registry with { West = Registry.West + OffTheWall, East = -20.1f };

    /// <summary>
    /// The lane from the pen's door to the desk, kept clear: those waiting for the exit stand south of it, those
    /// idling north of it.
    /// </summary>
    private const float LaneSouth = 0.85f;
    private const float LaneNorth = 2.7f;

    /// <summary>How far in from the south wall the nearest place stands, before the shelves' fronts.</summary>
    private const float OffTheShelves = 1.25f;

    public static readonly IReadOnlyList<Vector3> ToExitWaiting =
        PointLayout.Block(WestHalf with { South = Registry.South + OffTheShelves, North = LaneSouth }, columns: 6, rows: 4);

    /// <summary>By the door to the yard, north of it and clear of the security room's door.</summary>
    public static readonly IReadOnlyList<Vector3> ToYardWaiting =
        PointLayout.Block(new Area(West: -18f, East: Registry.East - OffTheWall + 0.35f, South: 2.95f, North: 4.75f), columns: 4, rows: 2);

    public static readonly IReadOnlyList<Vector3> Standing =
    [
        .. PointLayout.Block(WestHalf with { South = LaneNorth, North = Registry.North - 0.6f }, columns: 6, rows: 3),

        // Along the south wall between the bandages shelf and the door to the yard.
        .. PointLayout.Row(new(-18.2f, 0f, Registry.South + 1.7f), new(-15.5f, 0f, Registry.South + 1.7f), 4),
    ];

    /// <summary>In the lane between the waiting and the standing, west of the desk.</summary>
    public static readonly Vector3 WayPoint = new(-21.6f, 0f, (LaneSouth + LaneNorth) / 2f);
}
