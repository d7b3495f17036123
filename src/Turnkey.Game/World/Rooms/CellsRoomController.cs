using Turnkey.Engine.Scenes;
using Turnkey.Game.Core.Tracking;
using Turnkey.Game.Prisoners.Places;
using Turnkey.Game.World.Doors;
using Turnkey.Game.World.Switches;

namespace Turnkey.Game.World.Rooms;

/// <summary>
/// The cells room: the gates lever, the door to the yard, and the rule that shuts every cell behind the guard when
/// he leaves during a stage that asks for it.
/// </summary>
public sealed class CellsRoomController : PrisonerRoom, IMovementTrackerObserver
{
    private MovementTracker? _playerMovementTracker;
    private bool _canCellAutoClose;

    public required MainGatesLever MainGatesLever { get; init; }

    public required Door YardDoor { get; init; }

    /// <summary>The queue at the clothes shelf.</summary>
    public required QueueController ChangeClothesQueueController { get; init; }

    /// <summary>Where the prisoners gather before the guard lets them out into the yard.</summary>
    public required PrisonersCollectionArea ToYardIdleContext { get; init; }

    public Transform? FreeStandPoint { get; init; }

    public Transform? WayPointContainer { get; init; }

    public bool CanCellAutoClose => _canCellAutoClose;

    /// <summary>Follows the guard's room, and shows the lever closed without moving any door.</summary>
    public void Init(MovementTracker playerMovementTracker)
    {
        _playerMovementTracker = playerMovementTracker;
        playerMovementTracker.AddObserver(this);
        MainGatesLever.SetOpenedStatus(false);
    }

    /// <summary>Set at the start of each stage; when on and the guard is already out, the gates close at once.</summary>
    public void SetCanCellAutoClose(bool canAutoClose)
    {
        _canCellAutoClose = canAutoClose;
        if (_playerMovementTracker?.CurrentRoom is { } room)
        {
            MovementTrackerOnRoomChanged(_playerMovementTracker, room);
        }
    }

    public void MovementTrackerOnRoomChanged(MovementTracker movementTracker, PrisonRoom room)
    {
        if (_canCellAutoClose && room != this)
        {
            MainGatesLever.SetClosed();
        }
    }

    protected override void OnDestroy() => _playerMovementTracker?.RemoveObserver(this);
}
