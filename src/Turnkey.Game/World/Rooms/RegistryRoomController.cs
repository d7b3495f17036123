using System.Numerics;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Core.Tracking;
using Turnkey.Game.Prisoners.Places;
using Turnkey.Game.World.Doors;

namespace Turnkey.Game.World.Rooms;

/// <summary>
/// The registry: newcomers appear in its pen and are let in through the cell door, which closes by itself; released
/// prisoners leave through the exit door, whose lock the guard may work only while a release runs.
/// </summary>
public sealed class RegistryRoomController : PrisonerRoom
{
    /// <summary>Where new prisoners appear.</summary>
    public required BoxCollider SpawnArea { get; init; }

    public required Door RegistryDoor { get; init; }

    public required Door SecurityDoor { get; init; }

    public required Door ExitDoor { get; init; }

    public required Door CellDoor { get; init; }

    public required DoorAutoclose CellDoorAutoClose { get; init; }

    /// <summary>Where newcomers wait to be admitted and released prisoners wait to go, by the exit door.</summary>
    public required PrisonersCollectionArea ToExitIdleContext { get; init; }

    /// <summary>Where admitted newcomers gather before the guard takes them out into the yard.</summary>
    public required PrisonersCollectionArea ToYardCollectionArea { get; init; }

    public Transform? WayPointContainer { get; init; }

    /// <summary>The guard's room tracker, once the game has started; before that the guard counts as outside.</summary>
    public MovementTracker? PlayerMovementTracker { get; private set; }

    /// <summary>Whether the guard stands in the registry, where its inner doors are in reach.</summary>
    public bool IsGuardInside => PlayerMovementTracker?.CurrentRoom == this;

    /// <summary>Follows the guard's room, so that a task can tell whether he still has to come in from the yard.</summary>
    public void Init(MovementTracker playerMovementTracker) => PlayerMovementTracker = playerMovementTracker;

    public Vector3 GetRandomSpawnPoint() => RoomPoints.RandomPointOnFloorOf(SpawnArea);

    // The exit door is unlocked when it is created, and unlocking allows its lock again, so it is forbidden here, later.
    protected override void Start() => ExitDoor.Locker.SetCanOpen(false);
}
