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

    /// <summary>Down the hall's middle, stopping short of the guard's start at its far end.</summary>
    public static readonly IReadOnlyList<Vector3> CircleCentres =
        PointLayout.Row(Hall.CentreAt(0f) with { Z = Hall.South + 1.9f }, Hall.CentreAt(0f) with { Z = FloorPlan.PlayerStart.Position.Z - 1.9f }, 4);

    public static readonly IReadOnlyList<Vector3> ClothesQueue = Queue(FurnishingPlan.ClothesShelf.Position, -Vector3.UnitX, ClothesQueuePlaces);

    /// <summary>Between the first two talk circles, far enough from the yard door that a follower is in the hall too.</summary>
    public static readonly Vector3 WayPoint = Vector3.Lerp(CircleCentres[0], CircleCentres[1], 0.5f);

    /// <summary>A spot in the lobby's west end, out of everyone's way.</summary>
    public static readonly Vector3 FreeStand = new(Lobby.West + 2f, 0f, Lobby.South + 2.5f);
}
