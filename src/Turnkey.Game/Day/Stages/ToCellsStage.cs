using Turnkey.Game.Tasks;
using Turnkey.Game.Tasks.Evening;

namespace Turnkey.Game.Day.Stages;

/// <summary>The evening: the prisoners are taken back from the yard, and once all the walk took are in, the cells are shut.</summary>
public sealed class ToCellsStage : PrisonDayStage
{
    private ToCellTaskBunch? _bunch;
    private PrisonerArrivals? _arrivals;

    protected override PrisonTask[] CreateTasks()
    {
        // With no one in the yard there is no one to bring in, and the stage is over as it starts.
        var bunch = TasksController.GenerateMoveToCellsTask();
        if (bunch.TransferToCells.GetPrisoners().Length == 0)
        {
            return [];
        }

        _bunch = bunch;
        _arrivals = new PrisonerArrivals(Prison.CellRoomController.IdleStateContext, () => AddTask(bunch.ClosePrisoners));
        return bunch.GetAllTasks();
    }

    protected override void OnStageStarted()
    {
        if (_bunch is not { } bunch)
        {
            return;
        }

        OpenStage(() => AddTask(bunch.TransferToCells));
        _arrivals?.Watch(bunch.TransferToCells.GetPrisoners());
    }

    protected override void OnStageStopped() => _arrivals?.Stop();

    protected override void OnPrisonTaskCompleted(PrisonTask task) => MoveOn(task);

    /// <summary>A failed walk is over as well: whoever is still here is counted, so the lock-up is always offered.</summary>
    protected override void OnPrisonTaskFailed(PrisonTask task) => MoveOn(task);

    private void MoveOn(PrisonTask task)
    {
        if (_bunch is { } bunch && task == bunch.TransferToCells)
        {
            _arrivals?.Arm();
        }
    }
}
