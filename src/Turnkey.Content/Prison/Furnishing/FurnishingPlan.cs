using System.Numerics;
using Turnkey.Content.Prison.Plan;

namespace Turnkey.Content.Prison.Furnishing;

/// <summary>
/// Where the furniture, shelves, courts, facilities and build pins stand, in the floor plan's metres. Shelves
/// stand against walls facing into their room; pins stand where the guard walks past what they sell.
/// </summary>
public static class FurnishingPlan
{
    public const int ShelfSlots = 4;
    public const float ShelfSlotHeight = 1.05f;
    public const float ShelfSlotSpacing = 0.3f;

    public const int TableSeats = 4;
    public const float SeatOffset = 0.75f;
    public const float TrayHeight = 0.78f;
    public const float TrayInset = 0.3f;

    /// <summary>How far in front of a cell's gate, into the hall, its pin stands.</summary>
    public const float CellPinOffset = 1.1f;

    /// <summary>How far into the yard from a bought room's door its pin stands.</summary>
    public const float RoomPinOffset = 1.4f;

    /// <summary>Where the build camera stands against its pin: back from what is built, and up.</summary>
    public const float CameraBack = 6f;
    public const float CameraUp = 3.2f;

    private static readonly Area Registry = FloorPlan.Registry.Area;
    private static readonly Area Security = FloorPlan.SecurityRoom.Area;
    private static readonly Area Kitchen = FloorPlan.Kitchen.Area;
    private static readonly Area Yard = FloorPlan.Yard.Area;
    private static readonly Area Lobby = FloorPlan.Lobby;
    private const float WallGap = 0.45f;

    // Shelves, four slots each: medicine and bandages in the registry, clothes and toilet paper in the cells room's lobby.
    public static readonly Spot MedicineShelf = new("Medicine Shelf", new(-23f, 0f, Registry.South + WallGap), 0f);
    public static readonly Spot BandagesShelf = new("Bandages Shelf", new(-21f, 0f, Registry.South + WallGap), 0f);
    public static readonly Spot ClothesShelf = new("Clothes Shelf", new(Lobby.East - WallGap, 0f, 13.6f), -90f);
    public static readonly Spot PaperShelf = new("Paper Shelf", new(Lobby.East - WallGap, 0f, 15.6f), -90f);

    // The homes of the single wish objects.
    public static readonly Spot GuitarHome = new("Guitar Home", new(Security.East - 1.2f, 0f, Security.North - WallGap), 180f);
    public static readonly Spot BookHome = new("Book Home", new(-16.6f, 0.8f, 8f), 0f);
    public static readonly Spot BoxingGlovesHome = new("Boxing Gloves Home", new(Security.West + WallGap, 1.3f, 7.6f), 90f);
    public static readonly Spot BallHome = new("Ball Home", new(Security.West + WallGap, 0.15f, 9.4f), 90f);
    public static readonly Spot CleanUpToolsHome = new("Bucket And Mop Home", new(Lobby.West + 0.6f, 0f, Lobby.South + 0.8f), 90f);

    // Facilities.
    public static readonly Spot Bookshelf = new("Bookshelf", new(-19.6f, 0f, Security.North - WallGap), 180f);
    public static readonly Spot Refrigerator = new("Refrigerator", new(Kitchen.East - 0.6f, 0f, 8f), -90f);
    public static readonly Spot PostBox = new("Post Box", new(Yard.East - 1.6f, 0f, Yard.North - 1.6f), -135f);
    public static readonly Spot Telephones = new("Telephones", new(-10f, 0f, Yard.North - 1.4f), 180f);
    public static readonly IReadOnlyList<Vector3> TelephonePositions = [new(-10.8f, 0f, Yard.North - 2f), new(-9.2f, 0f, Yard.North - 2f)];
    public static readonly Spot VendingMachine = new("Vending Machine", new(Yard.East - 1.4f, 0f, -1.8f), -90f);
    public static readonly Vector3 VendingPrisonerPoint = new(Yard.East - 2.4f, 0f, -1.8f);

    // The four courts, two stations each where they have stations.
    public static readonly Court BasketballCourt = CourtOf(CourtSport.Basketball);
    public static readonly Court BoxingCourt = CourtOf(CourtSport.Boxing);
    public static readonly Court BarbellsCourt = CourtOf(CourtSport.Barbells);
    public static readonly Court BarsCourt = CourtOf(CourtSport.Bars);

    public static readonly Vector3 Hoop = BasketballCourt.Area.CentreAt(3.05f) with { Z = BasketballCourt.Area.North - 0.9f };
    public static readonly Vector3 ThrowPoint = BasketballCourt.Area.CentreAt(0f) with { Z = BasketballCourt.Area.North - 4.2f };
    public static readonly IReadOnlyList<Vector3> PunchingBags = Pair(BoxingCourt.Area, 0.5f);
    public static readonly IReadOnlyList<Vector3> BarbellBenches = Pair(BarbellsCourt.Area, 0.5f);
    public static readonly Vector3 HorizontalBar = BarsCourt.Area.CentreAt(0f) with { X = BarsCourt.Area.West + 2.2f };
    public static readonly Vector3 ParallelBars = BarsCourt.Area.CentreAt(0f) with { X = BarsCourt.Area.East - 2.2f };

    /// <summary>Where a boxer stands in front of his bag, and a lifter beside his bench.</summary>
    public static readonly Vector3 BoxerStep = new(0f, 0f, -0.9f);
    public static readonly Vector3 LifterStep = new(0f, 0f, -0.7f);

    // The kitchen's five tables of four, on the dining side clear of the door and the cage.
    public static readonly IReadOnlyList<Vector3> Tables =
    [
        new(16.6f, 0f, 7.6f), new(19.8f, 0f, 7.6f), new(16.6f, 0f, -1.4f), new(19.8f, 0f, -1.4f), new(19.8f, 0f, 3.1f),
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

    /// <summary>Where the build camera looks from at a pin: back along the way the building faces, and up.</summary>
    public static Vector3 CameraFor(Vector3 pin, Vector3 awayFromBuilding) => pin + (Vector3.Normalize(awayFromBuilding) * CameraBack) + new Vector3(0f, CameraUp, 0f);

    public static Vector3 ShelfSlot(int index) =>
        new((index - ((ShelfSlots - 1) * 0.5f)) * ShelfSlotSpacing, ShelfSlotHeight, 0.05f);

    private static Court CourtOf(CourtSport sport) => FloorPlan.Courts.Single(c => c.Sport == sport);

    private static Vector3[] Pair(Area area, float y) =>
    [
        area.CentreAt(y) with { X = area.West + (area.Width / 3f), Y = 0f },
        area.CentreAt(y) with { X = area.East - (area.Width / 3f), Y = 0f },
    ];
}
