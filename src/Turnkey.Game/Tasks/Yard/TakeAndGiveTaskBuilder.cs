using Turnkey.Game.Configs;
using Turnkey.Game.Configs.Icons;
using Turnkey.Game.Hud;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Tasks.Generation;
using Turnkey.Game.Tasks.Model;

namespace Turnkey.Game.Tasks.Yard;

/// <summary>
/// A yard wish met by taking something and handing it to the prisoner: the take step shows his wish, the give step
/// names him. Each wish says what it is taken from, what kind of object it is and what the task looks like.
/// </summary>
public abstract class TakeAndGiveTaskBuilder : IPrisonerTaskBuilder
{
    public PrisonersTask CreateTaskWithPrisoner(Prisoner prisoner, TaskGeneratorDeps deps)
    {
        var config = GetConfig(deps.TasksConfig);
        var interactor = deps.PlayerObjectsInteractor;
        PrisonTaskStep[] steps =
        [
            new GetPickableObjectStep(config.SubTasksData[0], SubtaskType.Take, GetTakeMarker(deps), GetTargetType(deps), Wish, prisoner, interactor),
            new GivePickableObjectStep(config.SubTasksData[1], GiveStepType, prisoner.Interactor.ObjectsOffScreenTarget, prisoner, interactor),
        ];
        var task = YardTask.Build(config, prisoner, steps, IconKey, deps);
        task.InitAction = InitAction;
        return task;
    }

    /// <summary>What the prisoner shows he waits for.</summary>
    protected abstract ExpectedObject Wish { get; }

    protected abstract TaskType IconKey { get; }

    protected virtual SubtaskType GiveStepType => SubtaskType.Interact;

    protected virtual PrisonerRegularAction? InitAction => null;

    protected abstract TaskConfig GetConfig(TasksConfig tasks);

    /// <summary>The marker of the object or shelf the guard takes from.</summary>
    protected abstract OffScreenTarget? GetTakeMarker(TaskGeneratorDeps deps);

    /// <summary>The exact kind of object to take.</summary>
    protected abstract Type GetTargetType(TaskGeneratorDeps deps);
}
