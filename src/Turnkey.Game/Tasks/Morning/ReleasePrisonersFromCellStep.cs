using Turnkey.Engine.Scenes;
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
/// The guard pulls the main gates lever and the prisoners get up and come out of their cells. Done once nobody of
/// them is inside a cell.
/// </summary>
public sealed class ReleasePrisonersFromCellStep : PrisonTaskStep, IDoorStatusObserver, ICellEntranceTrackerObserver
{
    private readonly IReadOnlyList<Prisoner> _prisoners;
    private readonly IReadOnlyList<Prisoner> _cleanCellPrisoners;
    private readonly CellsRoomController _cellsRoomController;
    private readonly MainGatesLever _mainGatesLever;
    private readonly List<CellEntranceTracker> _observedTrackers = [];
    private readonly Action<bool> _onLeverToggled;
    private bool _isSubscribed;

    public ReleasePrisonersFromCellStep(
        SubTaskData data,
        SubtaskType taskType,
        OffScreenTarget?[] offScreenTargets,
        IReadOnlyList<Prisoner> prisoners,
        CellsRoomController cellsRoomController,
        IReadOnlyList<Prisoner> cleanCellPrisoners,
        MainGatesLever mainGatesLever)
        : base(data, taskType, offScreenTargets)
    {
        _prisoners = prisoners;
        _cellsRoomController = cellsRoomController;
        _cleanCellPrisoners = cleanCellPrisoners;
        _mainGatesLever = mainGatesLever;
        _onLeverToggled = _ => ChooseMarkers();
    }

    public IReadOnlyList<Prisoner> Prisoners => _prisoners;

    public CellsRoomController CellsRoomController => _cellsRoomController;

    /// <summary>The prisoners picked to clean their cells afterwards.</summary>
    public IReadOnlyList<Prisoner> CleanCellPrisoners => _cleanCellPrisoners;

    public MainGatesLever MainGatesLever => _mainGatesLever;

    public override void StartStep()
    {
        if (_mainGatesLever.IsOpened)
        {
            ChooseMarkers();
        }

        if (!_isSubscribed)
        {
            _isSubscribed = true;
            foreach (var prisoner in _prisoners)
            {
                // Not forced: a sleeper gets up first, once his cell is open.
                prisoner.BehaviorController.SetRegularBehavior(PrisonerRegularAction.ChillingInContext);
                prisoner.CellEntranceTracker.AddObserver(this);
                _observedTrackers.Add(prisoner.CellEntranceTracker);
            }

            foreach (var door in _mainGatesLever.Doors)
            {
                door.AddObserver(this);
            }

            // The doors tell only when they have finished moving; the lever's marker must go the moment it is
            // pulled, or it invites the second pull that shuts the cells again.
            _mainGatesLever.OnLevelToggled += _onLeverToggled;
        }

        CheckCompleted();
    }

    public override void StopStep() => Unsubscribe();

    public void OnDoorStatusChanged(Door door, bool isOpen) => ChooseMarkers();

    public void CellEntranceTrackerChangedStatus(CellEntranceTracker tracker) => CheckCompleted();

    private void ChooseMarkers()
    {
        // Once the lever is pulled the guard has nothing left to do here: the step ticks when the last sleeper is
        // up and out, and says so meanwhile rather than still asking for the lever, whose next pull would shut them in.
        SetWaiting(_mainGatesLever.IsOpened);
        var unlocked = _mainGatesLever.Doors.Where(door => door.IsUnlocked).ToArray();
        if (Array.TrueForAll(unlocked, door => door.IsOpen))
        {
            SetOffscreenTarget(null);
        }
        else if (!_mainGatesLever.IsOpened)
        {
            SetOffscreenTarget(_mainGatesLever.OpenOffScreenTarget);
        }
        else
        {
            SetOffscreenTargets([.. unlocked.Where(door => !door.IsOpen).Select(door => door.OffScreenTarget)]);
        }
    }

    // Someone still in bed, or gone back in, keeps the step open; someone gone from the prison does not.
    private void CheckCompleted()
    {
        if (Status == PrisonersTaskStepStatus.Completed || _prisoners.Any(prisoner => prisoner.Exists() && prisoner.CellEntranceTracker.IsInsideCell))
        {
            return;
        }

        Unsubscribe();
        Status = PrisonersTaskStepStatus.Completed;
    }

    private void Unsubscribe()
    {
        if (!_isSubscribed)
        {
            return;
        }

        _isSubscribed = false;
        _mainGatesLever.OnLevelToggled -= _onLeverToggled;
        foreach (var door in _mainGatesLever.Doors)
        {
            door.RemoveObserver(this);
        }

        foreach (var tracker in _observedTrackers)
        {
            if (tracker.Exists())
            {
                tracker.RemoveObserver(this);
            }
        }

        _observedTrackers.Clear();
    }
}
