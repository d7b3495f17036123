namespace Turnkey.Game.World.Doors;

/// <summary>Told when a door has finished a movement or its lock state has changed.</summary>
public interface IDoorStatusObserver
{
    void OnDoorStatusChanged(Door door, bool isOpen);
}
