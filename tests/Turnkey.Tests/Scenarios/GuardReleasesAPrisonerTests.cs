using System.Numerics;
using Strivo;
using Turnkey.Content.Prison;
using Turnkey.Engine.Input;
using Turnkey.Engine.Navigation;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.Skin;
using Turnkey.Game.Saving;
using Turnkey.Game.Tasks;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.Tasks.Release;
using Turnkey.Game.Tasks.Release.States;
using Turnkey.Game.UI;
using Turnkey.Engine.Scenes;

namespace Turnkey.Tests.Scenarios;

/// <summary>
/// A prisoner whose days are over is released in the real prison: he asks the guard in the yard, follows him to
/// the registry, hands back his prison clothes there and walks out through the exit, leaving the saved prison; the
/// task pays. A releasee who is gone ends his task cleanly.
/// </summary>
public sealed class GuardReleasesAPrisonerTests : IDisposable
{
    private const float WalkSeconds = 30f;
    private const float DoorSeconds = 1.5f;

    /// <summary>How far either side of the exit's doorway the guard sets off from and heads for.</summary>
    private const float ThroughTheExit = 3f;

    /// <summary>Long enough to cross the doorway twice over at a walk.</summary>
    private const float ExitWalkSeconds = 3f;

    /// <summary>In the yard, a few steps east of the registry's door.</summary>
    private static readonly Vector3 InTheYard = new(-10f, 0f, 1f);

    /// <summary>Inside the registry, past its door from the yard.</summary>
    private static readonly Vector3 InTheRegistry = new(-17f, 0f, 1f);

    private readonly PrisonerCrowd crowd = new();

    public void Dispose() => crowd.Dispose();

    private GameRun Game => crowd.Game;

    [Fact]
    public void Asked_led_to_the_registry_out_of_his_prison_clothes_and_through_the_exit_he_is_gone_from_the_save_and_the_task_pays()
    {
        var prison = crowd.Prison;
        var registry = prison.RegistryRoomController;
        var data = Game.Find<DataProvider>();
        var prisoner = Resident();
        prisoner.Data.DaysLeft = 0;
        var task = Start(prisoner);
        var before = TaskPay.Of(data);

        // In the yard he asks to go; agreeing makes him follow, and with all releasees following the HUD points the way.
        GuardTalk.Answer(Game, prisoner, InTheYard + new Vector3(3f, 0f, 0f), option: 0);
        var transfer = Assert.IsType<TransferPrisonersToRegistry>(task.Steps[0]);
        Assert.Equal([prisoner], transfer.Followers);
        Assert.NotEmpty(task.OffScreenTargets.OfType<object>());

        registry.RegistryDoor.Locker.PerformAction();
        Game.Host.Run(DoorSeconds);
        GuardAim.LookAt(Game, InTheRegistry, InTheRegistry + new Vector3(-3f, 1.5f, 0f));
        Game.Host.RunUntil(() => task.CurrentStepIndex == 1, WalkSeconds);
        Assert.Same(registry, prisoner.MovementTracker.CurrentRoom);

        // At his waiting point he offers his clothes back; the guard takes them and he is in his own.
        Game.Host.RunUntil(() => prisoner.Interactor.PrisonerInteractionData is not null, WalkSeconds);
        Assert.Equal(ClothesType.InPrison, prisoner.SkinChanger.ClothesType);
        GuardTalk.Answer(Game, prisoner, InTheRegistry, option: 0);
        Assert.Equal(ClothesType.NonPrison, prisoner.SkinChanger.ClothesType);
        Assert.Equal(2, task.CurrentStepIndex);

        // The exit may be opened now; he walks into the corridor and is free there.
        var exit = registry.ExitDoor;
        Assert.True(exit.Locker.CanOpen);
        Assert.Equal([exit.OffScreenTarget], task.OffScreenTargets);
        exit.Locker.PerformAction();
        Game.Host.RunUntil(() => task.IsFinished, WalkSeconds);
        RewardFlight.Land(Game);
        TaskPay.AssertPaid(task, before, data);
        Assert.Null(data.GetPrisonerData(prisoner.ID));
        Assert.DoesNotContain(prisoner, Game.Find<Turnkey.Game.Prisoners.Generation.PrisonersGenerator>().Prisoners);

        // He is taken away at the corridor's end, and the exit locks once the guard shuts it behind him.
        Game.Host.RunUntil(() => !prisoner.Exists(), WalkSeconds + PrisonerCrowd.Config.DestroyingTime);
        if (exit.IsOpen)
        {
            Assert.True(exit.Locker.CanOpen);
            exit.Locker.PerformAction();
        }

        Game.Host.Run(DoorSeconds);
        Assert.False(exit.IsOpen);
        Assert.False(exit.Locker.CanOpen);
    }

    [Fact]
    public void Two_leaving_together_see_the_way_only_once_both_follow_and_neither_hands_in_his_clothes_before_both_wait_in_the_registry()
    {
        var registry = crowd.Prison.RegistryRoomController;
        var first = Resident();
        var second = Resident(InTheYard + new Vector3(0f, 0f, 3f));
        var task = Start(first, second);
        var ready = new List<Prisoner>();
        var listener = new ReadyListener(ready);
        first.BehaviorController.AddEventsObserver(listener);
        second.BehaviorController.AddEventsObserver(listener);

        GuardTalk.Answer(Game, first, InTheYard + new Vector3(3f, 0f, 0f), option: 0);
        Assert.Empty(task.OffScreenTargets.OfType<object>());
        GuardTalk.Answer(Game, second, InTheYard + new Vector3(3f, 0f, 3f), option: 0);
        Assert.NotEmpty(task.OffScreenTargets.OfType<object>());

        registry.RegistryDoor.Locker.PerformAction();
        Game.Host.Run(DoorSeconds);
        GuardAim.LookAt(Game, InTheRegistry, InTheRegistry + new Vector3(-3f, 1.5f, 0f));
        Game.Host.RunUntil(() => task.CurrentStepIndex == 1, WalkSeconds);

        // The first at his point waits for his mate: nobody offers his clothes until both stand at theirs.
        Game.Host.RunUntil(() => ready.Count > 0, WalkSeconds);
        if (ready.Count == 1)
        {
            Assert.Null(first.Interactor.PrisonerInteractionData);
            Assert.Null(second.Interactor.PrisonerInteractionData);
        }

        Game.Host.RunUntil(() => first.Interactor.PrisonerInteractionData is not null && second.Interactor.PrisonerInteractionData is not null, WalkSeconds);
        Assert.Equal([first, second], ready.Order(ById));
    }

    [Fact]
    public void One_of_two_releasees_gone_on_the_way_the_other_is_not_kept_waiting_for_him_in_the_registry()
    {
        var registry = crowd.Prison.RegistryRoomController;
        var stays = Resident();
        var goes = Resident(InTheYard + new Vector3(0f, 0f, 3f));
        var task = Start(stays, goes);
        GuardTalk.Answer(Game, stays, InTheYard + new Vector3(3f, 0f, 0f), option: 0);
        GuardTalk.Answer(Game, goes, InTheYard + new Vector3(3f, 0f, 3f), option: 0);

        goes.GameObject.Destroy();
        registry.RegistryDoor.Locker.PerformAction();
        Game.Host.Run(DoorSeconds);
        GuardAim.LookAt(Game, InTheRegistry, InTheRegistry + new Vector3(-3f, 1.5f, 0f));
        Game.Host.RunUntil(() => stays.Interactor.PrisonerInteractionData is not null, WalkSeconds);

        Assert.Equal(1, task.CurrentStepIndex);
        Assert.False(task.IsFinished);
        Assert.IsType<ReturnClothesState>(((ReleaseState)stays.BehaviorController.GetCurrentState()!).CurrentState);
    }

    [Fact]
    public void A_releasee_gone_from_the_prison_while_he_follows_ends_his_task_without_pay_and_the_guard_is_free()
    {
        var prison = crowd.Prison;
        var data = Game.Find<DataProvider>();
        var prisoner = Resident();
        var task = Start(prisoner);
        GuardTalk.Answer(Game, prisoner, InTheYard + new Vector3(3f, 0f, 0f), option: 0);
        var before = TaskPay.Of(data);

        prisoner.GameObject.Destroy();
        Game.Host.RunUntil(() => task.IsFinished, WalkSeconds);

        Assert.True(task.IsFailed);
        Assert.Equal(before, TaskPay.Of(data));
        Assert.DoesNotContain(task, Game.Find<GUITasksView>().Tasks);
        Assert.False(prison.RegistryRoomController.ExitDoor.Locker.CanOpen);
    }

    [Fact]
    public void Walking_at_the_open_exit_the_guard_stops_in_its_doorway_while_the_floor_beyond_stays_open_to_prisoners()
    {
        var exit = crowd.Prison.RegistryRoomController.ExitDoor;
        var doorway = FloorPlan.ExitDoor.Opening;
        var inTheCorridor = new Vector3(doorway.Middle, 0f, doorway.Line - ThroughTheExit);
        exit.Open();
        Game.Host.Run(DoorSeconds);
        Assert.True(exit.IsOpen);

        GuardAim.LookAt(Game, new Vector3(doorway.Middle, 0f, doorway.Line + ThroughTheExit), inTheCorridor + new Vector3(0f, 1.5f, 0f));
        GuardAim.CapturePointer(Game);
        Game.Host.Input.Press(Key.W);
        Game.Host.Run(ExitWalkSeconds);
        Game.Host.Input.Release(Key.W);

        var guard = Game.Find<Player>().Transform.Position;
        Assert.True(exit.IsOpen);
        Assert.True(guard.Z > doorway.Line, $"the guard walked out through the exit to {guard}");
        Assert.True(Navigation.HasCompletePath(InTheRegistry, inTheCorridor));
    }

    /// <summary>A prisoner chilling in the yard whose bed in a cell is in the save, as every resident's is.</summary>
    private Prisoner Resident(Vector3? feet = null)
    {
        var prisoner = crowd.Add(feet ?? InTheYard, crowd.Prison.YardRoomController);
        // A bunk of his own in the save, apart from the residents' cells, so that releasing him frees it.
        Game.Find<DataProvider>().GetBuiltCellsData().Add(new CellData { CellId = "bunk " + prisoner.ID, FirstPrisonerID = prisoner.ID });
        return prisoner;
    }

    /// <summary>As the release stage starts it: the task is built, the prisoner set to leave with his mates, the task handed out.</summary>
    private SteppedPrisonersTask Start(params Prisoner[] prisoners)
    {
        var tasks = Game.Find<TasksController>();
        var task = tasks.GenerateReleaseTask(prisoners);
        foreach (var prisoner in prisoners)
        {
            prisoner.BehaviorController.SetRegularBehavior(PrisonerRegularAction.Release, force: true);
            prisoner.BehaviorController.SetAdditionalData(prisoners, null);
            Assert.IsType<ReleaseState>(prisoner.BehaviorController.GetCurrentState());
        }

        tasks.AddTask(task);
        return task;
    }

    private static readonly Comparer<Prisoner> ById = Comparer<Prisoner>.Create((a, b) => a.ID.CompareTo(b.ID));

    private sealed class ReadyListener(List<Prisoner> ready) : IPrisonerBehaviorEventsObserver
    {
        public void BehaviorControllerSentEvent(PrisonerBehaviorController controller, IBehaviorEvent behaviorEvent)
        {
            if (behaviorEvent is ReleaseStateEvents.ReadyToChangeClothesEvent arrived)
            {
                ready.Add(arrived.Prisoner);
            }
        }
    }
}
