using Turnkey.Engine.Scenes;
using Turnkey.Game.Core;
using Turnkey.Game.Sound;
using Turnkey.Game.World.Buildings;
using Turnkey.Game.World.Cells;
using Turnkey.Game.World.Facilities;
using Turnkey.Game.World.Furniture;
using Turnkey.Game.World.Rooms;

namespace Turnkey.Game.World;

/// <summary>
/// The one place that knows every place of the prison: the room controllers, every cell and the cells that are
/// built, the bought courts and facilities, the exit corridor and the alarm. Built objects are filed here one by one
/// as their buildings are built, and the observers hear when a court or the post box becomes available.
/// </summary>
public sealed class PrisonController : Component, IBuildingRegistry
{
    private readonly List<Cell> _cells = [];
    private readonly Observator<IPrisonControllerObserver> _observator = new();
    private PrisonRoom[] _prisonRooms = [];
    private PrisonerRoom[] _prisonerRooms = [];

    /// <summary>Every cell of the prison, built or not.</summary>
    public required IReadOnlyList<Cell> AllCells { get; init; }

    public required CellsRoomController CellRoomController { get; init; }

    public required RegistryRoomController RegistryRoomController { get; init; }

    public required SecurityRoomController SecurityRoomController { get; init; }

    public required KitchenRoomController KitchenRoomController { get; init; }

    public required YardRoomController YardRoomController { get; init; }

    public required WorkShopController WorkShopController { get; init; }

    public required BarRoomController BarRoomController { get; init; }

    public required ChurchRoomController ChurchRoomController { get; init; }

    public required FightClubRoomController FightClubRoomController { get; init; }

    public required CasinoRoomController CasinoRoomController { get; init; }

    public required ExitCorridor ExitCorridor { get; init; }

    /// <summary>The marker the transfer steps lead prisoners by.</summary>
    public WayPoint? WayPoint { get; init; }

    /// <summary>The alarm the transfer steps sound.</summary>
    public SFXAudioSource? AlarmAudioSource { get; init; }

    /// <summary>The built cells, in the order they were filed.</summary>
    public IReadOnlyList<Cell> ActiveCells => _cells;

    /// <summary>Each facility below is none until it is built.</summary>
    public PunchingBagsCourt? PunchingBagsCourt { get; set; }

    public BarbellsCourt? BarbellsCourt { get; set; }

    public BasketballCourt? BasketballCourt { get; set; }

    public HorizontalBarCourt? HorizontalBarCourt { get; set; }

    public Telephones? Telephones { get; set; }

    public VendingMachine? VendingMachine { get; set; }

    public Refrigerator? Refrigerator { get; set; }

    public PostBox? PostBox { get; set; }

    public void AddObserver(IPrisonControllerObserver observer) => _observator.AddObserver(observer);

    public void RemoveObserver(IPrisonControllerObserver observer) => _observator.RemoveObserver(observer);

    /// <summary>
    /// Files a built object by its kind, telling the observers about courts and the post box; kinds that need nothing
    /// filed (the bought rooms, the bookshelf, the kitchen) are ignored and give false.
    /// </summary>
    public bool TryAddBuilding(IPurchasablePrisonObjectHandler? handler)
    {
        switch (handler)
        {
            case VendingMachine machine:
                VendingMachine = machine;
                return true;
            case Telephones telephones:
                Telephones = telephones;
                return true;
            case Refrigerator refrigerator:
                Refrigerator = refrigerator;
                return true;
            case Cell cell:
                _cells.Add(cell);
                return true;
            case PostBox postBox:
                PostBox = postBox;
                Tell(o => o.PrisonControllerOnBuildPostBox(this, postBox));
                return true;
            case PunchingBagsCourt bags:
                PunchingBagsCourt = bags;
                Tell(o => o.PrisonControllerOnBuildPunchingBagsCourt(this, bags));
                return true;
            case BasketballCourt basketball:
                BasketballCourt = basketball;
                Tell(o => o.PrisonControllerOnBuildBasketballCourt(this, basketball));
                return true;
            case BarbellsCourt barbells:
                BarbellsCourt = barbells;
                Tell(o => o.PrisonControllerOnBuildBarbellsCourt(this, barbells));
                return true;
            case HorizontalBarCourt bars:
                HorizontalBarCourt = bars;
                Tell(o => o.PrisonControllerOnBuildHorizontalBarCourt(this, bars));
                return true;
            default:
                return false;
        }
    }

    /// <summary>The first built cell, in build order, whose building has the given id; none when no built cell has it.</summary>
    public Cell? GetCell(string cellId)
    {
        foreach (var cell in _cells)
        {
            if (string.Equals(cell.Id, cellId, StringComparison.Ordinal))
            {
                return cell;
            }
        }

        return null;
    }

    /// <summary>One of the five rooms the guard can be placed in by saved data; any other id is a broken save.</summary>
    public PrisonRoom GetPrisonRoomByID(string roomId) =>
        FindPrisonRoom(roomId) ?? throw new InvalidOperationException("Prison Room with id " + roomId + " not expected");

    /// <summary>One of the five rooms the guard can be placed in by saved data, or none for any other id.</summary>
    public PrisonRoom? FindPrisonRoom(string roomId)
    {
        foreach (var room in _prisonRooms)
        {
            if (room.RoomId == roomId)
            {
                return room;
            }
        }

        return null;
    }

    /// <summary>One of the four rooms prisoners live in; any other id is a broken save.</summary>
    public PrisonerRoom GetPrisonerRoomByID(string roomId)
    {
        foreach (var room in _prisonerRooms)
        {
            if (room.RoomId == roomId)
            {
                return room;
            }
        }

        throw new InvalidOperationException("Prisoner Room with id " + roomId + " not expected");
    }

    private void Tell(Action<IPrisonControllerObserver> notice)
    {
        foreach (var observer in _observator.Observers)
        {
            notice(observer);
        }
    }

    protected override void Awake()
    {
        _prisonerRooms = [CellRoomController, YardRoomController, KitchenRoomController, RegistryRoomController];
        _prisonRooms = [.. _prisonerRooms, SecurityRoomController];
    }
}
