using System.Numerics;
using Turnkey.Content.Prison.Furnishing;
using Turnkey.Content.Prison.Plan;
using static Turnkey.Content.Prison.Gathering.GatheringPlan;

namespace Turnkey.Content.Prison.Gathering;

/// <summary>
/// The cells room: the prisoners wait in the lobby before the yard door, stand in two files down the hall and
/// talk in a row of circles along its middle; the clothes queue runs from the clothes shelf along the lobby.
/// </summary>
public static class CellsRoomPlaces
{
    private static readonly Area Hall = FloorPlan.Hall;
    private static readonly Area Lobby = FloorPlan.Lobby;

    public static readonly IReadOnlyList<Vector3> ToYardWaiting =
        PointLayout.Block(Lobby with { West = Hall.West, East = Hall.East, South = Lobby.South + 1.5f, North = Lobby.North - 0.5f }, columns: 8, rows: 3);

    public static readonly IReadOnlyList<Vector3> Standing =
    [
        .. PointLayout.Row(new(Hall.West + OffTheBars, 0f, Hall.South + 1f), new(Hall.West + OffTheBars, 0f, Hall.North - 1f), StandingPoints / 2),
        .. PointLayout.Row(new(Hall.East - OffTheBars, 0f, Hall.South + 1f), new(Hall.East - OffTheBars, 0f, Hall.North - 1f), StandingPoints / 2),
    ];

    public const float SmallCircleRadius = 1f;
    public const float LargeCircleRadius = 1.2f;

    /// <summary>How far into the hall the first talk circle stands, leaving its mouth open for the way point.</summary>
    private const float FirstCircleIntoTheHall = 2.5f;

    /// <summary>How far the last talk circle stands short of the guard's start at the hall's far end.</summary>
    private const float LastCircleShortOfTheStart = 1.9f;

    /// <summary>How far into the hall the way point stands: past the lobby, short of the first circle.</summary>
    private const float WayPointIntoTheHall = 0.4f;

    /// <summary>Down the hall's middle, from past its mouth to short of the guard's start at its far end.</summary>
    public static readonly IReadOnlyList<Vector3> CircleCentres =
        PointLayout.Row(Hall.CentreAt(0f) with { Z = Hall.South + FirstCircleIntoTheHall }, Hall.CentreAt(0f) with { Z = FloorPlan.PlayerStart.Position.Z - LastCircleShortOfTheStart }, 4);

    public static readonly IReadOnlyList<Vector3> ClothesQueue = Queue(FurnishingPlan.ClothesShelf.Position, -Vector3.UnitX, ClothesQueuePlaces);

    /// <summary>
    /// At the hall's mouth, short of the talk circles down its middle and between its two files of standing, so
    /// the guard walks up from the yard door without pushing through anyone; his follower is in the room too.
    /// </summary>
    public static readonly Vector3 WayPoint = Hall.CentreAt(0f) with { Z = Hall.South + WayPointIntoTheHall };

    /// <summary>A spot in the lobby's west end, out of everyone's way.</summary>
    public static readonly Vector3 FreeStand = new(Lobby.West + 2f, 0f, Lobby.South + 2.5f);
}
