using System.Numerics;
using Turnkey.Content.Prison.Furnishing;
using Turnkey.Content.Prison.Plan;
using Turnkey.Content.Props.Furniture;
using static Turnkey.Content.Prison.Gathering.GatheringPlan;

namespace Turnkey.Content.Prison.Gathering;

/// <summary>
/// The yard: the prisoners wait before the doors they go through, stand along the fences and the courts' edges,
/// talk in the painted circles on the open asphalt, sit on the benches and watch duels from round the ring.
/// </summary>
public static class YardPlaces
{
    private static readonly Area Yard = FloorPlan.Yard.Area;

    public static readonly IReadOnlyList<Vector3> ToCellsWaiting =
        PointLayout.Block(new Area(West: -3.6f, East: 3.6f, South: 9.1f, North: Yard.North - 0.5f), columns: 8, rows: 3);

    /// <summary>By the kitchen's door, on the strip between the courts and the fence.</summary>
    public static readonly IReadOnlyList<Vector3> ToKitchenWaiting =
        PointLayout.Block(new Area(West: 10.6f, East: Yard.East - OffTheWall, South: -1.6f, North: 5.6f), columns: 3, rows: 8);

    public static readonly IReadOnlyList<Vector3> Standing =
    [
        // Along the west fence, either side of the registry's door.
        .. PointLayout.Row(new(Yard.West + 1.7f, 0f, -9f), new(Yard.West + 1.7f, 0f, -4.5f), 4),
        .. PointLayout.Row(new(Yard.West + 1.7f, 0f, 4f), new(Yard.West + 1.7f, 0f, 8.5f), 4),

        // Along the east fence, south of the vending machine.
        .. PointLayout.Row(new(Yard.East - 1.7f, 0f, -9f), new(Yard.East - 1.7f, 0f, -4.5f), 4),

        // Beside the way down from the cells, along the courts' edges.
        .. PointLayout.Row(new(-2.3f, 0f, 3.8f), new(-2.3f, 0f, 7.2f), 3),
        .. PointLayout.Row(new(2.3f, 0f, 3.8f), new(2.3f, 0f, 7.2f), 3),

        // The corners of the crossing.
        new(-2.4f, 0f, 2.4f), new(2.4f, 0f, 2.4f), new(-2.4f, 0f, -2.4f), new(2.4f, 0f, -2.4f),
    ];

    public const float SmallCircleRadius = 1.1f;

    /// <summary>A large circle stands on the painted ring.</summary>
    public const float LargeCircleRadius = FurnishingPlan.TalkCircleRadius;

    public static IReadOnlyList<Vector3> CircleCentres => FurnishingPlan.TalkCircles;

    /// <summary>Round the duel ring, five to a side.</summary>
    public static readonly IReadOnlyList<Vector3> Viewers =
        PointLayout.AroundSquare(FurnishingPlan.DuelRing, (FurnishingPlan.DuelRingSide / 2f) + ViewerStandOff, DuelViewers / 4);

    /// <summary>The duellist waits on the ring's west side, and the guard takes him on from its east side.</summary>
    public static readonly Vector3 Fighter = FurnishingPlan.DuelRing + new Vector3(-FurnishingPlan.DuelRingSide / 4f, YardFurniture.DuelRingFloor, 0f);

    public static readonly Vector3 TargetZone = FurnishingPlan.DuelRing + new Vector3(FurnishingPlan.DuelRingSide / 4f, YardFurniture.DuelRingFloor, 0f);

    /// <summary>In the middle of the yard, north of the crossing's circle.</summary>
    public static readonly Vector3 WayPoint = new(0f, 0f, 2.7f);
}
