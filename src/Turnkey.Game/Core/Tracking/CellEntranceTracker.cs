using Turnkey.Engine.Physics;
using Turnkey.Engine.Scenes;

namespace Turnkey.Game.Core.Tracking;

/// <summary>
/// Whether anyone stands in a cell's entrance. It counts the colliders inside, so the cell stays occupied until
/// the last of its visitors has left, been destroyed or been switched off. Observers hear of every entry and exit,
/// also when the answer does not change.
/// </summary>
public sealed class CellEntranceTracker : Component, ITriggerListener, ITriggerLostListener
{
    private readonly HashSet<Collider> _visitors = [];
    private readonly Observator<ICellEntranceTrackerObserver> _observator = new();

    public bool IsInsideCell => _visitors.Count > 0;

    public void OnTriggerEnter(Collider other)
    {
        _visitors.Add(other);
        Tell();
    }

    public void OnTriggerExit(Collider other)
    {
        _visitors.Remove(other);
        Tell();
    }

    public void OnTriggerLost(Collider other)
    {
        if (_visitors.Remove(other))
        {
            Tell();
        }
    }

    public void AddObserver(ICellEntranceTrackerObserver observer) => _observator.AddObserver(observer);

    public void RemoveObserver(ICellEntranceTrackerObserver observer) => _observator.RemoveObserver(observer);

    private void Tell()
    {
        foreach (var observer in _observator.Observers)
        {
            observer.CellEntranceTrackerChangedStatus(this);
        }
    }
}
