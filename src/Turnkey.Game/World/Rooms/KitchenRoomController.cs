using Merrowpack.Extensions;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Core.Pooling;
using Turnkey.Game.Core.Tracking;
using Turnkey.Game.Hud;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Prisoners.Places;
using Turnkey.Game.World.Buildings;
using Turnkey.Game.World.Collection;
using Turnkey.Game.World.Doors;
using Turnkey.Game.World.Furniture;

namespace Turnkey.Game.World.Rooms;

/// <summary>
/// The kitchen: its food counter, dining tables and tray stack, the door to the yard and the cage door behind
/// the counter. It makes trays from the pool as the canteen needs them, never giving any back, opens as many
/// tables as the built cells need, and gathers the trays left lying in it once its door shuts behind the guard.
/// </summary>
public sealed class KitchenRoomController : PrisonerRoom, IPurchasablePrisonObjectHandler, IDoorStatusObserver
{
    /// <summary>A table seats four, and a cell houses two.</summary>
    private const int CellsPerTable = 2;

    private readonly List<Tray> _trays = [];
    private readonly List<Table> _freeTables = [];
    private GameObjectPool? _pool;
    private MovementTracker? _playerMovementTracker;
    private bool _isInitialized;

    /// <summary>The food counter with one dish of each kind of food.</summary>
    public required FoodTable FoodTable { get; init; }

    /// <summary>The dining tables, in the order they are opened.</summary>
    public required IReadOnlyList<Table> Tables { get; init; }

    /// <summary>The stack the guard takes trays from and where stray trays come back.</summary>
    public required TrayContainer TrayContainer { get; init; }

    /// <summary>What a tray is made from; the tray it makes carries a <see cref="TrayCollectableObject"/>.</summary>
    public required Template TrayTemplate { get; init; }

    public required Door RoomDoor { get; init; }

    public required Door CageDoor { get; init; }

    /// <summary>The queue at the food counter.</summary>
    public required QueueController QueueController { get; init; }

    /// <summary>Where the prisoners gather in the yard before they come in to eat.</summary>
    public required PrisonersCollectionArea ToKitchenIdleContext { get; init; }

    /// <summary>Where the prisoners gather after eating, before the guard lets them back out into the yard.</summary>
    public required PrisonersCollectionArea ToYardIdleContext { get; init; }

    /// <summary>The HUD marker on the kitchen door's lock.</summary>
    public OffScreenTarget? OffScreenTarget => RoomDoor.OffScreenTarget;

    /// <summary>The HUD marker on the tray stack.</summary>
    public OffScreenTarget? TraysOffScreenTarget => TrayContainer.OffScreenTarget;

    public GameObjectPool? Pool => _pool;

    public MovementTracker? PlayerMovementTracker => _playerMovementTracker;

    /// <summary>Every tray this kitchen has made, in the order made.</summary>
    public IReadOnlyList<Tray> Trays => _trays;

    /// <summary>Raised when a seat of one of the tables is freed.</summary>
    public event Action<Table>? OnTableCleaned;

    /// <summary>
    /// Wires the kitchen once: makes trays for the prisoners there are now, follows its door, puts every dish
    /// out and listens for freed seats.
    /// </summary>
    public void Init(GameObjectPool pool, MovementTracker playerMovementTracker, int prisonersCount)
    {
        _pool = pool;
        _playerMovementTracker = playerMovementTracker;
        TryGenerateTrays(prisonersCount);
        if (_isInitialized)
        {
            return;
        }

        _isInitialized = true;
        RoomDoor.AddObserver(this);
        foreach (var view in FoodTable.FoodViews)
        {
            view.GameObject.SetActive(true);
        }

        foreach (var table in Tables)
        {
            table.OnTableFree += TableOnTableFree;
        }
    }

    /// <summary>Takes trays from the pool until there are at least as many as prisoners; stacks each as it comes.</summary>
    public void TryGenerateTrays(int prisonersCount)
    {
        if (_pool is null)
        {
            return;
        }

        while (_trays.Count < prisonersCount)
        {
            var made = _pool.Get(TrayTemplate);
            var tray = made.RequireComponent<Tray>();
            made.RequireComponent<TrayCollectableObject>().Init(TrayContainer, this);
            _trays.Add(tray);
        }
    }

    /// <summary>Opens one table for every two built cells, the first ones of the list; the rest close.</summary>
    public void ActivateTablesByCells(int cellsCount)
    {
        var open = (Math.Max(0, cellsCount) + CellsPerTable - 1) / CellsPerTable;
        for (var i = 0; i < Tables.Count; i++)
        {
            Tables[i].GameObject.SetActive(i < open);
        }
    }

    /// <summary>An open table with a free seat, drawn at random; none when every open table is full.</summary>
    public Table? GetFreeTable()
    {
        _freeTables.Clear();
        foreach (var table in Tables)
        {
            if (table.GameObject.ActiveInHierarchy && table.HaveFreeSeat)
            {
                _freeTables.Add(table);
            }
        }

        return _freeTables.Count == 0 ? null : _freeTables.RandomObject();
    }

    /// <summary>The kitchen is never bought; it ignores what the buildings say.</summary>
    public void SetInteractionData(BuildingInteractionData? data)
    {
    }

    public void SetAsBuilt(bool isBuilt, bool isAnimated)
    {
    }

    /// <summary>
    /// Once the kitchen door has shut with the guard outside, every tray left lying in the kitchen goes back on
    /// the stack; trays held or carried to another room stay as they are.
    /// </summary>
    public void OnDoorStatusChanged(Door door, bool isOpen)
    {
        if (isOpen || door != RoomDoor || _playerMovementTracker?.CurrentRoom == this)
        {
            return;
        }

        foreach (var tray in _trays)
        {
            if (tray.CurrentState == CollectableObjectState.Leaved && tray.MovementTracker.CurrentRoom == this)
            {
                tray.GetComponent<TrayCollectableObject>()?.Collect();
            }
        }
    }

    protected override void OnDestroy()
    {
        if (!_isInitialized)
        {
            return;
        }

        RoomDoor.RemoveObserver(this);
        foreach (var table in Tables)
        {
            table.OnTableFree -= TableOnTableFree;
        }
    }

    private void TableOnTableFree(Table table) => OnTableCleaned?.Invoke(table);
}
