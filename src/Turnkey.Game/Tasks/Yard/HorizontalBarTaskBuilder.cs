using Turnkey.Game.Configs;
using Turnkey.Game.Configs.Icons;
using Turnkey.Game.Hud;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Tasks.Generation;

namespace Turnkey.Game.Tasks.Yard;

/// <summary>A prisoner wants the pull-up bar: the guard takes bandages from their shelf to him. It shows the barbells' icon, as the two ask for the same.</summary>
public sealed class HorizontalBarTaskBuilder : TakeAndGiveTaskBuilder
{
    protected override ExpectedObject Wish => ExpectedObject.Bandages;

    protected override TaskType IconKey => TaskType.Barbells;

    protected override TaskConfig GetConfig(TasksConfig tasks) => tasks.HorizontalBarsTaskConfig;

    protected override OffScreenTarget? GetTakeMarker(TaskGeneratorDeps deps) => deps.InventoryController.BandagesShelf.OffScreenTarget;

    protected override Type GetTargetType(TaskGeneratorDeps deps) => typeof(Bandages);
}
