namespace Turnkey.Game.Core.Tracking;

/// <summary>Told when a mover enters or leaves a room's volume.</summary>
public interface IMovingDetectorColliderObserver
{
    void OnMovingDetectorColliderEnter(MovingDetectorCollider movingDetector, MovementTracker tracker);

    void OnMovingDetectorColliderExit(MovingDetectorCollider movingDetector, MovementTracker tracker);
}
