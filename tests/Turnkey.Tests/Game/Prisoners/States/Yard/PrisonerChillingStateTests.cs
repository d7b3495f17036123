/*
 * Follows one prisoner through PrisonerChillingState in the yard: talking to the guard, being
 * handed a book and choosing a bench. The constructor puts him in the yard, and Chill starts the
 * state and returns it, so a test can check later that the same instance is still running. A
 * promise lives in the behaviour controller's CurrentTaskType: an accepted dialogue option sets it
 * and the matching object uses it up. Membership in ReadyForCombatPrisoners shows whether he can
 * be drawn into a fight meanwhile.
 */
using Turnkey.Game.Configs.Dialogue;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.States.Activities;
using Turnkey.Game.Prisoners.States.Yard;
using Turnkey.Game.World.Inventory;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Game.Prisoners.States.Yard;

/// <summary>A prisoner chilling in the real yard: the benches he may take, and the activity he was promised.</summary>
public sealed class PrisonerChillingStateTests : IDisposable
{
    private readonly PrisonerCrowd crowd = new();
    private readonly Prisoner prisoner;

    public PrisonerChillingStateTests()
    {
        var yard = crowd.Prison.YardRoomController;
        prisoner = crowd.Add(yard.IdleStateContext.Points[0].Transform.Position, yard);
    }

    public void Dispose() => crowd.Dispose();

    /// <summary>
    /// Rows hold the chosen result, the option's activity flag and the promise expected afterwards;
    /// a null result stands for a dialogue stopped with no option chosen.
    /// </summary>
    public static TheoryData<OptionResult?, bool, ActionTaskType?> DialogueEndings => new()
    {
        { OptionResult.AcceptTask, true, ActionTaskType.Read },
        { OptionResult.AcceptTask, false, null },
        { OptionResult.GameAction, true, null },
        { OptionResult.CloseDialog, true, null },
        { null, false, null },
    };

    [Theory]
    [MemberData(nameof(DialogueEndings))]
    public void Only_an_accepted_task_with_an_activity_leaves_a_promise_and_chilling_goes_on_after_any_ending(OptionResult? result, bool isActionTaskType, ActionTaskType? promised)
    {
        var controller = prisoner.BehaviorController;
        var chilling = Chill();
        // The option names Read whatever the row says, so AcceptTask with the flag off proves that
        // the flag decides and not the activity alone.
        var option = result is { } chosen ? new DialogueOption { Result = chosen, IsActionTaskType = isActionTaskType, ActionTaskType = ActionTaskType.Read } : null;

        controller.StartDialogBehavior(crowd.Game.Find<Strivo.Player>().Transform);
        controller.StopDialogueBehavior(null, option);

        Assert.Equal(promised, controller.CurrentTaskType);
        // The dialogue interrupts the state without replacing it.
        Assert.Same(chilling, controller.GetCurrentState());
        Assert.Contains(prisoner, crowd.CombatSystem.ReadyForCombatPrisoners);
    }

    [Fact]
    public void The_book_he_was_promised_is_thanked_for_read_and_dropped_and_he_is_out_of_fights_meanwhile()
    {
        var controller = prisoner.BehaviorController;
        var chilling = Chill();
        // The promise is set directly, without a dialogue, and must be there before the book is
        // handed over.
        controller.CurrentTaskType = ActionTaskType.Read;
        var book = crowd.Game.Find<InventoryController>().Book!;

        prisoner.Interactor.GivePickableObject(book);

        Assert.IsType<PerformTaskActionState>(chilling.CurrentState);
        // The promise is spent when the task starts, not when it ends, though he is still busy
        // with the book.
        Assert.Null(controller.CurrentTaskType);
        Assert.DoesNotContain(prisoner, crowd.CombatSystem.ReadyForCombatPrisoners);
        // The thanks come first, in the same call as the hand-over; the reading animation follows
        // some frames later.
        Assert.Equal(PrisonerAnimatorTrigger.Super, prisoner.AnimatorController.CurrentTrigger);
        crowd.Game.Host.RunUntil(() => prisoner.AnimatorController.CurrentTrigger == PrisonerAnimatorTrigger.ReadBook, maxSeconds: 5f);

        crowd.Game.Host.RunUntil(() => chilling.CurrentState is not PerformTaskActionState, maxSeconds: 30f);
        Assert.Null(prisoner.Interactor.CurrentObject);
        Assert.Contains(prisoner, crowd.CombatSystem.ReadyForCombatPrisoners);
        Assert.Same(chilling, controller.GetCurrentState());
    }

    [Fact]
    public void Handed_something_with_no_promise_he_goes_on_chilling()
    {
        var chilling = Chill();

        prisoner.Interactor.GivePickableObject(crowd.Game.Find<InventoryController>().Book!);

        Assert.IsNotType<PerformTaskActionState>(chilling.CurrentState);
        Assert.Contains(prisoner, crowd.CombatSystem.ReadyForCombatPrisoners);
    }

    [Fact]
    public void He_sits_only_while_more_than_three_seats_are_free()
    {
        var context = crowd.Prison.YardRoomController.IdleStateContext;
        var seats = context.BenchesSeats;
        // Leaves the first three seats free: with 8 seats, indexes 3 to 7 are taken. This is done
        // before he starts chilling, so he cannot sit down too early.
        for (var i = 3; i < seats.Count; i++)
        {
            context.SetSeatFree(seats[i], false);
        }

        Assert.Equal(3, context.FreeSeatsCount);
        var chilling = Chill();
        var sat = false;
        for (var t = 0f; t < 60f; t += crowd.Game.Host.FrameSeconds)
        {
            crowd.Game.Host.Step();
            // Checked after each frame and remembered, because a look at the end would miss a seat
            // he took and left again.
            sat |= chilling.Seat is not null;
        }

        Assert.False(sat);

        // A fourth free seat passes the limit of three, which shows that the seat count was what
        // held him back.
        context.SetSeatFree(seats[3], true);
        crowd.Game.Host.RunUntil(() => chilling.Seat is not null, maxSeconds: 120f);
    }

    private PrisonerChillingState Chill()
    {
        prisoner.BehaviorController.SetRegularBehavior(PrisonerRegularAction.ChillingInContext);
        return Assert.IsType<PrisonerChillingState>(prisoner.BehaviorController.GetCurrentState());
    }
}
