using Turnkey.Engine.Scenes;
using Turnkey.Game.Core;

namespace Turnkey.Game.World.Collection;

/// <summary>
/// An object that finds its way home when it is left lying in a room the guard is not in: it knows whether it lies
/// loose and which room it is in, and each kind knows where home is.
/// </summary>
public abstract class CollectableObject : Component
{
    private readonly Observator<ICollectableObjectObserver> _observator = new();
    private bool _canCollect;
    private PrisonRoom? _currentRoom;

    public bool CanCollect
    {
        get => _canCollect;
        protected set
        {
            if (value == _canCollect)
            {
                return;
            }

            _canCollect = value;
            foreach (var observer in _observator.Observers)
            {
                observer.OnCollectableObjectCanCollectChanged(this, value);
            }
        }
    }

    public PrisonRoom? CurrentRoom
    {
        get => _currentRoom;
        protected set
        {
            if (value == _currentRoom)
            {
                return;
            }

            _currentRoom = value;
            foreach (var observer in _observator.Observers)
            {
                observer.OnCollectableObjectRoomChanged(this, value);
            }
        }
    }

    public void AddObserver(ICollectableObjectObserver observer) => _observator.AddObserver(observer);

    public void RemoveObserver(ICollectableObjectObserver observer) => _observator.RemoveObserver(observer);

    /// <summary>Puts the object back home.</summary>
    public abstract void Collect();
}
