/*
 * Builds a two-step task directly, without the take-and-give base: preparation at the combat area,
 * then the duel itself. Both steps get the same challenger and the same list of the other
 * prisoners.
 */
using Turnkey.Game.Configs.Icons;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Tasks.Combat;
using Turnkey.Game.Tasks.Generation;
using Turnkey.Game.Tasks.Model;

namespace Turnkey.Game.Tasks.Yard;

/// <summary>A prisoner calls the guard out to a duel in the ring; every other prisoner watches.</summary>
public sealed class DuelTaskBuilder : IPrisonerTaskBuilder
{
    public PrisonersTask CreateTaskWithPrisoner(Prisoner prisoner, TaskGeneratorDeps deps)
    {
        var config = deps.TasksConfig.DuelTaskConfig;
        // ToList fixes the list now, so both steps share one copy that later changes to the
        // generator's prisoners do not alter.
        var others = deps.PrisonersGenerator.Prisoners.Where(other => other != prisoner).ToList();
        var area = deps.PrisonController.YardRoomController.CombatArea;
        // The config needs at least two SubTasksData entries, in this order; a missing target area
        // only leaves the first marker null.
        PrisonTaskStep[] steps =
        [
            new PrepareToDuelStep(config.SubTasksData[0], SubtaskType.Interact, area.TargetArea?.OffScreenTarget, others, prisoner),
            new DuelStep(config.SubTasksData[1], SubtaskType.Interact, prisoner.Interactor.CombatTargetOffScreenTarget, others, prisoner, deps.PlayerObjectsInteractor, deps.CombatSystem, area),
        ];
        var task = YardTask.Build(config, prisoner, steps, TaskType.Combat, deps);
        task.ViewLabel = config.TaskLabel;
        task.TaskType = config.GroupType;
        return task;
    }
}
