using Turnkey.Game.World;

namespace Turnkey.Game.Core.Tracking;

/// <summary>Told when a mover's current room changes.</summary>
public interface IMovementTrackerObserver
{
    void MovementTrackerOnRoomChanged(MovementTracker movementTracker, PrisonRoom room);
}
