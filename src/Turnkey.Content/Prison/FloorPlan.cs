using System.Numerics;
using Turnkey.Content.Prison.Plan;

namespace Turnkey.Content.Prison;

/// <summary>
/// Where everything on the prison's one floor lies, in metres: x east, z north, y up, the floor at y = 0.
/// Rooms reach to their walls' midlines, so neighbouring rooms share an edge and their volumes meet there.
/// </summary>
public static class FloorPlan
{
    public const float WallHeight = 3f;
    public const float WallThickness = 0.3f;

    /// <summary>The top of every opening in a wall; a door's frame sits just below it.</summary>
    public const float OpeningHeight = 2.4f;

    public const float FenceHeight = 3.2f;
    public const float EyeHeight = 1.7f;

    private const float DoorWidth = 2.2f;
    private const float YardDoorWidth = 3f;
    private const float BoughtRoomDepth = 7f;

    // The yard in the middle, with the buildings round it.
    public static readonly Room Yard = new("Yard", new Area(West: -14, East: 14, South: -12, North: 12), IsIndoor: false);
    public static readonly Room CellsRoom = new("Cells Room", new Area(West: -8, East: 8, South: 12, North: 35));
    public static readonly Room Kitchen = new("Kitchen", new Area(West: 14, East: 28, South: -4, North: 10));
    public static readonly Room Registry = new("Registry", new Area(West: -26, East: -14, South: -4, North: 6));
    public static readonly Room SecurityRoom = new("Security Room", new Area(West: -21, East: -14, South: 6, North: 11));
    public static readonly Room ExitCorridor = new("Exit Corridor", new Area(West: -25, East: -22, South: -12, North: -4));
    public static readonly Room Pen = new("Pen", new Area(West: -30, East: -26, South: -2, North: 4));

    // The five rooms a player buys, side by side along the yard's south wall, west to east.
    public static readonly Room Workshop = BoughtRoom("Workshop", 0);
    public static readonly Room Bar = BoughtRoom("Bar", 1);
    public static readonly Room Church = BoughtRoom("Church", 2);
    public static readonly Room FightClub = BoughtRoom("Fight Club", 3);
    public static readonly Room Casino = BoughtRoom("Casino", 4);

    public static readonly IReadOnlyList<Room> BoughtRooms = [Workshop, Bar, Church, FightClub, Casino];

    public static readonly IReadOnlyList<Room> Rooms =
        [CellsRoom, Yard, Kitchen, Registry, SecurityRoom, ExitCorridor, Pen, Workshop, Bar, Church, FightClub, Casino];

    // The cells room: ten cells in two rows of five along a hall, with the lobby between them and the yard.
    public const float CellDepth = 4f;
    public const float CellWidth = 3.6f;
    public const float CellGateWidth = 1.4f;
    public const int CellsPerRow = 5;

    public static readonly float CellRowsSouth = CellsRoom.Area.North - CellsPerRow * CellWidth;

    /// <summary>The open floor between the cell rows.</summary>
    public static readonly Area Hall = CellsRoom.Area with
    {
        West = CellsRoom.Area.West + CellDepth,
        East = CellsRoom.Area.East - CellDepth,
        South = CellRowsSouth,
    };

    /// <summary>The cells room's front part by the yard door, where the lever and the shelves stand.</summary>
    public static readonly Area Lobby = CellsRoom.Area with { North = CellRowsSouth };

    /// <summary>Cells 1 to 5 on the west row, 6 to 10 on the east, numbered from the lobby; each opens onto the hall.</summary>
    public static readonly IReadOnlyList<Cell> Cells = BuildCells();

    // The kitchen: tables by the yard door, and the serving side behind a cage with a counter in it.
    public static readonly float KitchenCageLine = Kitchen.Area.West + 8f;
    public static readonly Segment ServingCounter = Segment.AlongZ(x: KitchenCageLine, fromZ: -3.3f, toZ: 0.7f);

    // The doors.
    public static readonly Doorway YardDoor = new("yardDoor",
        Segment.Centred(Axis.AlongX, line: CellsRoom.Area.South, middle: 0f, width: YardDoorWidth), CellsRoom, Yard);

    public static readonly Doorway KitchenDoor = new("roomDoor",
        Segment.Centred(Axis.AlongZ, line: Kitchen.Area.West, middle: 3f, width: DoorWidth), Yard, Kitchen);

    public static readonly Doorway CageDoor = new("cageDoor",
        Segment.Centred(Axis.AlongZ, line: KitchenCageLine, middle: 3f, width: DoorWidth), Kitchen, Kitchen);

    public static readonly Doorway RegistryDoor = new("registryDoor",
        Segment.Centred(Axis.AlongZ, line: Registry.Area.East, middle: 1f, width: DoorWidth), Registry, Yard);

    public static readonly Doorway PenDoor = new("cellDoor",
        Segment.Centred(Axis.AlongZ, line: Registry.Area.West, middle: 1f, width: DoorWidth), Pen, Registry);

    public static readonly Doorway SecurityDoor = new("securityDoor",
        Segment.Centred(Axis.AlongX, line: SecurityRoom.Area.South, middle: -17.5f, width: DoorWidth), Registry, SecurityRoom);

    public static readonly Doorway ExitDoor = new("exitDoor",
        Segment.Centred(Axis.AlongX, line: ExitCorridor.Area.North, middle: ExitCorridor.Area.CentreAt(0f).X, width: DoorWidth),
        ExitCorridor, Registry);

    public static readonly IReadOnlyList<Doorway> BoughtRoomDoors = [.. BoughtRooms.Select(BoughtRoomDoor)];

    public static readonly IReadOnlyList<Doorway> Doorways =
        [YardDoor, KitchenDoor, CageDoor, RegistryDoor, PenDoor, SecurityDoor, ExitDoor, .. BoughtRoomDoors];

    /// <summary>Every stretch of bars: the ten cell fronts and the kitchen's cage.</summary>
    public static readonly IReadOnlyList<BarredFront> BarredFronts =
    [
        .. Cells.Select(cell => new BarredFront($"Cell {cell.Number} Front", cell.Front, [cell.Gate])),
        new BarredFront("Kitchen Cage",
            Segment.AlongZ(x: KitchenCageLine, fromZ: Kitchen.Area.South + WallThickness / 2, toZ: Kitchen.Area.North - WallThickness / 2),
            [CageDoor.Opening], ServingCounter),
    ];

    // Windows: high in outer walls, above the band and below the openings' tops.
    public const float WindowSill = 1.45f;
    public const float WindowHead = 2.2f;
    private const float CellWindowWidth = 0.9f;
    private const float WindowWidth = 1.4f;

    /// <summary>Every window, as its span on a wall's line: one in each cell's back wall, and a row in each building's outer walls.</summary>
    public static readonly IReadOnlyList<Segment> Windows =
    [
        .. Cells.Select(cell => Segment.Centred(Axis.AlongZ, cell.OpensTowards == Side.East ? cell.Area.West : cell.Area.East,
            cell.Area.CentreAt(0f).Z, CellWindowWidth)),
        Segment.Centred(Axis.AlongX, CellsRoom.Area.North, middle: 0f, WindowWidth * 2),
        Segment.Centred(Axis.AlongZ, CellsRoom.Area.West, middle: Lobby.CentreAt(0f).Z, WindowWidth),
        Segment.Centred(Axis.AlongZ, CellsRoom.Area.East, middle: Lobby.CentreAt(0f).Z, WindowWidth),
        .. ((float[])[-1f, 3f, 7f]).Select(z => Segment.Centred(Axis.AlongZ, Kitchen.Area.East, middle: z, WindowWidth)),
        .. ((float[])[18f, 24f]).Select(x => Segment.Centred(Axis.AlongX, Kitchen.Area.North, middle: x, WindowWidth)),
        .. ((float[])[-19f, -16f]).Select(x => Segment.Centred(Axis.AlongX, Registry.Area.South, middle: x, WindowWidth)),
        Segment.Centred(Axis.AlongX, SecurityRoom.Area.North, middle: SecurityRoom.Area.CentreAt(0f).X, WindowWidth),
        Segment.Centred(Axis.AlongZ, Pen.Area.West, middle: Pen.Area.CentreAt(0f).Z, WindowWidth),
        .. BoughtRooms.Select(room => Segment.Centred(Axis.AlongX, room.Area.South, middle: room.Area.CentreAt(0f).X, WindowWidth * 1.5f)),
    ];

    /// <summary>The street door at the far end of the exit corridor: shut for good as far as the game goes, a way out to look at.</summary>
    public static readonly Segment StreetDoor =
        Segment.Centred(Axis.AlongX, ExitCorridor.Area.South, middle: ExitCorridor.Area.CentreAt(0f).X, width: 1.6f);

    /// <summary>The yard's fence, wherever no building closes the yard.</summary>
    public static readonly IReadOnlyList<Segment> YardFence =
    [
        Segment.AlongX(z: Yard.Area.North, fromX: Yard.Area.West, toX: CellsRoom.Area.West),
        Segment.AlongX(z: Yard.Area.North, fromX: CellsRoom.Area.East, toX: Yard.Area.East),
        Segment.AlongZ(x: Yard.Area.West, fromZ: Yard.Area.South, toZ: Registry.Area.South),
        Segment.AlongZ(x: Yard.Area.West, fromZ: SecurityRoom.Area.North, toZ: Yard.Area.North),
        Segment.AlongZ(x: Yard.Area.East, fromZ: Yard.Area.South, toZ: Kitchen.Area.South),
        Segment.AlongZ(x: Yard.Area.East, fromZ: Kitchen.Area.North, toZ: Yard.Area.North),
    ];

    /// <summary>The width of grass inside the yard along its fence.</summary>
    public const float VergeWidth = 1f;

    /// <summary>The four courts, one in each quarter of the yard, leaving a cross of open asphalt between the doors.</summary>
    public static readonly IReadOnlyList<Court> Courts =
    [
        new(CourtSport.Basketball, new Area(West: 3, East: 11, South: 3, North: 9)),
        new(CourtSport.Boxing, new Area(West: -11, East: -3, South: 3, North: 9)),
        new(CourtSport.Barbells, new Area(West: -11, East: -3, South: -9, North: -3)),
        new(CourtSport.Bars, new Area(West: 3, East: 11, South: -9, North: -3)),
    ];

    /// <summary>The cross of open asphalt between the courts: from the cells room's door to the bought rooms, and from the registry's door to the kitchen's.</summary>
    public static readonly IReadOnlyList<Segment> YardWalkways =
    [
        Segment.AlongZ(x: YardDoor.Opening.Middle, fromZ: Yard.Area.South + 1f, toZ: Yard.Area.North - 1f),
        Segment.AlongX(z: 0f, fromX: Yard.Area.West + 1f, toX: Yard.Area.East - 1f),
    ];

    /// <summary>Where new prisoners appear: the pen's floor clear of its walls and door.</summary>
    public static readonly Area PenSpawnArea = Pen.Area.Inset(0.8f);

    /// <summary>Where released prisoners wait: the exit corridor's far end, well away from the exit door.</summary>
    public static readonly Area ExitWaitingArea = ExitCorridor.Area.Inset(0.5f) with { North = ExitCorridor.Area.South + 4f };

    /// <summary>The guard's start in the cells room: at the far end of the hall, looking south past the cells to the sunny yard.</summary>
    public static readonly StartPoint PlayerStart = new(CellsRoom.Id, new Vector3(0f, 0f, 31f), 180f);

    /// <summary>Where the guard starts in each room he can stand in, named by the room's id; each faces south at something worth seeing.</summary>
    public static readonly IReadOnlyList<StartPoint> StartPoints =
    [
        PlayerStart,
        new(Yard.Id, new Vector3(0f, 0f, 10f), 180f),
        new(Kitchen.Id, new Vector3(18f, 0f, 9f), 180f),
        new(Registry.Id, new Vector3(-20f, 0f, 5f), 180f),
        new(SecurityRoom.Id, new Vector3(-17.5f, 0f, 10.2f), 180f),
        new(Pen.Id, new Vector3(-28f, 0f, 3.2f), 180f),
        .. BoughtRooms.Select(room => new StartPoint(room.Id, room.Area.CentreAt(0f) with { Z = room.Area.North - 1f }, 180f)),
    ];

    /// <summary>Where an ad-paid money pickup may lie in the cells room: the hall's sides, clear of the cell gates.</summary>
    public static readonly IReadOnlyList<Vector3> CellsRoomMoneySpots = [new(-2.4f, 0f, 24.5f), new(2.4f, 0f, 28.5f), new(-2.4f, 0f, 20.5f)];

    /// <summary>Where one may lie in the yard: the open asphalt beside the walkways, between the courts.</summary>
    public static readonly IReadOnlyList<Vector3> YardMoneySpots = [new(7f, 0f, 1.5f), new(-7f, 0f, -1.5f), new(1.5f, 0f, -6f), new(-1.5f, 0f, 6f)];

    /// <summary>Where one may lie in the kitchen: the dining side's corners by the walls.</summary>
    public static readonly IReadOnlyList<Vector3> KitchenMoneySpots = [new(15.5f, 0f, 9f), new(20.5f, 0f, 9f), new(15.5f, 0f, -3f)];

    /// <summary>Everything built stands inside this rectangle.</summary>
    public static readonly Area Footprint = Enclosing(Rooms);

    private static Room BoughtRoom(string id, int place)
    {
        var width = Yard.Area.Width / 5f;
        var west = Yard.Area.West + place * width;
        return new Room(id, new Area(West: west, East: west + width, South: Yard.Area.South - BoughtRoomDepth, North: Yard.Area.South));
    }

    private static Doorway BoughtRoomDoor(Room room) =>
        new($"{char.ToLowerInvariant(room.Id[0])}{room.Id[1..].Replace(" ", string.Empty)}Door",
            Segment.Centred(Axis.AlongX, line: room.Area.North, middle: room.Area.CentreAt(0f).X, width: DoorWidth), room, Yard);

    private static IReadOnlyList<Cell> BuildCells()
    {
        var cells = new List<Cell>();
        var room = CellsRoom.Area;
        foreach (var side in (Side[])[Side.West, Side.East])
        {
            for (var i = 0; i < CellsPerRow; i++)
            {
                var south = CellRowsSouth + i * CellWidth;
                var north = south + CellWidth;
                var area = side == Side.West
                    ? new Area(West: room.West, East: room.West + CellDepth, South: south, North: north)
                    : new Area(West: room.East - CellDepth, East: room.East, South: south, North: north);
                var frontLine = side == Side.West ? area.East : area.West;
                var front = Segment.AlongZ(x: frontLine, fromZ: south + WallThickness / 2, toZ: north - WallThickness / 2);
                var gate = Segment.Centred(Axis.AlongZ, frontLine, front.Middle, CellGateWidth);
                var opensTowards = side == Side.West ? Side.East : Side.West;
                cells.Add(new Cell(cells.Count + 1, area, opensTowards, front, gate));
            }
        }

        return cells;
    }

    private static Area Enclosing(IEnumerable<Room> rooms)
    {
        var all = rooms.ToList();
        return new Area(
            West: all.Min(r => r.Area.West),
            East: all.Max(r => r.Area.East),
            South: all.Min(r => r.Area.South),
            North: all.Max(r => r.Area.North));
    }
}
