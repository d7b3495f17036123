using System.Numerics;
using Turnkey.Content.Prison.Plan;
using Turnkey.Game.Configs;

namespace Turnkey.Content.Prison.Furnishing;

/// <summary>
/// Where the furniture, shelves, courts, facilities and build pins stand, in the floor plan's metres. Shelves
/// stand against walls facing into their room; pins stand where the guard walks past what they sell.
/// </summary>
public static class FurnishingPlan
{
    public const int ShelfSlots = 4;

    public const int TableSeats = 4;

    /// <summary>How far in front of a cell's gate, into the hall, its pin stands.</summary>
    public const float CellPinOffset = 1.1f;

    /// <summary>How far into the yard from a bought room's door its pin stands.</summary>
    public const float RoomPinOffset = 1.4f;

    /// <summary>Where the build camera stands against its pin: back from what is built, and up.</summary>
    public const float CameraBack = 6f;
    public const float CameraUp = 3.2f;

    /// <summary>How far the build camera keeps from a wall's midline: clear of its face and of the camera's near plane.</summary>
    private const float CameraFromWall = 0.5f;

    private static readonly Area Registry = FloorPlan.Registry.Area;
    private static readonly Area Security = FloorPlan.SecurityRoom.Area;
    private static readonly Area Kitchen = FloorPlan.Kitchen.Area;
    private static readonly Area Yard = FloorPlan.Yard.Area;
    private static readonly Area Lobby = FloorPlan.Lobby;
    private const float WallGap = 0.45f;

    /// <summary>How far a wall's face stands from its midline.</summary>
    private const float WallFace = FloorPlan.WallThickness / 2f;

    // The registry's desk faces the door from the yard.
    public static readonly Spot RegistryDesk = new("Registry Desk", new(-19f, 0f, 1f), 90f);

    /// <summary>The top of the serving counter in the kitchen's cage.</summary>
    public const float CounterTop = 1f;

    // The kitchen's food counter: a pan of each food on its top, and the tray trolley on the serving side by
    // the cage door, where the guard takes a tray on his way to the pans.
    public static readonly IReadOnlyList<(FoodType Food, Vector3 Position)> CounterDishes =
    [
        (FoodType.Bakes, new(FloorPlan.KitchenCageLine, CounterTop, -2.4f)),
        (FoodType.Fruits, new(FloorPlan.KitchenCageLine, CounterTop, -1.3f)),
        (FoodType.Meat, new(FloorPlan.KitchenCageLine, CounterTop, -0.2f)),
    ];

    public static readonly Spot TrayStack = new("Tray Trolley", new(22.8f, 0f, 1.4f), -90f);

    /// <summary>How far from a bought room's back (south) wall its main furniture stands.</summary>
    public const float BackRow = 1.6f;

    public const float MachinePitch = 1.6f;

    // A bought room's start point stands a metre in from its door: the pews, the ring and the casino's tables all
    // keep well south of it, so the guard never starts inside one.
    public const float FirstPewRow = 1.55f;
    public const float PewRowPitch = 1.3f;
    public const float RingFromBack = 3f;
    public const float CasinoTablePitch = 2.2f;

    // Shelves, four slots each: medicine and bandages in the registry, clothes and toilet paper in the cells room's lobby.
    public static readonly Spot MedicineShelf = new("Medicine Shelf", new(-20.2f, 0f, Registry.South + WallGap), 0f);
    public static readonly Spot BandagesShelf = new("Bandages Shelf", new(-18.4f, 0f, Registry.South + WallGap), 0f);
    public static readonly Spot ClothesShelf = new("Clothes Shelf", new(Lobby.East - WallGap, 0f, 13.6f), -90f);
    public static readonly Spot PaperShelf = new("Paper Shelf", new(Lobby.East - WallGap, 0f, 15.6f), -90f);

    // The homes of the single wish objects: the guitar stands in a corner of the security room, the book, the
    // gloves and the ball lie on its wall shelf, and the bucket and mop wait in a corner of the cells room's lobby.
    public static readonly Spot SecurityShelf = new("Security Shelf", new(Security.West + WallFace, 0f, 8.6f), 90f);
    public static readonly Spot GuitarHome = new("Guitar Home", new(Security.East - 0.9f, 0f, Security.North - WallGap), 180f);
    public const int BookSlot = 0;
    public const int BoxingGlovesSlot = 1;
    public const int BallSlot = 3;
    /// <summary>How far to the side of the bucket the mop leans, clear of its rim.</summary>
    public const float MopBesideBucket = 0.34f;

    public static readonly Spot CleanUpToolsHome = new("Bucket And Mop Home", new(Lobby.West + 0.6f, 0f, Lobby.South + 0.8f), 90f);

    // Facilities.
    public static readonly Spot Bookshelf = new("Bookshelf", new(-19.6f, 0f, Security.North - WallGap), 180f);
    public static readonly Spot Refrigerator = new("Refrigerator", new(Kitchen.East - 0.6f, 0f, 8f), -90f);
    public static readonly Spot PostBox = new("Post Box", new(Yard.East - 1.6f, 0f, Yard.North - 1.6f), -135f);
    /// <summary>The telephones hang on the cells room's yard wall, west of its door.</summary>
    public static readonly Spot Telephones = new("Telephones", new(-5f, 0f, Yard.North - WallFace), 180f);
    public static readonly IReadOnlyList<float> TelephoneOffsets = [-0.7f, 0.7f];
    public static readonly Spot VendingMachine = new("Vending Machine", new(Yard.East - WallFace, 0f, -2.2f), -90f);

    // The yard's seats, talk circles and duel ring: along its walls and on the open asphalt, clear of the courts
    // and of the way from each door to the next.
    public const float YardBenchLength = 1.8f;
    public static readonly IReadOnlyList<Spot> YardBenches =
    [
        new("Yard Bench 1", new(-9f, 0f, Yard.North - YardBenchFromWall), 180f),
        new("Yard Bench 2", new(6.5f, 0f, Yard.North - YardBenchFromWall), 180f),
        new("Yard Bench 3", new(-8.4f, 0f, Yard.South + YardBenchFromWall), 0f),
    ];
    public const float TalkCircleRadius = 1.4f;
    /// <summary>
    /// One circle on the crossing, one on its east arm and two on its west arm, those south of the arm's middle so
    /// that the way in from the registry runs past them; the way down from the cells is kept clear.
    /// </summary>
    public static readonly IReadOnlyList<Vector3> TalkCircles = [new(7f, 0f, 0f), new(-6.2f, 0f, -0.9f), new(0f, 0f, 0f), new(-10.2f, 0f, -0.9f)];
    public const float DuelRingSide = 3.2f;
    public static readonly Vector3 DuelRing = new(0f, 0f, -6.5f);

    // The four courts, two stations each where they have stations.
    public static readonly Court BasketballCourt = CourtOf(CourtSport.Basketball);
    public static readonly Court BoxingCourt = CourtOf(CourtSport.Boxing);
    public static readonly Court BarbellsCourt = CourtOf(CourtSport.Barbells);
    public static readonly Court BarsCourt = CourtOf(CourtSport.Bars);

    /// <summary>The hoop's post stands at the court's north line, the board facing south.</summary>
    public static readonly Vector3 HoopPost = BasketballCourt.Area.CentreAt(0f) with { Z = BasketballCourt.Area.North - 0.3f };
    public static readonly IReadOnlyList<Vector3> PunchingBags = Pair(BoxingCourt.Area, 0.5f);
    public static readonly IReadOnlyList<Vector3> BarbellBenches = Pair(BarbellsCourt.Area, 0.5f);

    // The kitchen's five tables of four, on the dining side clear of the door and the cage.
    public static readonly IReadOnlyList<Vector3> Tables =
    [
        new(16.6f, 0f, 6.4f), new(19.8f, 0f, 6.4f), new(16.6f, 0f, -1.4f), new(19.8f, 0f, -1.4f), new(19.8f, 0f, 2.5f),
    ];

    /// <summary>The places of a court's pin: at the court's middle.</summary>
    public static Vector3 CourtPin(Court court) => court.Area.CentreAt(0f);

    /// <summary>A cell's pin stands in the hall before its gate.</summary>
    public static Vector3 CellPin(Cell cell)
    {
        var gate = cell.Gate.MiddlePoint();
        var intoHall = cell.OpensTowards == Side.East ? Vector3.UnitX : -Vector3.UnitX;
        return gate + (intoHall * CellPinOffset);
    }

    /// <summary>A bought room's pin stands in the yard before its door.</summary>
    public static Vector3 RoomPin(Room room) => room.Area.CentreAt(0f) with { Z = room.Area.North + RoomPinOffset };

    /// <summary>
    /// Where the build camera looks from at a pin: back along the way the building faces, and up, but never
    /// through the walls of the pin's room; in a small room it stops short of the wall behind it.
    /// </summary>
    public static Vector3 CameraFor(Vector3 pin, Vector3 awayFromBuilding)
    {
        var away = Vector3.Normalize(awayFromBuilding with { Y = 0f });
        var room = FloorPlan.Rooms.Where(r => r.Area.Contains(pin)).OrderBy(r => r.IsIndoor ? 0 : 1)
            .Select(r => r.Area).FirstOrDefault(FloorPlan.Footprint).Inset(CameraFromWall);
        var back = MathF.Min(CameraBack, MathF.Min(RoomAlong(pin.X, away.X, room.West, room.East), RoomAlong(pin.Z, away.Z, room.South, room.North)));
        return pin + (away * MathF.Max(back, 0f)) + new Vector3(0f, CameraUp, 0f);
    }

    /// <summary>How far one can go from a coordinate, at the given rate, before leaving the span from low to high.</summary>
    private static float RoomAlong(float from, float rate, float low, float high) =>
        rate > 0f ? (high - from) / rate
        : rate < 0f ? (low - from) / rate
        : float.PositiveInfinity;

    private const float YardBenchFromWall = 1.6f;

    private static Court CourtOf(CourtSport sport) => FloorPlan.Courts.Single(c => c.Sport == sport);

    private static Vector3[] Pair(Area area, float y) =>
    [
        area.CentreAt(y) with { X = area.West + (area.Width / 3f), Y = 0f },
        area.CentreAt(y) with { X = area.East - (area.Width / 3f), Y = 0f },
    ];
}
