/*
 * Feeds the glove-specific values into the inherited two-step build, where the give step keeps the
 * default Interact type.
 */
using Turnkey.Game.Configs;
using Turnkey.Game.Configs.Icons;
using Turnkey.Game.Hud;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Tasks.Generation;

namespace Turnkey.Game.Tasks.Yard;

/// <summary>A prisoner wants to hit the punching bag: the guard takes the boxing gloves to him.</summary>
public sealed class PunchingBagTaskBuilder : TakeAndGiveTaskBuilder
{
    protected override ExpectedObject Wish => ExpectedObject.Gloves;

    protected override TaskType IconKey => TaskType.Boxing;

    protected override TaskConfig GetConfig(TasksConfig tasks) => tasks.PunchingBagTaskConfig;

    protected override OffScreenTarget? GetTakeMarker(TaskGeneratorDeps deps) => deps.InventoryController.BoxingGloves?.OffScreenTarget;

    /// <summary>
    /// The runtime class of the gloves in the inventory wins over the declared one, so a subclass
    /// would be passed as itself; BoxingGloves is used only when there are none.
    /// </summary>
    protected override Type GetTargetType(TaskGeneratorDeps deps) => deps.InventoryController.BoxingGloves?.GetType() ?? typeof(BoxingGloves);
}
