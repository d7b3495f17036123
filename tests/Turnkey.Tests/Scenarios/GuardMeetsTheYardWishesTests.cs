using System.Numerics;
using Turnkey.Content.Prison;
using Turnkey.Content.Tuning;
using Turnkey.Engine.Input;
using Turnkey.Engine.UI;
using Turnkey.Game.Configs;
using Turnkey.Game.Configs.Dialogue;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.States.Activities;
using Turnkey.Game.Saving;
using Turnkey.Game.Tasks;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.UI;
using Turnkey.Game.World.Buildings;
using Turnkey.Game.World.Inventory;
using Turnkey.Tests.Game.Tasks.Wishes;

namespace Turnkey.Tests.Scenarios;

/// <summary>
/// Every yard wish met by bringing something, in the real prison from the offer to the reward, through what the
/// guard does: he accepts the wish in the dialogue, takes the object, drops it (the task goes back to the taking),
/// takes it again and hands it over with E. The prisoner then does what he wished to and ends empty-handed.
/// </summary>
public sealed class GuardMeetsTheYardWishesTests : IDisposable
{
    private const float ReachDistance = WishRuns.ReachDistance;
    private const float MostActivitySeconds = 90f;

    private static readonly WalkStageTasksConfig NoWish = WishRuns.NoWish;

    private readonly PrisonerCrowd crowd = WishRuns.Crowd();
    private readonly Prisoner prisoner;

    public GuardMeetsTheYardWishesTests() => prisoner = WishRuns.ChillingInTheYard(crowd);

    /// <summary>The wishes by the walk stage's switch for each, and the activity the prisoner does once he has his object.</summary>
    public enum Wish
    {
        Book,
        Guitar,
        Basketball,
        Boxing,
        HorizontalBars,
        Barbells,
        HealUp,
    }

    private GameRun Game => crowd.Game;

    public void Dispose() => crowd.Dispose();

    [Theory]
    [InlineData(Wish.Book)]
    [InlineData(Wish.Guitar)]
    [InlineData(Wish.Basketball)]
    [InlineData(Wish.Boxing)]
    [InlineData(Wish.HorizontalBars)]
    [InlineData(Wish.Barbells)]
    [InlineData(Wish.HealUp)]
    public void The_guard_accepts_fetches_drops_fetches_again_and_hands_over_and_is_paid(Wish wish)
    {
        var data = Game.Find<DataProvider>();
        var money = data.GetMoneyCount();
        var tokens = data.GetCurrentLevelData().CurrentTokens;
        var (config, fetchFrom) = Prepare(wish);
        var tasks = Game.Find<TasksController>();
        var task = Assert.IsType<SteppedPrisonersTask>(Assert.Single(tasks.GenerateYardTasks([prisoner], config)));
        Offer(task);

        WishRuns.FacePrisoner(Game, prisoner);
        WishRuns.Choose(Game, OptionResult.AcceptTask);
        Assert.Contains(task, Game.Find<GUIController>().HudView.TasksView.Tasks);
        Assert.Equal(0, task.CurrentStepIndex);

        var interactor = Game.Find<PlayerObjectsInteractor>();
        var wished = Take(fetchFrom);
        Assert.Equal(1, task.CurrentStepIndex);
        GuardAim.Tap(Game, Key.R);
        Assert.Equal(0, task.CurrentStepIndex);
        Assert.NotNull(prisoner.Interactor.PrisonerInteractionData);
        wished = Take(fetchFrom);
        Assert.Equal(1, task.CurrentStepIndex);

        WishRuns.FacePrisoner(Game, prisoner);
        GuardAim.Tap(Game, Key.E);
        Assert.Null(interactor.PickedObject);
        Assert.True(task.IsCompleted);
        Assert.Equal(money + task.Reward.Money, data.GetMoneyCount());
        Assert.Equal(tokens + task.Reward.Tokens, data.GetCurrentLevelData().CurrentTokens);

        // He does what he wished to and comes back to chilling with nothing in hand.
        Game.Host.RunUntil(() => prisoner.BehaviorController.GetCurrentState() is Turnkey.Game.Prisoners.States.Yard.PrisonerChillingState { CurrentState: not PerformTaskActionState }, maxSeconds: MostActivitySeconds);
        Assert.Null(prisoner.Interactor.CurrentObject);
        Assert.False(wished.Transform.IsChildOf(prisoner.Transform), $"the {wished.GameObject.Name} stayed with him");
    }

    /// <summary>What the wish needs bought, the walk stage's switch for it alone, and what the guard fetches.</summary>
    private (WalkStageTasksConfig Config, Func<PickableObject> FetchFrom) Prepare(Wish wish)
    {
        var inventory = Game.Find<InventoryController>();
        PickableObject FromShelf<T>(Turnkey.Game.World.Furniture.Shelf shelf) => shelf.Containers.Select(shelf.ObjectAt).OfType<T>().Cast<PickableObject>().First();
        switch (wish)
        {
            case Wish.Book:
                return (NoWish with { ReadBookTask = true }, () => inventory.Book!);
            case Wish.Guitar:
                return (NoWish with { PlayGuitarTask = true }, () => inventory.Guitar!);
            case Wish.Basketball:
                WishRuns.Buy(Game, PrisonTuning.BasketballCourt.Id);
                return (NoWish with { BasketballTask = true }, () => inventory.Ball!);
            case Wish.Boxing:
                WishRuns.Buy(Game, PrisonTuning.PunchingBagsCourt.Id);
                return (NoWish with { PunchingBagTask = true }, () => inventory.BoxingGloves!);
            case Wish.HorizontalBars:
                WishRuns.Buy(Game, PrisonTuning.HorizontalBarCourt.Id);
                return (NoWish with { HorizontalBarsTask = true }, () => FromShelf<Bandages>(inventory.BandagesShelf));
            case Wish.Barbells:
                WishRuns.Buy(Game, PrisonTuning.BarbellsCourt.Id);
                return (NoWish with { BarbellsTask = true }, () => FromShelf<Bandages>(inventory.BandagesShelf));
            default:
                return (NoWish with { HealTask = true }, () => FromShelf<Medical>(inventory.MedicineShelf));
        }
    }

    /// <summary>Offers the task as the walk stage does: the prisoner takes up its action and asks for it when talked to.</summary>
    private void Offer(SteppedPrisonersTask task)
    {
        if (task.InitAction is { } action)
        {
            prisoner.BehaviorController.SetRegularBehavior(action, force: false);
        }

        prisoner.Interactor.SetInteractionData(PrisonerInteractionData.DataForTask(task.Config!.StartTaskDialogueData!, task));
    }

    private PickableObject Take(Func<PickableObject> fetchFrom)
    {
        var wished = fetchFrom();
        var side = wished.MovementTracker.CurrentRoom is { } room ? room.Transform.Position : wished.Transform.Position + Vector3.UnitX;
        GuardAim.StandBefore(Game, wished, side, ReachDistance);
        GuardAim.Tap(Game, Key.E);
        Assert.Same(wished, Game.Find<PlayerObjectsInteractor>().PickedObject);
        return wished;
    }
}
