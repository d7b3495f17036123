using System.Numerics;
using Turnkey.Content.Prison.Furnishing;
using Turnkey.Content.Prison.Plan;
using Turnkey.Content.Props.Furniture;

namespace Turnkey.Content.Prison.Gathering;

/// <summary>
/// Where prisoners gather, stand, queue, talk, sit and watch, room by room, for a full prison of ten cells and
/// twenty prisoners. The rules the prisoners' logic leans on: a room's waiting points lie in that room, short of
/// the door they wait at, so outside the room beyond; standing points lie in their own room, clear of the cells;
/// way points lie deep inside their room, so that followers a metre or two behind the guard are in it too; and
/// every place is on the walkable floor, clear of walls, furniture and the ways through doors.
/// </summary>
public static class GatheringPlan
{
    /// <summary>Waiting points at a door: enough for every prisoner of a full prison and a few over.</summary>
    public const int WaitingPoints = 24;

    /// <summary>Only the day's newcomers wait at the registry's door to the yard.</summary>
    public const int RegistryToYardWaitingPoints = 8;

    public const int StandingPoints = 22;
    public const int FoodQueuePlaces = 20;
    public const int ClothesQueuePlaces = 4;
    public const int DuelViewers = 20;

    /// <summary>How far apart two people stand in a queue.</summary>
    public const float QueuePitch = 0.8f;

    /// <summary>How far before a shelf or counter the front of its queue stands.</summary>
    public const float QueueFrontStandOff = 0.9f;

    /// <summary>How far in front of a bench's middle line a seat's place on the floor lies: just clear of its front edge.</summary>
    public const float SeatStandOff = 0.55f;

    /// <summary>How far out from the duel ring's ropes the watchers stand.</summary>
    public const float ViewerStandOff = 1.1f;

    /// <summary>The guard's zone in the ring: the side across from the duellist, big enough to step into at once.</summary>
    public const float TargetZoneSide = 1.3f;

    // Talk circles: a circle of the least group is small, a larger one large; every room's circle places together
    // hold at least twenty when all are small.
    public const int MinUnitsInGroup = 5;
    public const int MaxUnitsInGroup = 6;

    private static readonly Area CellsRoom = FloorPlan.CellsRoom.Area;
    private static readonly Area Hall = FloorPlan.Hall;
    private static readonly Area Lobby = FloorPlan.Lobby;
    private static readonly Area Yard = FloorPlan.Yard.Area;
    private static readonly Area Kitchen = FloorPlan.Kitchen.Area;
    private static readonly Area Registry = FloorPlan.Registry.Area;

    /// <summary>How far from a wall's midline the nearest place stands: the wall's half and more than a walker's girth.</summary>
    private const float OffTheWall = 0.75f;

    /// <summary>How far from the cells' bars a standing prisoner keeps, clear of the gates and of the build pins before them.</summary>
    private const float OffTheBars = 1.6f;

    // The cells room: the prisoners wait in the lobby before the yard door, stand in two files down the hall and
    // talk in a row of circles along its middle; the clothes queue runs from the clothes shelf along the lobby.
    public static class CellsRoomPlaces
    {
        public static readonly IReadOnlyList<Vector3> ToYardWaiting =
            PointLayout.Block(Lobby with { West = -4f, East = 4f, South = Lobby.South + 1.5f, North = Lobby.North - 0.5f }, columns: 8, rows: 3);

        public static readonly IReadOnlyList<Vector3> Standing =
        [
            .. PointLayout.Row(new(Hall.West + OffTheBars, 0f, Hall.South + 1f), new(Hall.West + OffTheBars, 0f, Hall.North - 1f), StandingPoints / 2),
            .. PointLayout.Row(new(Hall.East - OffTheBars, 0f, Hall.South + 1f), new(Hall.East - OffTheBars, 0f, Hall.North - 1f), StandingPoints / 2),
        ];

        public const float SmallCircleRadius = 1f;
        public const float LargeCircleRadius = 1.2f;

        /// <summary>Down the hall's middle, stopping short of the guard's start at its far end.</summary>
        public static readonly IReadOnlyList<Vector3> CircleCentres = [new(0f, 0f, 18.9f), new(0f, 0f, 22.3f), new(0f, 0f, 25.7f), new(0f, 0f, 29.1f)];

        public static readonly IReadOnlyList<Vector3> ClothesQueue = Queue(FurnishingPlan.ClothesShelf.Position, -Vector3.UnitX, ClothesQueuePlaces);

        /// <summary>Between the first two talk circles, far enough from the yard door that a follower is in the hall too.</summary>
        public static readonly Vector3 WayPoint = new(0f, 0f, 20.6f);

        /// <summary>A spot in the lobby's west end, out of everyone's way.</summary>
        public static readonly Vector3 FreeStand = new(Lobby.West + 2f, 0f, Lobby.South + 2.5f);
    }

    // The yard: the prisoners wait before the doors they go through, stand along the fences and the courts' edges,
    // talk in the painted circles on the open asphalt, sit on the benches and watch duels from round the ring.
    public static class YardPlaces
    {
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

    // The kitchen: the food queue runs from the counter along the south wall and back up the west wall, short of
    // the door; the way out gathers along the north wall and the cage; the idle stand between the tables.
    public static class KitchenPlaces
    {
        private static readonly float CounterFront = FloorPlan.KitchenCageLine - QueueFrontStandOff - 0.1f;

        /// <summary>The middle of the serving counter, where the front of the queue is served.</summary>
        public static readonly Vector3 CounterMiddle = new(FloorPlan.KitchenCageLine, 0f, FloorPlan.ServingCounter.Middle);

        public static readonly IReadOnlyList<Vector3> FoodQueue = PointLayout.AlongPath(
            [
                new(CounterFront, 0f, FloorPlan.ServingCounter.Middle),
                new(CounterFront, 0f, Kitchen.South + 0.8f),
                new(Kitchen.West + OffTheWall + 0.1f, 0f, Kitchen.South + 0.8f),
                new(Kitchen.West + OffTheWall + 0.1f, 0f, 0.3f),
                new(20.3f, 0f, 0.3f),
            ],
            QueuePitch,
            FoodQueuePlaces);

        public static readonly IReadOnlyList<Vector3> ToYardWaiting =
        [
            .. PointLayout.Block(new Area(West: Kitchen.West + 0.35f, East: FloorPlan.KitchenCageLine - 0.35f, South: 7.7f, North: Kitchen.North - 0.4f), columns: 8, rows: 2),
            .. PointLayout.Row(new(Kitchen.West + OffTheWall + 0.1f, 0f, 4.8f), new(Kitchen.West + OffTheWall + 0.1f, 0f, 7.2f), 4),
            .. PointLayout.Row(new(FloorPlan.KitchenCageLine - 0.75f, 0f, 4.6f), new(FloorPlan.KitchenCageLine - 0.75f, 0f, 7.0f), 4),
        ];

        /// <summary>
        /// The kitchen has no floor to spare among its tables and queue, so its idle stand where the way out gathers:
        /// nobody idles here once the gathering starts.
        /// </summary>
        public static readonly IReadOnlyList<Vector3> Standing = [.. ToYardWaiting.Take(StandingPoints)];

        public const float SmallCircleRadius = 1f;
        public const float LargeCircleRadius = 1.2f;

        /// <summary>The one open floor among the tables: west of the middle table.</summary>
        public static readonly IReadOnlyList<Vector3> CircleCentres = [new(16.5f, 0f, 2.6f)];
    }

    // The registry: newcomers and leavers wait in its west half before the exit door, the admitted gather by the
    // door to the yard, and anyone idling here stands in the north half, clear of the desk and the shelves.
    public static class RegistryPlaces
    {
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

    /// <summary>A queue whose front stands before a shelf or counter facing it, and which runs away from it the given way.</summary>
    private static IReadOnlyList<Vector3> Queue(Vector3 front, Vector3 away, int places) =>
        PointLayout.Row(front + (away * QueueFrontStandOff), front + (away * (QueueFrontStandOff + (QueuePitch * (places - 1)))), places);
}
