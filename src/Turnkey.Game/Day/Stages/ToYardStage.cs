using Turnkey.Game.Tasks;
using Turnkey.Game.Tasks.Morning;

namespace Turnkey.Game.Day.Stages;

/// <summary>The morning: the cells are opened, and the prisoners are taken out to the yard.</summary>
public sealed class ToYardStage(bool generateChangeClothesStep, bool generateCleanCellStep) : PrisonDayStage
{
    /// <summary>How long after the cells open the walk out to the yard is offered.</summary>
    public const float TakeToYardDelay = 1f;

    private TakePrisonersToYardTaskBunch? _bunch;

    public bool GenerateChangeClothesStep { get; } = generateChangeClothesStep;

    public bool GenerateCleanCellStep { get; } = generateCleanCellStep;

    protected override PrisonTask[] CreateTasks()
    {
        _bunch = TasksController.GenerateMoveToYardTaskBunch(GenerateChangeClothesStep, GenerateCleanCellStep);
        return _bunch?.GetAllTasks() ?? [];
    }

    protected override void OnStageStarted()
    {
        if (_bunch is { } bunch)
        {
            OpenStage(() => AddTask(bunch.OpenCellsTask));
        }
    }

    protected override void OnPrisonTaskCompleted(PrisonTask task)
    {
        if (_bunch is { } bunch && task == bunch.OpenCellsTask)
        {
            After(TakeToYardDelay, () => AddTask(bunch.TakePrisonersToYardTask));
        }
    }
}
