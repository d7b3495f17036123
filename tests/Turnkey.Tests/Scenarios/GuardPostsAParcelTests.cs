using System.Numerics;
using Turnkey.Content.Prison;
using Turnkey.Content.Tuning;
using Turnkey.Engine.Input;
using Turnkey.Engine.UI;
using Turnkey.Game.Configs.Dialogue;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.States.Yard;
using Turnkey.Game.Saving;
using Turnkey.Game.Tasks;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.Tasks.Wishes;
using Turnkey.Game.UI;
using Turnkey.Game.World;
using Turnkey.Game.World.Buildings;
using Turnkey.Game.World.Inventory;
using Turnkey.Tests.Game.Tasks.Wishes;

namespace Turnkey.Tests.Scenarios;

/// <summary>
/// The parcel wish in the real prison, once the post box is bought, from the offer to the reward: the guard takes
/// the wish on in the dialogue, asks for the parcel, is handed it, drops it on the way (the task goes back to
/// getting it), picks it up and posts it.
/// </summary>
public sealed class GuardPostsAParcelTests : IDisposable
{
    private const float ReachDistance = WishRuns.ReachDistance;
    private const float RevealSeconds = WishRuns.RevealSeconds;
    private const float HandOverSeconds = 5f;

    private readonly PrisonerCrowd crowd = WishRuns.Crowd();
    private readonly Prisoner prisoner;

    public GuardPostsAParcelTests() => prisoner = WishRuns.ChillingInTheYard(crowd);

    private GameRun Game => crowd.Game;

    private PlayerObjectsInteractor Interactor => Game.Find<PlayerObjectsInteractor>();

    public void Dispose() => crowd.Dispose();

    [Fact]
    public void Without_a_post_box_no_parcel_is_asked_for()
    {
        Assert.False(crowd.Prison.PostBox?.CanTakeObject() ?? false);
        Assert.Empty(Game.Find<TasksController>().GenerateYardTasks([prisoner], WishRuns.NoWish with { ParcelTask = true }));
    }

    [Fact]
    public void The_guard_is_handed_the_parcel_drops_it_picks_it_up_posts_it_and_is_paid()
    {
        WishRuns.Buy(Game, PrisonTuning.PostBox.Id);
        var data = Game.Find<DataProvider>();
        var pay = TaskPay.Of(data);
        var parcel = Game.Find<InventoryController>().Parcel!;
        var postBox = crowd.Prison.PostBox!;
        var task = Assert.IsType<SteppedPrisonersTask>(Assert.Single(Game.Find<TasksController>().GenerateYardTasks([prisoner], WishRuns.NoWish with { ParcelTask = true })));
        var getParcel = Assert.IsType<GetParcelStep>(task.Steps[0]);
        prisoner.Interactor.SetInteractionData(PrisonerInteractionData.DataForTask(task.Config!.StartTaskDialogueData!, task));

        // Taken on in the dialogue, the wish asks the guard to ask for the parcel.
        TalkAndChoose(OptionResult.AcceptTask);
        Assert.Contains(task, Game.Find<GUIController>().HudView.TasksView.Tasks);
        Assert.Equal(0, task.CurrentStepIndex);
        Assert.Equal(CollectableObjectState.NotActive, parcel.CurrentState);

        // Asked for it, he takes it out, holds it out, and the guard's hands take it.
        TalkAndChoose(OptionResult.GameAction);
        Game.Host.RunUntil(() => task.CurrentStepIndex == 1, HandOverSeconds);
        Game.Host.Run(RevealSeconds);
        Assert.Same(parcel, Interactor.PickedObject);
        Assert.False(getParcel.IsHandingOver);
        Assert.Null(prisoner.Interactor.CurrentObject);
        Assert.Equal([postBox.OffScreenTarget], task.OffScreenTargets);
        Assert.Same(task.Config!.SubTasksData[1].ReplicaseDialogueData, prisoner.Interactor.GetDialogueData());

        // Dropped on the way, it is picked up off the floor, with no word with the prisoner.
        GuardAim.Tap(Game, Key.R);
        Assert.Equal(0, task.CurrentStepIndex);
        Game.Host.Run(RevealSeconds);
        var side = Game.Find<Strivo.Player>().Transform.Position;
        GuardAim.StandBefore(Game, parcel, side, ReachDistance);
        GuardAim.Tap(Game, Key.E);
        Assert.Same(parcel, Interactor.PickedObject);
        Assert.Equal(1, task.CurrentStepIndex);

        // Into the post box: the task pays and the parcel is put away for the next one.
        GuardAim.StandBefore(Game, postBox, Vector3.Zero, ReachDistance);
        GuardAim.Tap(Game, Key.E);
        Assert.True(task.IsCompleted);
        Assert.Null(Interactor.PickedObject);
        Assert.Equal(CollectableObjectState.NotActive, parcel.CurrentState);
        Assert.False(parcel.GameObject.ActiveSelf);
        TaskPay.AssertPaid(task, pay, data);
        Assert.True(prisoner.Interactor.DialogueOffScreenTarget.IsVisible, "no thanks from the prisoner");
        Assert.Same(prisoner.Interactor.DefaultDialogueData, prisoner.Interactor.GetDialogueData());
        Game.Host.RunUntil(() => prisoner.BehaviorController.GetCurrentState() is PrisonerChillingState, HandOverSeconds);
    }

    [Fact]
    public void Only_a_parcel_goes_into_the_post_box()
    {
        WishRuns.Buy(Game, PrisonTuning.PostBox.Id);
        var guitar = Game.Find<InventoryController>().Guitar!;
        GuardAim.StandBefore(Game, guitar, FloorPlan.SecurityRoom.Area.CentreAt(0f), ReachDistance);
        GuardAim.Tap(Game, Key.E);
        Assert.Same(guitar, Interactor.PickedObject);
        GuardAim.StandBefore(Game, crowd.Prison.PostBox!, Vector3.Zero, ReachDistance);
        GuardAim.Tap(Game, Key.E);
        Assert.Same(guitar, Interactor.PickedObject);
    }

    /// <summary>Walks up to the prisoner, talks with E and clicks the first answer of the kind.</summary>
    private void TalkAndChoose(OptionResult result)
    {
        WishRuns.FacePrisoner(Game, prisoner);
        WishRuns.Choose(Game, result);
    }
}
