/*
 * Answers the inherited CreateTaskWithPrisoner's questions about the guitar; the marker and the
 * type are both read from the inventory at the moment the task is built.
 */
using Turnkey.Game.Configs;
using Turnkey.Game.Configs.Icons;
using Turnkey.Game.Hud;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Tasks.Generation;

namespace Turnkey.Game.Tasks.Yard;

/// <summary>A prisoner wants to play the guitar: the guard takes the prison's guitar to him.</summary>
public sealed class PlayGuitarTaskBuilder : TakeAndGiveTaskBuilder
{
    protected override ExpectedObject Wish => ExpectedObject.Guitar;

    protected override TaskType IconKey => TaskType.Guitar;

    protected override TaskConfig GetConfig(TasksConfig tasks) => tasks.GuitarTaskConfig;

    protected override OffScreenTarget? GetTakeMarker(TaskGeneratorDeps deps) => deps.InventoryController.Guitar?.OffScreenTarget;

    /// <summary>
    /// Without a guitar, typeof(Guitar) keeps the type non-null, while the marker above becomes
    /// null.
    /// </summary>
    protected override Type GetTargetType(TaskGeneratorDeps deps) => deps.InventoryController.Guitar?.GetType() ?? typeof(Guitar);
}
