using Turnkey.Game.Configs.Icons;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Tasks.Generation;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.Tasks.Yard;

namespace Turnkey.Game.Tasks.Wishes;

/// <summary>
/// A prisoner wants a parcel posted: the guard gets it from him and drops it in the yard's post box. It is
/// offered only once the post box stands and the prison's one parcel is put away.
/// </summary>
public sealed class ParcelTaskBuilder : IPrisonerTaskBuilder
{
    /// <summary>Whether the prison can meet the wish now.</summary>
    public static bool IsAvailable(TaskGeneratorDeps deps) =>
        deps.PrisonController.PostBox is { } box && box.CanTakeObject()
        && deps.InventoryController.Parcel is { CurrentState: CollectableObjectState.NotActive };

    public PrisonersTask CreateTaskWithPrisoner(Prisoner prisoner, TaskGeneratorDeps deps)
    {
        var config = deps.TasksConfig.ParcelTaskConfig;
        var parcel = deps.InventoryController.Parcel ?? throw new InvalidOperationException("A parcel wish was asked for before the post box stands");
        var postBox = deps.PrisonController.PostBox ?? throw new InvalidOperationException("A parcel wish was asked for before the post box stands");
        PrisonTaskStep[] steps =
        [
            new GetParcelStep(config.SubTasksData[0], SubtaskType.Take, prisoner.Interactor.ObjectsOffScreenTarget, prisoner, deps.PlayerObjectsInteractor, parcel),
            new SendParcelStep(config.SubTasksData[1], SubtaskType.Take, postBox.OffScreenTarget, prisoner, deps.PlayerObjectsInteractor),
        ];
        return YardTask.Build(config, prisoner, steps, TaskType.Parcel, deps);
    }
}
