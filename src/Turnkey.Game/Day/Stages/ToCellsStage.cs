using Turnkey.Game.Tasks;
using Turnkey.Game.Tasks.Evening;

namespace Turnkey.Game.Day.Stages;

/// <summary>The evening: the prisoners are taken back from the yard, and once all are in, the cells are shut.</summary>
public sealed class ToCellsStage : PrisonDayStage
{
    private ToCellTaskBunch? _bunch;
    private PrisonerArrivals? _arrivals;

    protected override PrisonTask[] CreateTasks()
    {
        _bunch = TasksController.GenerateMoveToCellsTask();
        _arrivals = new PrisonerArrivals(Prison.CellRoomController.IdleStateContext, () => AddTask(_bunch.ClosePrisoners));
        return _bunch.GetAllTasks();
    }

    protected override void OnStageStarted()
    {
        var bunch = _bunch!;
        OpenStage(() => AddTask(bunch.TransferToCells));
    }

    protected override void OnStageStopped() => _arrivals?.Stop();

    protected override void OnPrisonTaskCompleted(PrisonTask task)
    {
        if (_bunch is { } bunch && task == bunch.TransferToCells)
        {
            _arrivals?.Watch(Prisoners);
        }
    }
}
