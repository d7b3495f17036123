/*
 * Describes the medicine errand to the inherited CreateTaskWithPrisoner, which builds the steps
 * from these answers and then sets the starting action on the finished task.
 */
using Turnkey.Game.Configs;
using Turnkey.Game.Configs.Icons;
using Turnkey.Game.Hud;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Tasks.Generation;

namespace Turnkey.Game.Tasks.Yard;

/// <summary>A prisoner has a stomach ache: the guard takes medicine from its shelf to him.</summary>
public sealed class HealUpTaskBuilder : TakeAndGiveTaskBuilder
{
    protected override ExpectedObject Wish => ExpectedObject.Medicine;

    protected override TaskType IconKey => TaskType.HealUp;

    /// <summary>
    /// The base default is null; this value ends up in the task's InitAction.
    /// </summary>
    protected override PrisonerRegularAction? InitAction => PrisonerRegularAction.HealUp;

    protected override TaskConfig GetConfig(TasksConfig tasks) => tasks.HealUpTaskConfig;

    protected override OffScreenTarget? GetTakeMarker(TaskGeneratorDeps deps) => deps.InventoryController.MedicineShelf.OffScreenTarget;

    /// <summary>
    /// The type is fixed, unlike the marker, which is read from the shelf when the task is built.
    /// </summary>
    protected override Type GetTargetType(TaskGeneratorDeps deps) => typeof(Medical);
}
