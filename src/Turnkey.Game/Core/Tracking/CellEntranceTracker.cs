using Turnkey.Engine.Physics;
using Turnkey.Engine.Scenes;

namespace Turnkey.Game.Core.Tracking;

/// <summary>
/// A cell entrance's volume as a plain in-or-out flag. It does not count visitors: the first exit already reads
/// as outside. Observers hear of every entry and exit, also when the flag does not change.
/// </summary>
public sealed class CellEntranceTracker : Component, ITriggerListener
{
    private readonly Observator<ICellEntranceTrackerObserver> _observator = new();

    public bool IsInsideCell { get; private set; }

    public void OnTriggerEnter(Collider other) => SetInside(true);

    public void OnTriggerExit(Collider other) => SetInside(false);

    public void AddObserver(ICellEntranceTrackerObserver observer) => _observator.AddObserver(observer);

    public void RemoveObserver(ICellEntranceTrackerObserver observer) => _observator.RemoveObserver(observer);

    private void SetInside(bool isInside)
    {
        IsInsideCell = isInside;
        foreach (var observer in _observator.Observers)
        {
            observer.CellEntranceTrackerChangedStatus(this);
        }
    }
}
