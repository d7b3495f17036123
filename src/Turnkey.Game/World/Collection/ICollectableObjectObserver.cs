namespace Turnkey.Game.World.Collection;

/// <summary>Told when a collectable object may or may no longer be collected, and when it changes room.</summary>
public interface ICollectableObjectObserver
{
    void OnCollectableObjectCanCollectChanged(CollectableObject collectableObject, bool canCollect);

    void OnCollectableObjectRoomChanged(CollectableObject collectableObject, PrisonRoom? room);
}
