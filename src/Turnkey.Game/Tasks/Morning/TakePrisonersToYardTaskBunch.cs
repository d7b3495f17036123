using Turnkey.Game.Tasks.Model;

namespace Turnkey.Game.Tasks.Morning;

/// <summary>The morning's two tasks: open the cells (with the cleaning and the clean clothes), then take everyone to the yard.</summary>
public sealed class TakePrisonersToYardTaskBunch(SteppedPrisonersTask openCellsTask, SteppedPrisonersTask takePrisonersToYardTask)
{
    public SteppedPrisonersTask OpenCellsTask { get; } = openCellsTask;

    public SteppedPrisonersTask TakePrisonersToYardTask { get; } = takePrisonersToYardTask;

    public SteppedPrisonersTask[] GetAllTasks() => [OpenCellsTask, TakePrisonersToYardTask];
}
