using System.Numerics;
using Turnkey.Content.People;
using Turnkey.Content.Prison;
using Turnkey.Engine.Input;
using Turnkey.Engine.Mathematics;
using Turnkey.Game.Configs;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Saving;
using Turnkey.Game.Tasks;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.UI;
using Turnkey.Game.World.Inventory;

using Turnkey.Tests.Game.Tasks.Wishes;

namespace Turnkey.Tests.Scenarios;

/// <summary>
/// A yard wish from its making to its reward in the real game: the tasks controller builds it, the task list starts
/// it, and the guard takes medicine from its shelf and hands it over with the action key, as a player does.
/// </summary>
public sealed class GuardMeetsAYardWishTests
{
    private const int PrisonerId = 900;
    private const float ReachDistance = 1.2f;
    private const float PrisonerBehindGuard = 1.6f;
    private const float HealSeconds = 6f;

    /// <summary>The walk stage's configuration that asks for one medicine wish and nothing else.</summary>
    private static readonly WalkStageTasksConfig OnlyHealUp = WishRuns.NoWish with { HealTask = true };

    [Fact]
    public void TheGuardFetchesMedicineDropsItTakesItAgainAndIsPaidWhenThePrisonerHasIt()
    {
        using var game = new GameRun();
        game.Host.Step();
        GuardAim.CapturePointer(game);
        var data = game.Find<DataProvider>();
        var interactor = game.Find<PlayerObjectsInteractor>();
        var shelf = game.Find<InventoryController>().MedicineShelf;
        var medicine = shelf.Containers.Select(shelf.ObjectAt).OfType<Medical>().First();

        // The prisoner waits in the registry behind the guard, who faces the shelf.
        var inside = FloorPlan.Registry.Area.CentreAt(0f);
        GuardAim.StandBefore(game, medicine, inside, ReachDistance);
        var guardFeet = game.Find<Strivo.Player>().Transform.Position;
        var away = Vector3.Normalize(new Vector3(guardFeet.X - medicine.Transform.Position.X, 0f, guardFeet.Z - medicine.Transform.Position.Z));
        var prisoner = PrisonerInGame.Make(game, PrisonerId, PrisonerNames.Config.Names[0], guardFeet + (away * PrisonerBehindGuard), Rotations.LookRotation(-away));

        var tasks = game.Find<TasksController>();
        var task = Assert.IsType<SteppedPrisonersTask>(Assert.Single(tasks.GenerateYardTasks([prisoner], OnlyHealUp)));
        Assert.Equal(PrisonerRegularAction.HealUp, task.InitAction);
        prisoner.BehaviorController.SetRegularBehavior(PrisonerRegularAction.HealUp, force: true);
        var money = data.GetMoneyCount();
        var tokens = data.GetCurrentLevelData().CurrentTokens;
        tasks.AddTask(task);
        Assert.Contains(task, game.Find<GUIController>().HudView.TasksView.Tasks);
        Assert.Equal(ExpectedObject.Medicine, prisoner.Interactor.PrisonerInteractionData?.ExpectedObject);
        var shelfMarker = shelf.OffScreenTarget!;
        var handMarker = prisoner.Interactor.ObjectsOffScreenTarget;
        Assert.True(shelfMarker.IsVisible);

        // Taking the medicine moves the task's marker from the shelf to the prisoner.
        GuardAim.Tap(game, Key.E);
        Assert.Same(medicine, interactor.PickedObject);
        Assert.Equal(1, task.CurrentStepIndex);
        Assert.False(shelfMarker.IsVisible);
        Assert.True(handMarker.IsVisible);

        // Dropping the medicine spoils the hand-over: the task goes back to the taking and the wish shows again.
        GuardAim.Tap(game, Key.R);
        Assert.Equal(0, task.CurrentStepIndex);
        Assert.Equal(PrisonersTaskStepStatus.InProgress, task.Steps[0].Status);
        Assert.Equal(ExpectedObject.Medicine, prisoner.Interactor.PrisonerInteractionData?.ExpectedObject);
        Assert.False(task.IsFinished);

        var another = shelf.Containers.Select(shelf.ObjectAt).OfType<Medical>().First();
        GuardAim.StandBefore(game, another, inside, ReachDistance);
        GuardAim.Tap(game, Key.E);
        Assert.Equal(1, task.CurrentStepIndex);

        GuardAim.StandBefore(game, prisoner, guardFeet, ReachDistance);
        GuardAim.Tap(game, Key.E);
        game.Host.Run(HealSeconds);

        Assert.True(task.IsCompleted);
        Assert.DoesNotContain(task, game.Find<GUIController>().HudView.TasksView.Tasks);
        Assert.False(handMarker.IsVisible);
        Assert.Equal(money + task.Reward.Money, data.GetMoneyCount());
        Assert.Equal(tokens + task.Reward.Tokens, data.GetCurrentLevelData().CurrentTokens);
        Assert.Null(prisoner.Interactor.PrisonerInteractionData);

        // The reward is in the save itself: a relaunch reads it back.
        var saved = data.GetMoneyCount();
        game.Restart();
        Assert.Equal(saved, game.Find<DataProvider>().GetMoneyCount());
    }

    [Fact]
    public void AWishWhosePrisonerIsGoneEndsWithoutPayAndLeavesTheGuardFree()
    {
        using var game = new GameRun();
        game.Host.Step();
        GuardAim.CapturePointer(game);
        var data = game.Find<DataProvider>();
        var interactor = game.Find<PlayerObjectsInteractor>();
        var shelf = game.Find<InventoryController>().MedicineShelf;
        var medicine = shelf.Containers.Select(shelf.ObjectAt).OfType<Medical>().First();
        GuardAim.StandBefore(game, medicine, FloorPlan.Registry.Area.CentreAt(0f), ReachDistance);
        var prisoner = PrisonerInGame.InFrontOfGuard(game, PrisonerId, PrisonerNames.Config.Names[0], distance: -PrisonerBehindGuard);
        var tasks = game.Find<TasksController>();
        var task = tasks.GenerateYardTasks([prisoner], OnlyHealUp)[0];
        tasks.AddTask(task);
        var money = data.GetMoneyCount();

        prisoner.GameObject.Destroy();
        game.Host.Step(2);
        Assert.True(task.IsFailed);
        Assert.DoesNotContain(task, game.Find<GUIController>().HudView.TasksView.Tasks);

        // The take step let go of the guard's hands: taking medicine now is just taking medicine.
        GuardAim.Tap(game, Key.E);
        Assert.Same(medicine, interactor.PickedObject);
        Assert.Equal(PrisonersTaskStepStatus.InProgress, task.Steps[0].Status);
        Assert.Equal(0, task.CurrentStepIndex);
        Assert.Equal(money, data.GetMoneyCount());
    }
}
