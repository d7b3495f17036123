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

    /// <summary>The north-east court; the courts lie mirrored in the yard's four quarters, so its edges are theirs too.</summary>
    private static readonly Area Court = FurnishingPlan.BasketballCourt.Area;

    /// <summary>How far in from the fence the prisoners along it stand: past the grass verge's edge.</summary>
    private const float FenceStandOff = 1.7f;

    /// <summary>How far from a court's edge those beside it stand, off the paint.</summary>
    private const float CourtStandOff = 0.7f;

    /// <summary>How far the waiting before the cells room spreads either side of its door: within the crossing, clear of the courts.</summary>
    private const float DoorWaitingHalfWidth = 2.6f;

    /// <summary>How far south of the cells room's wall the waiting before its door reaches, down the crossing's arm.</summary>
    private const float CellsWaitingDepth = 4.7f;

    /// <summary>How far north of the kitchen's door the waiting for it reaches, short of the basketball court's corner.</summary>
    private const float KitchenWaitingNorth = 2.95f;

    /// <summary>How far south of the kitchen's door the waiting for it reaches, short of the vending machine's buyer.</summary>
    private const float KitchenWaitingSouth = 4.6f;

    /// <summary>How far west of the basketball court's edge the waiting for the kitchen spreads, leaving the talk circle's ring clear.</summary>
    private const float KitchenWaitingOnTheCourt = 1f;

    /// <summary>
    /// How far from a door's wall the lane kept clear along it reaches into the yard. The guard rings the alarm on
    /// one side of the door and works its lock on the other, past the front of the crowd, and one coming from
    /// elsewhere comes along the wall: a lane open at both ends leaves nobody boxed out of the lock.
    /// </summary>
    private const float DoorLaneDepth = 1.6f;

    private static readonly float YardDoor = FloorPlan.YardDoor.Opening.Middle;
    private static readonly float KitchenDoor = FloorPlan.KitchenDoor.Opening.Middle;

    /// <summary>Down the crossing's arm before the cells room's door, short of a lane along its wall.</summary>
    public static readonly IReadOnlyList<Vector3> ToCellsWaiting = PointLayout.Block(
        new Area(West: YardDoor - DoorWaitingHalfWidth, East: YardDoor + DoorWaitingHalfWidth, South: Yard.North - CellsWaitingDepth, North: Yard.North - DoorLaneDepth),
        columns: 6,
        rows: 4);

    /// <summary>By the kitchen's door, on the strip between the courts and a lane along the kitchen's wall.</summary>
    public static readonly IReadOnlyList<Vector3> ToKitchenWaiting = PointLayout.Block(
        new Area(West: Court.East - KitchenWaitingOnTheCourt, East: Yard.East - DoorLaneDepth, South: KitchenDoor - KitchenWaitingSouth, North: KitchenDoor + KitchenWaitingNorth),
        columns: 3,
        rows: 8);

    public static readonly IReadOnlyList<Vector3> Standing =
    [
        // Along the west fence, either side of the registry's door, level with the courts.
        .. PointLayout.Row(new(Yard.West + FenceStandOff, 0f, -Court.North), new(Yard.West + FenceStandOff, 0f, -Court.South - 1.5f), 4),
        .. PointLayout.Row(new(Yard.West + FenceStandOff, 0f, Court.South + 1f), new(Yard.West + FenceStandOff, 0f, Court.North - 0.5f), 4),

        // Along the east fence, level with the south-east court, south of the vending machine.
        .. PointLayout.Row(new(Yard.East - FenceStandOff, 0f, -Court.North), new(Yard.East - FenceStandOff, 0f, -Court.South - 1.5f), 4),

        // Beside the way down from the cells, along the courts' edges, short of the waiting before the cells room.
        .. PointLayout.Row(new(-Court.West + CourtStandOff, 0f, Court.South + 0.8f), new(-Court.West + CourtStandOff, 0f, Court.North - 2.4f), 3),
        .. PointLayout.Row(new(Court.West - CourtStandOff, 0f, Court.South + 0.8f), new(Court.West - CourtStandOff, 0f, Court.North - 2.4f), 3),

        // Along the east fence between the kitchen's waiting and the post box.
        .. PointLayout.Row(new(Yard.East - FenceStandOff, 0f, Court.North - 2f), new(Yard.East - FenceStandOff, 0f, Court.North - 1f), 2),

        // The crossing's south corners; its north ones are the way from the cells and the registry to the way point.
        .. SouthCorners(Court.West - CourtStandOff + 0.1f),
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

    /// <summary>
    /// In the middle of the yard, north of the crossing's circle, where the way down from the cells meets the way in
    /// from the registry along the crossing's arm; both stay clear of the circles and of the standing.
    /// </summary>
    public static readonly Vector3 WayPoint = new(YardDoor, 0f, Court.South - 0.3f);

    /// <summary>The two south corners of a square round the crossing's middle.</summary>
    private static Vector3[] SouthCorners(float half) => [new(-half, 0f, -half), new(half, 0f, -half)];
}
