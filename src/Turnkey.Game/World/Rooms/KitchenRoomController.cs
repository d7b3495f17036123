using Turnkey.Game.Core.Pooling;
using Turnkey.Game.Core.Tracking;
using Turnkey.Game.Hud;
using Turnkey.Game.World.Buildings;
using Turnkey.Game.World.Doors;

namespace Turnkey.Game.World.Rooms;

/// <summary>The kitchen: its door to the yard, the cage door behind the counter, and the pool its trays come from.</summary>
public sealed class KitchenRoomController : PrisonerRoom, IPurchasablePrisonObjectHandler
{
    public required Door RoomDoor { get; init; }

    public required Door CageDoor { get; init; }

    /// <summary>The HUD marker on the kitchen door's lock.</summary>
    public OffScreenTarget? OffScreenTarget => RoomDoor.OffScreenTarget;

    public GameObjectPool? Pool { get; private set; }

    public MovementTracker? PlayerMovementTracker { get; private set; }

    public void Init(GameObjectPool pool, MovementTracker playerMovementTracker)
    {
        Pool = pool;
        PlayerMovementTracker = playerMovementTracker;
    }

    /// <summary>The kitchen is never bought; it ignores what the buildings say.</summary>
    public void SetInteractionData(BuildingInteractionData? data)
    {
    }

    public void SetAsBuilt(bool isBuilt, bool isAnimated)
    {
    }
}
