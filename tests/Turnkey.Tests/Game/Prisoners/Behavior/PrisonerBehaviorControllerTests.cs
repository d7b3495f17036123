/*
 * Drives a PrisonerBehaviorController with regular actions, fights and dialogues, and checks which
 * state is current, what stays queued and which behavior is reported. The constructor sets up a
 * PrisonerCrowd with one prisoner in the first active cell, and the tests reach his controller
 * through Controller. Changes that take effect within the call are asserted right after it; those
 * that need game time are waited for with Host.Run or RunUntil. Several tests keep a reference to
 * a state and compare it later, which tells a resumed state from a new one of the same type.
 */
using System.Numerics;
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.States.Admission;
using Turnkey.Game.Prisoners.States.Basic;
using Turnkey.Game.Prisoners.States.Combat;
using Turnkey.Game.Prisoners.States.Yard;
using Turnkey.Game.Prisoners.States.Duel;
using Turnkey.Game.Tasks.Canteen;
using Turnkey.Game.Tasks.Combat;
using Turnkey.Game.Tasks.Morning;
using Turnkey.Game.Tasks.Release;
using Turnkey.Game.Tasks.Transition;
using Turnkey.Game.Tasks.Wishes;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Game.Prisoners.Behavior;

/// <summary>A prisoner's queue of regular actions, and the fights and dialogues that put it aside, in the real prison.</summary>
public sealed class PrisonerBehaviorControllerTests : IDisposable
{
    private readonly PrisonerCrowd crowd = new();
    private readonly Prisoner prisoner;

    public PrisonerBehaviorControllerTests()
    {
        var cells = crowd.Prison.CellRoomController;
        var cell = crowd.Prison.ActiveCells[0];
        // He is given a cell of his own because the sleeper test has to open its door. Prisoners
        // added without one, as in later tests, have no such door to wait for.
        prisoner = crowd.Add(cell.PrisonerTransform[0].Position, cells, cell, 0);
    }

    private PrisonerBehaviorController Controller => prisoner.BehaviorController;

    public void Dispose() => crowd.Dispose();

    /// <summary>
    /// Several actions share an id: only waiting for acceptance and the two sleeping actions differ
    /// from "idle". Sleeping and SleepingInstantly also share one state type, so neither type nor
    /// id tells them apart.
    /// </summary>
    [Theory]
    [InlineData(PrisonerRegularAction.Idle, typeof(IdleState), "idle")]
    [InlineData(PrisonerRegularAction.ChillingInContext, typeof(PrisonerChillingState), "idle")]
    [InlineData(PrisonerRegularAction.AcceptToPrison, typeof(WaitingForAcceptState), "waitingForAccept")]
    [InlineData(PrisonerRegularAction.Sleeping, typeof(SleepingState), "sleeping")]
    [InlineData(PrisonerRegularAction.SleepingInstantly, typeof(SleepingState), "sleeping")]
    [InlineData(PrisonerRegularAction.CleanCell, typeof(CleanCellState), "idle")]
    [InlineData(PrisonerRegularAction.ChangeClothes, typeof(ChangeClothesState), "idle")]
    [InlineData(PrisonerRegularAction.HealUp, typeof(HealUpState), "idle")]
    [InlineData(PrisonerRegularAction.PrepareForDuel, typeof(PrepareForDuelState), "idle")]
    [InlineData(PrisonerRegularAction.WatchingFight, typeof(WatchingFightingState), "idle")]
    [InlineData(PrisonerRegularAction.WantsToToilet, typeof(ToiletWishState), "idle")]
    [InlineData(PrisonerRegularAction.Eat, typeof(KitchenState), "idle")]
    [InlineData(PrisonerRegularAction.Release, typeof(ReleaseState), "idle")]
    public void Each_action_starts_its_state_and_names_the_behaviour_the_day_saves(PrisonerRegularAction action, Type state, string behaviorId)
    {
        Controller.SetRegularBehavior(action);

        Assert.IsType(state, Controller.GetCurrentState());
        Assert.Equal(behaviorId, Controller.BehaviorId);
        // Lets the new state run for a second of game time; nothing is asserted about it
        // afterwards.
        crowd.Game.Host.Run(1f);
    }

    [Fact]
    public void An_action_no_state_exists_for_is_refused_by_name()
    {
        // Bully is a member of the enum without a state behind it. The refusal is an exception
        // thrown out of the call itself, not a logged error as with a refused fight or dialogue.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => Controller.SetRegularBehavior(PrisonerRegularAction.Bully));

        Assert.Contains("there is no implementation for Bully", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void An_empty_queue_falls_back_to_chilling_and_a_gathering_area_turns_chilling_into_the_walk_there()
    {
        Controller.SetRegularBehavior(PrisonerRegularAction.Idle);
        // Tells the current action to give way. Nothing is queued behind Idle, so chilling takes
        // over within the call.
        Controller.UpdateCurrentRegularAction();
        Assert.IsType<PrisonerChillingState>(Controller.GetCurrentState());

        // Replaces the running chilling state at once, while the saved id stays "idle" because the
        // walk is still part of chilling.
        Controller.CollectAtArea(crowd.Prison.CellRoomController.ToYardIdleContext);
        Assert.IsType<TransitionToIdleContextState>(Controller.GetCurrentState());
        Assert.Equal("idle", Controller.BehaviorId);
    }

    [Fact]
    public void A_sleeper_gets_up_once_his_cell_opens_before_the_next_action_and_a_forced_one_rouses_him_at_once()
    {
        Controller.SetRegularBehavior(PrisonerRegularAction.SleepingInstantly);
        crowd.Game.Host.Run(1.5f);
        var sleeping = Assert.IsType<SleepingState>(Controller.GetCurrentState());
        Assert.True(sleeping.IsLying);

        // Asked to chill, he stays in bed while his cell is shut; a second request does not start the wake-up over.
        Controller.SetRegularBehavior(PrisonerRegularAction.ChillingInContext);
        // Goes into the queue behind the chilling request, where it is found again once the
        // prisoner is up.
        Controller.SetRegularBehavior(PrisonerRegularAction.Sleeping);
        // Waking is a state inside SleepingState: the controller's current state stays the
        // sleeping one while its own CurrentState changes. That is why both references are
        // compared after the wait.
        var wakeUp = Assert.IsType<WakeUpState>(sleeping.CurrentState);
        crowd.Game.Host.Run(3f);
        Assert.Same(sleeping, Controller.GetCurrentState());
        Assert.Same(wakeUp, sleeping.CurrentState);

        // Works the lock of his cell door, the step the wake-up has been waiting for.
        prisoner.Cell!.CellDoor.Locker.PerformAction();
        crowd.Game.Host.RunUntil(() => Controller.GetCurrentState() is not SleepingState, maxSeconds: 15f);
        Assert.IsType<PrisonerChillingState>(Controller.GetCurrentState());
        // Of the two requests made in bed, chilling came first and has left the queue, so only
        // Sleeping remains.
        Assert.Equal([PrisonerRegularAction.Sleeping], Controller.QueuedActions);

        // The queued sleep starts once chilling is told to give way; a forced action needs no wake-up.
        Controller.UpdateCurrentRegularAction();
        crowd.Game.Host.RunUntil(() => Controller.GetCurrentState() is SleepingState { IsLying: true }, maxSeconds: 20f);
        // No game time passes between this call and the check, so force has to replace even a
        // lying sleeper's state immediately.
        Controller.SetRegularBehavior(PrisonerRegularAction.ChillingInContext, force: true);
        Assert.IsType<PrisonerChillingState>(Controller.GetCurrentState());
    }

    [Fact]
    public void Actions_queued_during_a_fight_wait_and_start_when_it_ends()
    {
        var other = crowd.Add(prisoner.Transform.Position + new Vector3(0f, 0f, -2f), crowd.Prison.CellRoomController);
        Controller.SetRegularBehavior(PrisonerRegularAction.ChillingInContext);
        Controller.StartCombatBehavior([other.CombatController], CombatState.NoEntryHit);

        // During combat the action is only queued; the fight remains the current behavior.
        Controller.SetRegularBehavior(PrisonerRegularAction.Idle);
        Assert.Equal(PrisonerBehavior.Combat, Controller.CurrentBehavior);
        Assert.Equal([PrisonerRegularAction.Idle], Controller.QueuedActions);

        // A second fight is refused while the first runs, and so is a dialogue, each with an error.
        var fight = Controller.GetCurrentState();
        // The log is captured around the two refused calls alone, and Assert.Collection demands
        // exactly two errors in this order.
        using (var log = new LogCapture())
        {
            Controller.StartCombatBehavior([crowd.Game.Find<PlayerCombatController>()], CombatState.NoEntryHit);
            Controller.StartDialogBehavior(crowd.Game.Find<Strivo.Player>().Transform);
            Assert.Collection(
                log.Errors,
                e => Assert.Contains("Combat state is already set", e, StringComparison.Ordinal),
                e => Assert.Contains("Dialogue can't be started during Combat state", e, StringComparison.Ordinal));
        }

        Assert.Same(fight, Controller.GetCurrentState());
        Assert.Equal(PrisonerBehavior.Combat, Controller.CurrentBehavior);

        // His only opponent goes away: the resumed chilling ends at once and the queued action runs.
        other.GameObject.Destroy();
        // Combat ends through the game loop, not within Destroy, so the test waits for Regular to
        // return.
        crowd.Game.Host.RunUntil(() => Controller.CurrentBehavior == PrisonerBehavior.Regular, maxSeconds: 5f);
        Assert.IsType<IdleState>(Controller.GetCurrentState());
        // Idle was taken out of the queue when it started, so it cannot run a second time.
        Assert.Empty(Controller.QueuedActions);
    }

    [Fact]
    public void A_fight_during_a_dialogue_closes_it_and_afterwards_the_prisoner_goes_back_to_what_he_did()
    {
        var other = crowd.Add(prisoner.Transform.Position + new Vector3(0f, 0f, -2f), crowd.Prison.CellRoomController);
        Controller.SetRegularBehavior(PrisonerRegularAction.ChillingInContext);
        var chilling = Controller.GetCurrentState();
        Controller.StartDialogBehavior(crowd.Game.Find<Strivo.Player>().Transform);
        Assert.IsType<DialogueState>(Controller.GetCurrentState());

        // No stop call comes first: starting a fight closes the dialogue by itself. The reverse is
        // refused, as the fight test above shows.
        Controller.StartCombatBehavior([other.CombatController], CombatState.NoEntryHit);
        var fight = Assert.IsType<CombatState>(Controller.GetCurrentState());

        // The closed dialogue's late answer does not end the fight.
        Controller.StopDialogueBehavior(null, null);
        Assert.Same(fight, Controller.GetCurrentState());
        Assert.Equal(PrisonerBehavior.Combat, Controller.CurrentBehavior);

        other.GameObject.Destroy();
        crowd.Game.Host.RunUntil(() => Controller.CurrentBehavior == PrisonerBehavior.Regular, maxSeconds: 5f);

        // The very instance from before the dialogue is back. With nothing queued the interrupted
        // chilling goes on, whereas a queued action would have replaced it.
        Assert.Same(chilling, Controller.GetCurrentState());
    }

    [Fact]
    public void A_sleeper_whose_cell_is_gone_lies_down_where_he_stands_and_still_gets_up_when_asked()
    {
        var cells = crowd.Prison.CellRoomController;
        // Added without a cell, at one of the idle area's points, so there is no bed to go to.
        var homeless = crowd.Add(cells.IdleStateContext.Points[1].Transform.Position, cells);
        var where = homeless.Transform.Position;

        homeless.BehaviorController.SetRegularBehavior(PrisonerRegularAction.SleepingInstantly);
        crowd.Game.Host.Run(2f);
        Assert.True(homeless.BehaviorController.GetCurrentState() is SleepingState { IsLying: true });
        // Allows a small shift of up to 0.2 while lying down, but not a walk to some other place.
        Assert.True(Vector3.Distance(where, homeless.Transform.Position) < 0.2f);

        // No door is opened here, unlike for the prisoner with a cell: getting up must not wait
        // for a lock he does not have.
        homeless.BehaviorController.SetRegularBehavior(PrisonerRegularAction.ChillingInContext);
        crowd.Game.Host.RunUntil(() => homeless.BehaviorController.GetCurrentState() is PrisonerChillingState, maxSeconds: 10f);
    }

    [Fact]
    public void Switching_the_prisoner_off_leaves_his_state()
    {
        Controller.SetRegularBehavior(PrisonerRegularAction.ChillingInContext);

        prisoner.GameObject.SetActive(false);

        // Checked without running the host, so the state has to be left during SetActive itself.
        Assert.Null(Controller.GetCurrentState());
    }
}
