using System.Numerics;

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

    /// <summary>A circle of the least group is small, a larger one large; a room's circle places together hold twenty when all are small.</summary>
    public const int MinUnitsInGroup = 5;
    public const int MaxUnitsInGroup = 6;

    /// <summary>How far from a wall's midline the nearest place stands: the wall's half and more than a walker's girth.</summary>
    public const float OffTheWall = 0.75f;

    /// <summary>How far from the cells' bars a standing prisoner keeps, clear of the gates and of the build pins before them.</summary>
    public const float OffTheBars = 1.6f;

    /// <summary>A queue whose front stands before a shelf or counter facing it, and which runs away from it the given way.</summary>
    public static IReadOnlyList<Vector3> Queue(Vector3 front, Vector3 away, int places) =>
        PointLayout.Row(front + (away * QueueFrontStandOff), front + (away * (QueueFrontStandOff + (QueuePitch * (places - 1)))), places);
}
