using System.Numerics;
using Turnkey.Content.Prison.Plan;
using static Turnkey.Content.Prison.Gathering.GatheringPlan;

namespace Turnkey.Content.Prison.Gathering;

/// <summary>
/// The kitchen: the food queue runs from the counter along the south wall and back up the west wall, short of
/// the door; the way out gathers along the north wall and the cage; the idle stand between the tables.
/// </summary>
public static class KitchenPlaces
{
    private static readonly Area Kitchen = FloorPlan.Kitchen.Area;

    /// <summary>How far from the cage's line the front of the food queue stands: the counter's depth and a walker's girth.</summary>
    private const float CounterStandOff = 1f;

    /// <summary>How far from the south and west walls the queue's long legs run.</summary>
    private const float QueueOffTheWall = OffTheWall + 0.05f;

    /// <summary>The aisle between the south tables and the middle one, where the queue's last leg runs back east.</summary>
    private const float MiddleAisle = 0.3f;

    /// <summary>Where that last leg ends, short of the middle table's seats.</summary>
    private const float LastLegEnd = 20.3f;

    /// <summary>North of the north tables' seats, where the way out gathers.</summary>
    private const float NorthAisle = 7.7f;

    private static readonly float CounterFront = FloorPlan.KitchenCageLine - CounterStandOff;

    /// <summary>The middle of the serving counter, where the front of the queue is served.</summary>
    public static readonly Vector3 CounterMiddle = new(FloorPlan.KitchenCageLine, 0f, FloorPlan.ServingCounter.Middle);

    public static readonly IReadOnlyList<Vector3> FoodQueue = PointLayout.AlongPath(
        [
            new(CounterFront, 0f, FloorPlan.ServingCounter.Middle),
            new(CounterFront, 0f, Kitchen.South + QueueOffTheWall),
            new(Kitchen.West + QueueOffTheWall + 0.05f, 0f, Kitchen.South + QueueOffTheWall),
            new(Kitchen.West + QueueOffTheWall + 0.05f, 0f, MiddleAisle),
            new(LastLegEnd, 0f, MiddleAisle),
        ],
        QueuePitch,
        FoodQueuePlaces);

    /// <summary>
    /// Where the few who wait along the door's wall start: north of its lock, so that the way along the wall from
    /// the alarm to the lock stays clear of the crowd.
    /// </summary>
    private const float NorthOfTheLock = 5.6f;

    public static readonly IReadOnlyList<Vector3> ToYardWaiting =
    [
        .. PointLayout.Block(new Area(West: Kitchen.West + 0.35f, East: FloorPlan.KitchenCageLine - 0.35f, South: NorthAisle, North: Kitchen.North - 0.4f), columns: 9, rows: 2),
        .. PointLayout.Row(new(Kitchen.West + OffTheWall + 0.1f, 0f, NorthOfTheLock), new(Kitchen.West + OffTheWall + 0.1f, 0f, 7.2f), 2),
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
