using Turnkey.Game.Configs;
using Turnkey.Game.Configs.Icons;
using Turnkey.Game.Hud;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Tasks.Generation;

namespace Turnkey.Game.Tasks.Yard;

/// <summary>A prisoner wants to lift the barbells: the guard takes bandages from their shelf to him.</summary>
public sealed class BarbellsTaskBuilder : TakeAndGiveTaskBuilder
{
    protected override ExpectedObject Wish => ExpectedObject.Bandages;

    protected override TaskType IconKey => TaskType.Barbells;

    protected override TaskConfig GetConfig(TasksConfig tasks) => tasks.BarbellsTaskConfig;

    protected override OffScreenTarget? GetTakeMarker(TaskGeneratorDeps deps) => deps.InventoryController.BandagesShelf.OffScreenTarget;

    protected override Type GetTargetType(TaskGeneratorDeps deps) => typeof(Bandages);
}
