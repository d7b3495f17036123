/*
 * Supplies the ball-specific answers that the inherited CreateTaskWithPrisoner asks for while it
 * builds a take step and then a give step.
 */
using Turnkey.Game.Configs;
using Turnkey.Game.Configs.Icons;
using Turnkey.Game.Hud;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Tasks.Generation;
using Turnkey.Game.Tasks.Model;

namespace Turnkey.Game.Tasks.Yard;

/// <summary>A prisoner wants a game of basketball: the guard takes the ball to him.</summary>
public sealed class BasketballTaskBuilder : TakeAndGiveTaskBuilder
{
    protected override ExpectedObject Wish => ExpectedObject.BasketBall;

    protected override TaskType IconKey => TaskType.Basketball;

    /// <summary>
    /// Replaces the base's Interact, so both steps of this task carry Take.
    /// </summary>
    protected override SubtaskType GiveStepType => SubtaskType.Take;

    protected override TaskConfig GetConfig(TasksConfig tasks) => tasks.BasketballTaskConfig;

    protected override OffScreenTarget? GetTakeMarker(TaskGeneratorDeps deps) => deps.InventoryController.Ball?.OffScreenTarget;

    /// <summary>
    /// GetType gives the ball's runtime class, which may be more derived than Ball; with no ball
    /// the task is still built, with typeof(Ball) and a null marker.
    /// </summary>
    protected override Type GetTargetType(TaskGeneratorDeps deps) => deps.InventoryController.Ball?.GetType() ?? typeof(Ball);
}
