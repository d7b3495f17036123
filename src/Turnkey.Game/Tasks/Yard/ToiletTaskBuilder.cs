/*
 * Builds a three-step task of its own, since walking the prisoner away and back does not fit the
 * take-and-give base. YardTask.Build adds the title and icon, and the starting action is set last.
 */
using Turnkey.Game.Configs.Icons;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Tasks.Generation;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.Tasks.Wishes;

namespace Turnkey.Game.Tasks.Yard;

/// <summary>A prisoner needs the toilet: the guard walks him to the cells, fetches him paper and walks him back.</summary>
public sealed class ToiletTaskBuilder : IPrisonerTaskBuilder
{
    public PrisonersTask CreateTaskWithPrisoner(Prisoner prisoner, TaskGeneratorDeps deps)
    {
        var config = deps.TasksConfig.ToiletTaskConfig;
        var prison = deps.PrisonController;
        // Order matters: the paper step comes between leaving the yard and returning to it. Each
        // step takes the SubTasksData entry of its own index, so the config needs at least three;
        // the first and last share one way point.
        PrisonTaskStep[] steps =
        [
            new TransferPrisonerToCellsStep(prisoner, config.SubTasksData[0], SubtaskType.Interact, prison.WayPoint, prison.CellRoomController),
            new BringPaperStep(config.SubTasksData[1], SubtaskType.Interact, deps.InventoryController.PaperShelf.OffScreenTarget, prisoner, deps.PlayerObjectsInteractor),
            new ReleasePrisonerToYardStep(config.SubTasksData[2], SubtaskType.Interact, prisoner, prison.YardRoomController, prison.WayPoint),
        ];
        var task = YardTask.Build(config, prisoner, steps, TaskType.Toilet, deps);
        // Build leaves InitAction unset, so it is assigned here before the task is handed out.
        task.InitAction = PrisonerRegularAction.WantsToToilet;
        return task;
    }
}
