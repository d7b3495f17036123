using System.Numerics;
using Turnkey.Engine.Input;
using Turnkey.Game.Configs;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Saving;
using Turnkey.Game.Tasks;
using Turnkey.Game.Tasks.Canteen;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.World.Furniture;

namespace Turnkey.Tests.Scenarios;

/// <summary>
/// The feeding in the real kitchen: prisoners queue at the counter, the one at its head asks for his food, and the
/// guard takes a tray, fills it at the pans and hands it over with his own keys until all are served and the task
/// pays. The served sit down, eat and leave their trays for the kitchen.
/// </summary>
public sealed class GuardFeedsTheCanteenTests : IDisposable
{
    private const float HandsSeconds = 2f;
    private const float QueueSeconds = 30f;
    private const float BehindThePrisoner = 1.2f;

    /// <summary>Behind the counter, between the tray trolley and the pans.</summary>
    private static readonly Vector3 Stand = new(23.2f, 0f, -0.8f);

    /// <summary>How far above its origin the guard aims at a tray or a pan, into its middle.</summary>
    private static readonly Vector3 IntoTheMiddle = new(0f, 0.02f, 0f);

    private readonly PrisonerCrowd crowd = new();

    public void Dispose() => crowd.Dispose();

    private GameRun Game => crowd.Game;

    [Fact]
    public void Each_prisoner_at_the_head_of_the_queue_is_served_the_food_he_asked_for_and_the_last_tray_pays_the_task()
    {
        var kitchen = crowd.Prison.KitchenRoomController;
        var interactor = Game.Find<PlayerObjectsInteractor>();
        var data = Game.Find<DataProvider>();
        var prisoners = crowd.AddOnPoints(kitchen, 2);
        kitchen.TryGenerateTrays(prisoners.Length);
        var config = Game.Find<TasksController>().TasksConfig.FeedTaskConfig;
        var step = new FeedPrisonersStep(config.SubTasksData[0], SubtaskType.Interact, kitchen.TraysOffScreenTarget, prisoners, kitchen, interactor);
        var task = new SteppedPrisonersTask(config, prisoners, [step]);
        var asked = new List<KitchenStateEvents.PrisonerReadyToGetFood>();
        var listener = new EventLog(asked);
        foreach (var prisoner in prisoners)
        {
            prisoner.BehaviorController.AddEventsObserver(listener);
            prisoner.BehaviorController.SetRegularBehavior(PrisonerRegularAction.Eat, force: true);
        }

        var before = TaskPay.Of(data);
        Game.Find<TasksController>().AddTask(task);
        GuardAim.CapturePointer(Game);

        for (var served = 0; served < prisoners.Length; served++)
        {
            Game.Host.RunUntil(() => asked.Count > served, QueueSeconds);
            var wish = asked[served];
            Assert.Same(kitchen.QueueController.GetFirstPrisonerInQueue(), wish.Prisoner);
            Assert.Same(wish.Prisoner, step.CurrentPrisoner);
            Assert.NotEmpty(wish.Data);

            Serve(wish, task);
            Assert.DoesNotContain(wish.Prisoner, step.Prisoners);

            // The order panel showed whose tray it was, with his own face.
            var hud = Game.Find<Turnkey.Game.UI.GUIController>().HudView;
            Assert.Same(hud.PrisonerSprites.GetPrisonerIcon(wish.Prisoner), hud.FoodsPanel.PrisonerImage.Sprite);
        }

        TaskPay.AssertPaid(task, before, data);

        // The served carry their trays to the tables, eat, stand up and leave them there for the kitchen.
        Game.Host.RunUntil(() => prisoners.All(prisoner => prisoner.BehaviorController.GetCurrentState() is not KitchenState), QueueSeconds * 2);
        Assert.All(kitchen.Trays.Take(prisoners.Length), tray => Assert.Equal(CollectableObjectState.Leaved, tray.CurrentState));
        Assert.All(kitchen.Tables, table => Assert.Equal(table.Seats.Count, table.GetFreeSeatsCount()));
    }

    [Fact]
    public void A_prisoner_pulled_out_of_the_queue_before_he_is_served_withdraws_his_order_and_the_next_one_asks()
    {
        var kitchen = crowd.Prison.KitchenRoomController;
        var interactor = Game.Find<PlayerObjectsInteractor>();
        var prisoners = crowd.AddOnPoints(kitchen, 2);
        var config = Game.Find<TasksController>().TasksConfig.FeedTaskConfig;
        var step = new FeedPrisonersStep(config.SubTasksData[0], SubtaskType.Interact, kitchen.TraysOffScreenTarget, prisoners, kitchen, interactor);
        var task = new SteppedPrisonersTask(config, prisoners, [step]);
        foreach (var prisoner in prisoners)
        {
            prisoner.BehaviorController.SetRegularBehavior(PrisonerRegularAction.Eat, force: true);
        }

        Game.Find<TasksController>().AddTask(task);
        Game.Host.RunUntil(() => step.CurrentPrisoner is not null, QueueSeconds);
        var first = step.CurrentPrisoner!;

        // He leaves the head of the queue (as a fight would take him): his order goes, the next one's comes.
        kitchen.QueueController.RemovePrisoner(first);
        Assert.Null(step.CurrentPrisoner);
        Game.Host.RunUntil(() => step.CurrentPrisoner is not null, QueueSeconds);
        Assert.NotSame(first, step.CurrentPrisoner);
        Assert.False(task.IsFinished);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_fight_sends_one_not_yet_served_to_the_back_of_the_queue_and_ends_the_meal_of_one_served(bool isServed)
    {
        var kitchen = crowd.Prison.KitchenRoomController;
        var prisoners = crowd.AddOnPoints(kitchen, 2);
        kitchen.TryGenerateTrays(prisoners.Length);
        var config = Game.Find<TasksController>().TasksConfig.FeedTaskConfig;
        var step = new FeedPrisonersStep(config.SubTasksData[0], SubtaskType.Interact, kitchen.TraysOffScreenTarget, prisoners, kitchen, Game.Find<PlayerObjectsInteractor>());
        var task = new SteppedPrisonersTask(config, prisoners, [step]);
        var asked = new List<KitchenStateEvents.PrisonerReadyToGetFood>();
        var listener = new EventLog(asked);
        foreach (var prisoner in prisoners)
        {
            prisoner.BehaviorController.AddEventsObserver(listener);
            prisoner.BehaviorController.SetRegularBehavior(PrisonerRegularAction.Eat, force: true);
        }

        Game.Find<TasksController>().AddTask(task);
        GuardAim.CapturePointer(Game);
        Game.Host.RunUntil(() => asked.Count > 0, QueueSeconds);
        var fighter = asked[0].Prisoner;
        Tray? tray = null;
        if (isServed)
        {
            tray = Serve(asked[0], task);
            Game.Host.RunUntil(() => kitchen.Tables.Any(table => table.GetFreeSeatsCount() < table.Seats.Count), QueueSeconds);
        }

        var meal = Assert.IsType<KitchenState>(fighter.BehaviorController.GetCurrentState());
        meal.OnSuspendWithCombat();
        Assert.DoesNotContain(fighter, kitchen.QueueController.PrisonersInQueue);
        meal.OnContinueAfterCombat();
        Game.Host.Step();

        if (isServed)
        {
            // Served, he does not sit down again: his meal is over, his seat free, his tray left for the kitchen.
            Assert.IsNotType<KitchenState>(fighter.BehaviorController.GetCurrentState());
            Assert.All(kitchen.Tables, table => Assert.Equal(table.Seats.Count, table.GetFreeSeatsCount()));
            Assert.Equal(CollectableObjectState.Leaved, tray!.CurrentState);
        }
        else
        {
            // Not served, he queues again behind the other one, and the feeding still waits for him.
            Assert.Same(fighter, kitchen.QueueController.PrisonersInQueue[^1]);
            Assert.Contains(fighter, step.Prisoners);
        }
    }

    /// <summary>The guard takes the top tray, fills it at the pans with the order and hands it to the one who asked; the tray served.</summary>
    private Tray Serve(KitchenStateEvents.PrisonerReadyToGetFood wish, SteppedPrisonersTask task)
    {
        var kitchen = crowd.Prison.KitchenRoomController;
        var interactor = Game.Find<PlayerObjectsInteractor>();

        // An empty tray in hand: the markers point at the pans still missing from it.
        var tray = kitchen.TrayContainer.Top!;
        GuardAim.LookAt(Game, Stand, tray.Transform.Position + IntoTheMiddle);
        GuardAim.Tap(Game, Key.E);
        Assert.Same(tray, interactor.PickedObject);
        Assert.Equal(wish.Data.Select(food => kitchen.FoodTable.GetViewByType(food.FoodType)!.OffScreenTarget), task.OffScreenTargets);

        foreach (var food in wish.Data)
        {
            var pan = kitchen.FoodTable.GetViewByType(food.FoodType)!;
            GuardAim.LookAt(Game, Stand, pan.Transform.Position + IntoTheMiddle);
            for (var helping = 0; helping < food.TotalCount; helping++)
            {
                GuardAim.Tap(Game, Key.E);
            }
        }

        // A full tray is marked ready, and the marker moves to the prisoner who waits for it.
        Assert.True(tray.IsFoodCollected);
        Assert.Equal([wish.Prisoner.Interactor.ObjectsOffScreenTarget], task.OffScreenTargets);
        var eater = wish.Prisoner;
        var fromCounter = Vector3.Normalize(eater.Transform.Position - kitchen.FoodTable.Transform.Position);
        GuardAim.StandBefore(Game, eater.Interactor, eater.Transform.Position + fromCounter, BehindThePrisoner);
        GuardAim.Tap(Game, Key.E);
        Assert.Null(interactor.PickedObject);
        return tray;
    }

    private sealed class EventLog(List<KitchenStateEvents.PrisonerReadyToGetFood> asked) : IPrisonerBehaviorEventsObserver
    {
        public void BehaviorControllerSentEvent(PrisonerBehaviorController controller, IBehaviorEvent behaviorEvent)
        {
            if (behaviorEvent is KitchenStateEvents.PrisonerReadyToGetFood ready)
            {
                asked.Add(ready);
            }
        }
    }
}
