using Turnkey.Game.Configs;
using Turnkey.Game.Core.Tracking;
using Turnkey.Game.Hud;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.World.Doors;
using Turnkey.Game.World.Rooms;
using Turnkey.Game.World.Switches;

namespace Turnkey.Game.Tasks.Morning;

/// <summary>
/// The guard opens the cells with the main gates lever: every prisoner is woken and sent to chill in the cells room,
/// and the step is done once none of them is inside a cell. The markers point at the lever while it is shut, then
/// at any cell door of its own that is still closed.
/// </summary>
public sealed class ReleasePrisonersFromCellStep(
    SubTaskData data,
    SubtaskType taskType,
    OffScreenTarget?[] offScreenTargets,
    IReadOnlyList<Prisoner> prisoners,
    CellsRoomController cellsRoomController,
    IReadOnlyList<Prisoner> cleanCellPrisoners,
    MainGatesLever mainGatesLever)
    : PrisonTaskStep(data, taskType, offScreenTargets), IDoorStatusObserver, ICellEntranceTrackerObserver
{
    private bool _isObserving;

    public IReadOnlyList<Prisoner> Prisoners { get; } = [.. prisoners];

    public CellsRoomController CellsRoomController { get; } = cellsRoomController;

    /// <summary>The prisoners who are to clean their cells afterwards; the release itself treats them as the rest.</summary>
    public IReadOnlyList<Prisoner> CleanCellPrisoners { get; } = [.. cleanCellPrisoners];

    public MainGatesLever MainGatesLever { get; } = mainGatesLever;

    public override void StartStep()
    {
        if (MainGatesLever.IsOpened)
        {
            ChooseMarkers();
        }

        foreach (var prisoner in Prisoners)
        {
            prisoner.BehaviorController.SetRegularBehavior(PrisonerRegularAction.ChillingInContext);
            prisoner.CellEntranceTracker.AddObserver(this);
        }

        foreach (var door in MainGatesLever.Doors)
        {
            door.AddObserver(this);
        }

        _isObserving = true;
    }

    public override void StopStep() => Unobserve();

    public void OnDoorStatusChanged(Door door, bool isOpen) => ChooseMarkers();

    public void CellEntranceTrackerChangedStatus(CellEntranceTracker tracker) => CompleteIfAllOut();

    private void CompleteIfAllOut()
    {
        if (!_isObserving || Prisoners.Any(prisoner => prisoner.CellEntranceTracker.IsInsideCell))
        {
            return;
        }

        Unobserve();
        Status = PrisonersTaskStepStatus.Completed;
    }

    private void ChooseMarkers()
    {
        var closed = MainGatesLever.Doors.Where(door => door.IsUnlocked && !door.IsOpen).ToArray();
        if (closed.Length == 0)
        {
            SetOffscreenTargets([]);
            return;
        }

        SetOffscreenTargets(MainGatesLever.IsOpened ? [.. closed.Select(door => door.OffScreenTarget)] : [MainGatesLever.OpenOffScreenTarget]);
    }

    private void Unobserve()
    {
        if (!_isObserving)
        {
            return;
        }

        _isObserving = false;
        foreach (var prisoner in Prisoners)
        {
            prisoner.CellEntranceTracker.RemoveObserver(this);
        }

        foreach (var door in MainGatesLever.Doors)
        {
            door.RemoveObserver(this);
        }
    }
}
