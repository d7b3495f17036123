namespace Turnkey.Game.Core.Tracking;

/// <summary>Told on every entry into and exit from a cell's entrance.</summary>
public interface ICellEntranceTrackerObserver
{
    void CellEntranceTrackerChangedStatus(CellEntranceTracker tracker);
}
