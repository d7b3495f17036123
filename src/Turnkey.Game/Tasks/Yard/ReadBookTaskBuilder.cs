/*
 * Fills in the book's part of the inherited take-and-give build, adding no steps or starting
 * action of its own.
 */
using Turnkey.Game.Configs;
using Turnkey.Game.Configs.Icons;
using Turnkey.Game.Hud;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Tasks.Generation;

namespace Turnkey.Game.Tasks.Yard;

/// <summary>A prisoner wants to read: the guard takes the prison's book to him.</summary>
public sealed class ReadBookTaskBuilder : TakeAndGiveTaskBuilder
{
    protected override ExpectedObject Wish => ExpectedObject.Book;

    protected override TaskType IconKey => TaskType.Read;

    protected override TaskConfig GetConfig(TasksConfig tasks) => tasks.ReadeTaskConfig;

    protected override OffScreenTarget? GetTakeMarker(TaskGeneratorDeps deps) => deps.InventoryController.Book?.OffScreenTarget;

    /// <summary>
    /// Taken from the book held at build time, so a task already built keeps its type if the
    /// inventory's book later changes.
    /// </summary>
    protected override Type GetTargetType(TaskGeneratorDeps deps) => deps.InventoryController.Book?.GetType() ?? typeof(Book);
}
