namespace Turnkey.Game.Player.Pickables;

/// <summary>Told whenever a carried object's state changes.</summary>
public interface IPickableObjectStateObserver
{
    void PickableObjectStateChanged(PickableObject obj, CollectableObjectState state);
}
