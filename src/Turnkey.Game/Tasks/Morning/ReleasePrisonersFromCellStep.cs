using Turnkey.Game.Configs;
using Turnkey.Game.Hud;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.World.Rooms;
using Turnkey.Game.World.Switches;

namespace Turnkey.Game.Tasks.Morning;

/// <summary>The guard pulls the main gates lever and the prisoners come out of their cells; the step is done once the cells are open.</summary>
public sealed class ReleasePrisonersFromCellStep(
    SubTaskData data,
    SubtaskType taskType,
    OffScreenTarget?[] offScreenTargets,
    IReadOnlyList<Prisoner> prisoners,
    CellsRoomController cellsRoomController,
    IReadOnlyList<Prisoner> cleanCellPrisoners,
    MainGatesLever mainGatesLever)
    : PrisonTaskStep(data, taskType, offScreenTargets)
{
    private bool _isObserving;

    public IReadOnlyList<Prisoner> Prisoners { get; } = [.. prisoners];

    public CellsRoomController CellsRoomController { get; } = cellsRoomController;

    /// <summary>The prisoners who stay behind to clean their cells.</summary>
    public IReadOnlyList<Prisoner> CleanCellPrisoners { get; } = [.. cleanCellPrisoners];

    public MainGatesLever MainGatesLever { get; } = mainGatesLever;

    public override void StartStep()
    {
        if (MainGatesLever.IsOpened)
        {
            Status = PrisonersTaskStepStatus.Completed;
            return;
        }

        Observe(true);
    }

    public override void StopStep() => Observe(false);

    private void OnLeverToggled(bool isOpened)
    {
        if (isOpened)
        {
            Observe(false);
            Status = PrisonersTaskStepStatus.Completed;
        }
    }

    private void Observe(bool isObserving)
    {
        if (isObserving == _isObserving)
        {
            return;
        }

        _isObserving = isObserving;
        if (isObserving)
        {
            MainGatesLever.OnLevelToggled += OnLeverToggled;
        }
        else
        {
            MainGatesLever.OnLevelToggled -= OnLeverToggled;
        }
    }
}
