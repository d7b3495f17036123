/*
 * Plays out the yard activities a prisoner performs once he holds the object he wished for, and
 * checks that seats, court stations, gloves, bandages and held objects are all given back. One
 * test goes the whole way through the chilling state, which starts the activity when the object is
 * handed over. The others build the activity states directly and call OnEnter and OnExit
 * themselves, to leave midway or to enter with empty hands. ObjectFor builds the court an activity
 * needs, so it must run before a court's state is made or its stations are counted.
 */
using Turnkey.Content.Tuning;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.States.Activities;
using Turnkey.Game.Prisoners.States.Yard;
using Turnkey.Game.World.Buildings;
using Turnkey.Game.World.Inventory;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Game.Tasks.Wishes;

/// <summary>
/// A prisoner in the real yard handed what he wished for: he goes to his place, plays his activity there and ends it
/// holding nothing and back at his chilling, with the place given back.
/// </summary>
public sealed class WishActivitiesTests : IDisposable
{
    private const float MostActivitySeconds = 90f;

    private readonly PrisonerCrowd crowd = WishRuns.Crowd();
    private readonly Prisoner prisoner;

    public WishActivitiesTests()
    {
        var yard = crowd.Prison.YardRoomController;
        prisoner = crowd.Add(yard.IdleStateContext.Points[0].Transform.Position, yard);
    }

    public void Dispose() => crowd.Dispose();

    /// <summary>
    /// Pairs each activity with the animator trigger that shows it is under way. Horizontal bars
    /// may show PullUpBars instead, which the waiting conditions allow for.
    /// </summary>
    public static TheoryData<ActionTaskType, PrisonerAnimatorTrigger> Activities => new()
    {
        { ActionTaskType.Read, PrisonerAnimatorTrigger.ReadBook },
        { ActionTaskType.PlayGuitar, PrisonerAnimatorTrigger.PlayGuitar },
        { ActionTaskType.Basketball, PrisonerAnimatorTrigger.Dribble },
        { ActionTaskType.Boxing, PrisonerAnimatorTrigger.CombatIdle },
        { ActionTaskType.HorizontalBars, PrisonerAnimatorTrigger.PullUpBar },
        { ActionTaskType.Barbells, PrisonerAnimatorTrigger.PushUpBarbell },
    };

    [Theory]
    [MemberData(nameof(Activities))]
    public void The_prisoner_plays_his_activity_at_its_place_and_ends_it_empty_handed(ActionTaskType activity, PrisonerAnimatorTrigger playing)
    {
        var context = crowd.Prison.YardRoomController.IdleStateContext;
        // Counted before he starts chilling, since chilling may itself take a seat.
        var freeSeats = context.FreeSeatsCount;
        var wished = ObjectFor(activity);
        var chilling = Chill();
        // The task type is set before the handover, because it tells the chilling state which
        // activity the object is for. No step runs between the handover and the check after it, so
        // the switch must happen inside the call.
        prisoner.BehaviorController.CurrentTaskType = activity;

        prisoner.Interactor.GivePickableObject(wished);

        Assert.IsType<PerformTaskActionState>(chilling.CurrentState);
        // The && binds tighter than the ||, so PullUpBars is accepted only in the row that expects
        // PullUpBar.
        crowd.Game.Host.RunUntil(() => prisoner.AnimatorController.CurrentTrigger == playing || playing == PrisonerAnimatorTrigger.PullUpBar && prisoner.AnimatorController.CurrentTrigger == PrisonerAnimatorTrigger.PullUpBars, maxSeconds: 30f);
        crowd.Game.Host.RunUntil(() => chilling.CurrentState is not PerformTaskActionState, maxSeconds: MostActivitySeconds);
        Assert.Null(prisoner.Interactor.CurrentObject);
        Assert.True(prisoner.Agent.Enabled);
        // Back at his chilling he may have sat down again, and that seat is added back. If 8 were
        // free at the start and he now sits, 7 + 1 still makes 8.
        Assert.Equal(freeSeats, context.FreeSeatsCount + (chilling.Seat is null ? 0 : 1));
        // Comes after the activity has ended, as the check takes the stations it counts.
        Assert.True(AllStationsFree(activity), $"a station of {activity} is still taken");
        Assert.False(prisoner.SkinChanger.BoxingGloves.IsVisible, "the gloves stayed on");
    }

    [Fact]
    public void Leaving_the_book_while_seated_frees_the_seat_stands_him_up_and_throws_the_book()
    {
        var context = crowd.Prison.YardRoomController.IdleStateContext;
        var freeSeats = context.FreeSeatsCount;
        var book = crowd.Game.Find<InventoryController>().Book!;
        prisoner.Interactor.PickUpObject(book);
        var done = false;
        // The callback reports that the activity has run its course. The flag lets the test see
        // that leaving early does not call it.
        var reading = new Turnkey.Game.Tasks.Wishes.ReadBookState(prisoner, () => done = true);

        reading.OnEnter();
        // The seat is claimed on entering, before he has walked to it, so nobody else can take it
        // on the way.
        Assert.Equal(freeSeats - 1, context.FreeSeatsCount);
        crowd.Game.Host.RunUntil(() => prisoner.AnimatorController.CurrentTrigger == PrisonerAnimatorTrigger.ReadBook, maxSeconds: 30f);
        // His agent is off while he sits. OnExit must turn it on again, or he could not walk away.
        Assert.False(prisoner.Agent.Enabled);
        reading.OnExit();

        Assert.False(done);
        Assert.True(prisoner.Agent.Enabled);
        Assert.Equal(freeSeats, context.FreeSeatsCount);
        Assert.Null(prisoner.Interactor.CurrentObject);
        Assert.False(book.Transform.IsChildOf(prisoner.Transform));
    }

    /// <summary>
    /// The three activities for which AllStationsFree has stations to count.
    /// </summary>
    public static TheoryData<ActionTaskType, PrisonerAnimatorTrigger> CourtActivities => new()
    {
        { ActionTaskType.Boxing, PrisonerAnimatorTrigger.CombatIdle },
        { ActionTaskType.HorizontalBars, PrisonerAnimatorTrigger.PullUpBar },
        { ActionTaskType.Barbells, PrisonerAnimatorTrigger.PushUpBarbell },
    };

    [Theory]
    [MemberData(nameof(CourtActivities))]
    public void Leaving_a_court_activity_midway_gives_the_station_back_and_takes_off_what_it_put_on(ActionTaskType activity, PrisonerAnimatorTrigger playing)
    {
        var wished = ObjectFor(activity);
        var hands = prisoner.SkinChanger.GetHandsMeshRenderer(prisoner.SkinChanger.Skin.BodyStyle)!;
        // Remembered before gloves or bandages go on. Finding the same material object again at
        // the end shows that the hands are bare.
        var bare = hands.Material;
        var done = false;
        Turnkey.Game.Core.IState state;
        // The state is entered without the steps that normally lead up to it, so the test prepares
        // him by hand. For boxing he holds the gloves object, hidden, and wears the visible pair.
        // For the bars and barbells he only wears bandages, and ObjectFor serves just to build the
        // court.
        if (activity == ActionTaskType.Boxing)
        {
            prisoner.Interactor.PickUpObject(wished);
            wished.GameObject.SetActive(false);
            prisoner.SkinChanger.SetBoxingGlovesActive(true);
            state = new Turnkey.Game.Tasks.Wishes.AttackBagState(prisoner, crowd.Prison.PunchingBagsCourt, () => done = true);
        }
        else
        {
            prisoner.SkinChanger.SetBandageActive(true);
            state = activity == ActionTaskType.Barbells
                ? new Turnkey.Game.Tasks.Wishes.PushUpState(prisoner, crowd.Prison.BarbellsCourt, () => done = true)
                : new Turnkey.Game.Tasks.Wishes.HorizontalBarsState(prisoner, crowd.Prison.HorizontalBarCourt, () => done = true);
        }

        state.OnEnter();
        crowd.Game.Host.RunUntil(() => prisoner.AnimatorController.CurrentTrigger == playing || playing == PrisonerAnimatorTrigger.PullUpBar && prisoner.AnimatorController.CurrentTrigger == PrisonerAnimatorTrigger.PullUpBars, maxSeconds: 30f);
        state.OnExit();

        Assert.False(done);
        Assert.True(prisoner.Agent.Enabled);
        Assert.True(AllStationsFree(activity), $"a station of {activity} is still taken");
        Assert.False(prisoner.SkinChanger.BoxingGloves.IsVisible);
        Assert.Same(bare, hands.Material);
        if (activity == ActionTaskType.Boxing)
        {
            Assert.True(wished.GameObject.ActiveSelf, "the gloves stayed hidden");
        }

        // Without a barbells court the list is empty. With one, every barbell must hang under its
        // own container again and not stay with the prisoner.
        foreach (var barbell in crowd.Prison.BarbellsCourt?.Barbells ?? [])
        {
            Assert.Same(barbell.BarbellContainer, barbell.BarbellObject.Parent);
        }

        // The court is forgotten on leaving: entered again, as after a fight, the activity ends at once.
        if (activity != ActionTaskType.Boxing)
        {
            // The flag was still false after the first exit, so only this second entry can have
            // set it.
            state.OnEnter();
            Assert.True(done);
        }
    }

    [Fact]
    public void Without_the_object_he_wished_for_each_activity_ends_at_once_and_claims_no_place()
    {
        var context = crowd.Prison.YardRoomController.IdleStateContext;
        var freeSeats = context.FreeSeatsCount;
        var ends = 0;
        Turnkey.Game.Core.IState[] activities =
        [
            new Turnkey.Game.Tasks.Wishes.ReadBookState(prisoner, () => ends++),
            new Turnkey.Game.Tasks.Wishes.PlayGuitarState(prisoner, () => ends++),
            new Turnkey.Game.Tasks.Wishes.PlayBasketballState(prisoner, crowd.Prison.BasketballCourt, () => ends++),
            new Turnkey.Game.Tasks.Wishes.AttackBagState(prisoner, crowd.Prison.PunchingBagsCourt, () => ends++),
        ];

        // No step of the game runs between entering and leaving, so an activity cannot wait for a
        // later frame to report its end. Four activities must give four ends, and the free seats
        // must be as many as before.
        foreach (var activity in activities)
        {
            activity.OnEnter();
            activity.OnExit();
        }

        Assert.Equal(activities.Length, ends);
        Assert.Equal(freeSeats, context.FreeSeatsCount);
    }

    /// <summary>The object as the guard would bring it, its court bought first where it needs one.</summary>
    private PickableObject ObjectFor(ActionTaskType activity)
    {
        // For the court activities the court is built first and the object read afterwards. A kind
        // without a case throws, so a new row in the test data needs a case here as well.
        var inventory = crowd.Game.Find<InventoryController>();
        switch (activity)
        {
            case ActionTaskType.Read:
                return inventory.Book!;
            case ActionTaskType.PlayGuitar:
                return inventory.Guitar!;
            case ActionTaskType.Basketball:
                Buy(PrisonTuning.BasketballCourt.Id);
                return inventory.Ball!;
            case ActionTaskType.Boxing:
                Buy(PrisonTuning.PunchingBagsCourt.Id);
                return inventory.BoxingGloves!;
            case ActionTaskType.HorizontalBars:
                Buy(PrisonTuning.HorizontalBarCourt.Id);
                return Bandages(inventory);
            case ActionTaskType.Barbells:
                Buy(PrisonTuning.BarbellsCourt.Id);
                return Bandages(inventory);
            default:
                throw new ArgumentOutOfRangeException(nameof(activity), activity, null);
        }
    }

    /// <summary>
    /// Takes the first bandages found on the shelf, passing over empty containers, and throws if
    /// there are none.
    /// </summary>
    private static PickableObject Bandages(InventoryController inventory) =>
        inventory.BandagesShelf.Containers.Select(inventory.BandagesShelf.ObjectAt).OfType<Bandages>().First();

    private void Buy(string id)
    {
        // Single throws unless exactly one building has this id. The step after it lets the game
        // take in the new court before the caller uses it.
        crowd.Game.Find<BuildingsController>().Buildings.Single(b => b.Config.Id == id).SetBuilt(true, isAnimated: false);
        crowd.Game.Host.Step();
    }

    /// <summary>Whether every station of the activity's court can be taken again; taking them all uses the court up.</summary>
    private bool AllStationsFree(ActionTaskType activity)
    {
        // The court must have been built, or reading its stations fails. Horizontal bars come in
        // two lists served by the one GetBar, so their counts are added: with 2 and 1, three calls
        // must each return something. Activities without counted stations pass.
        var prison = crowd.Prison;
        return activity switch
        {
            ActionTaskType.Boxing => TakesAll(prison.PunchingBagsCourt!.Bags.Count, () => prison.PunchingBagsCourt.GetBag()),
            ActionTaskType.HorizontalBars => TakesAll(prison.HorizontalBarCourt!.HorizontalBars.Count + prison.HorizontalBarCourt.Bars.Count, () => prison.HorizontalBarCourt.GetBar()),
            ActionTaskType.Barbells => TakesAll(prison.BarbellsCourt!.Barbells.Count, () => prison.BarbellsCourt.GetFreeBarbell()),
            _ => true,
        };
    }

    /// <summary>
    /// Takes without giving back, so a station still held shows up as a null before the count is
    /// reached. With 3 stations and one held, the first two calls succeed, the third returns null
    /// and the answer is false.
    /// </summary>
    private static bool TakesAll(int count, Func<object?> take)
    {
        for (var i = 0; i < count; i++)
        {
            if (take() is null)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Returns the chilling state itself, so that a test can follow its inner CurrentState and its
    /// Seat while the activity runs.
    /// </summary>
    private PrisonerChillingState Chill()
    {
        prisoner.BehaviorController.SetRegularBehavior(PrisonerRegularAction.ChillingInContext);
        return Assert.IsType<PrisonerChillingState>(prisoner.BehaviorController.GetCurrentState());
    }
}
