/*
 * Plays one prisoner's toilet wish in a stepped simulation. The constructor puts him in the yard
 * with a cell of his own and starts a walk stage that can offer only this wish; xUnit builds a new
 * instance per test, so crowd, prisoner, cell, task and walk are not shared between tests.
 * TalkAndChoose, Lead, TakeFrom and WorkTheGate act as the guard, and RunUntil then lets the
 * prisoner respond. Progress is read from two places that must agree: the wish's CurrentState and
 * the task's CurrentStepIndex, which goes from 0 (led to the cells) to 1 (paper and cell) to 2
 * (back to the yard).
 */
using System.Numerics;
using Turnkey.Engine.Input;
using Turnkey.Engine.UI;
using Turnkey.Game.Configs;
using Turnkey.Game.Configs.Dialogue;
using Turnkey.Game.Day.Stages;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.States.Following;
using Turnkey.Game.Saving;
using Turnkey.Game.Tasks;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.Tasks.Wishes;
using Turnkey.Game.UI;
using Turnkey.Game.World.Cells;
using Turnkey.Game.World.Inventory;
using Turnkey.Tests.Game.Tasks.Wishes;

namespace Turnkey.Tests.Scenarios;

/// <summary>
/// The toilet wish in the real prison from its start to its reward, through what the guard does: he agrees in the
/// dialogue, leads the prisoner to the cells, fetches paper from its shelf and hands it over, opens the cell, agrees
/// again and leads him back to the yard.
/// </summary>
public sealed class GuardTakesAPrisonerToTheToiletTests : IDisposable
{
    private const float ReachDistance = WishRuns.ReachDistance;
    /// <summary>
    /// Time run after a lock is worked, before the door's effect is checked. The gate test also
    /// uses it as the time in which he must fail to pass his shut gate.
    /// </summary>
    private const float DoorSeconds = 1.2f;
    /// <summary>
    /// Upper limit for a walk, not a fixed wait: RunUntil takes it as maxSeconds beside the
    /// condition it waits for.
    /// </summary>
    private const float WalkSeconds = 60f;

    /// <summary>The walk's opening, and his chilling's current turn ending before he asks.</summary>
    private const float OfferSeconds = 30f;

    /// <summary>How near the spot before his gate a waiting prisoner stands, room given for anyone about.</summary>
    private const float BeforeGateReach = 0.6f;

    /// <summary>
    /// With the toilet wish alone switched on, the stage's pool holds one task, which the
    /// constructor relies on when it calls Assert.Single.
    /// </summary>
    private static readonly WalkStageTasksConfig OnlyToilet = WishRuns.NoWish with { ToiletTask = true };

    /// <summary>
    /// The fields below are filled from this crowd, and its game is the one every helper here
    /// steps.
    /// </summary>
    private readonly PrisonerCrowd crowd = WishRuns.Crowd();
    private readonly Prisoner prisoner;
    private readonly Cell cell;
    private readonly SteppedPrisonersTask task;
    private readonly WalkStage walk;

    public GuardTakesAPrisonerToTheToiletTests()
    {
        // Keys do nothing while the pointer is free, so it is captured before any test taps one.
        GuardAim.CapturePointer(Game);
        var yard = crowd.Prison.YardRoomController;
        cell = crowd.Prison.ActiveCells[0];
        prisoner = crowd.Add(yard.IdleStateContext.Points[0].Transform.Position, yard, cell, 0);
        // He is set chilling before the stage starts, so his wish has to wait for the current turn
        // to end; OfferSeconds leaves room for that.
        prisoner.BehaviorController.SetRegularBehavior(PrisonerRegularAction.ChillingInContext);
        walk = WishRuns.StartWalk(crowd, [prisoner], OnlyToilet);
        task = Assert.IsType<SteppedPrisonersTask>(Assert.Single(walk.TasksPool));
        Assert.Equal(PrisonerRegularAction.WantsToToilet, task.InitAction);
    }

    public void Dispose()
    {
        // The stage was started on this crowd, so it is stopped while the crowd and its game are
        // still there.
        walk.StopDayStage();
        crowd.Dispose();
    }

    private GameRun Game => crowd.Game;

    /// <summary>
    /// Looked up anew at each use, and the test fails if he is in any other state. Inside a
    /// RunUntil condition this means that dropping the wish fails at once instead of running out
    /// the time.
    /// </summary>
    private ToiletWishState Wish => Assert.IsType<ToiletWishState>(prisoner.BehaviorController.GetCurrentState());

    [Fact]
    public void The_guard_takes_him_to_the_toilet_and_back_and_is_paid_when_he_is_in_the_yard_again()
    {
        var data = Game.Find<DataProvider>();
        // Both balances are read before the wish begins, so that the final checks can expect
        // exactly these amounts plus the task's reward.
        var money = data.GetMoneyCount();
        var tokens = data.GetCurrentLevelData().CurrentTokens;
        var wayPoint = crowd.Prison.WayPoint!;
        // Matched by pattern and not through Wish, which would fail the test while he is still
        // chilling.
        Game.Host.RunUntil(() => prisoner.BehaviorController.GetCurrentState() is ToiletWishState { CurrentState: ToiletWishStartedState }, maxSeconds: OfferSeconds);

        // Only an accepted task makes him follow: closing the talk leaves him waiting.
        TalkAndChoose(null);
        Assert.IsType<ToiletWishStartedState>(Wish.CurrentState);
        TalkAndChoose(OptionResult.AcceptTask);
        Assert.IsType<FollowPlayerToRoomState>(Wish.CurrentState);
        // Accepting starts step 0 without completing it: the way point is shown and is the step's
        // only target.
        Assert.Equal(0, task.CurrentStepIndex);
        Assert.True(wayPoint.GameObject.ActiveSelf);
        Assert.Same(wayPoint.OffScreenTarget, Assert.Single(task.Steps[0].OffScreenTargets));

        // The guard is placed in the cells room at once and the prisoner has to walk after him;
        // his arrival moves the task to step 1 and hides the way point.
        Lead(crowd.Prison.CellRoomController.IdleStateContext.Points[0].Transform.Position);
        Game.Host.RunUntil(() => task.CurrentStepIndex == 1, maxSeconds: WalkSeconds);
        Assert.False(wayPoint.GameObject.ActiveSelf);

        // At the cells he waits for paper; the guard fetches it, drops it, and fetches more.
        Assert.Equal(ExpectedObject.Paper, prisoner.Interactor.PrisonerInteractionData?.ExpectedObject);
        var interactor = Game.Find<PlayerObjectsInteractor>();
        var shelf = Game.Find<InventoryController>().PaperShelf;
        var step = task.Steps[1];
        Assert.True(prisoner.Interactor.OffScreenTarget.IsVisible);
        // Taking paper moves the step's target from the shelf to the prisoner.
        TakeFrom(shelf);
        Assert.Same(prisoner.Interactor.ObjectsOffScreenTarget, Assert.Single(step.OffScreenTargets));

        // One marker over his head: where to bring the paper takes the place of what he wants, until it is dropped.
        Assert.True(prisoner.Interactor.ObjectsOffScreenTarget.IsVisible);
        Assert.False(prisoner.Interactor.OffScreenTarget.IsVisible);
        // With the paper out of the guard's hands the target returns to the shelf, so losing one
        // sheet does not block the step.
        GuardAim.Tap(Game, Key.R);
        Assert.Same(shelf.OffScreenTarget, Assert.Single(step.OffScreenTargets));
        Assert.True(prisoner.Interactor.OffScreenTarget.IsVisible);
        // This second sheet is kept in a variable, to check later that it is no longer attached to
        // the prisoner.
        var paper = TakeFrom(shelf);
        GuardAim.StandBefore(Game, prisoner, crowd.Prison.CellRoomController.IdleStateContext.Points[0].Transform.Position, ReachDistance);
        GuardAim.Tap(Game, Key.E);
        // An empty hand shows that the tap gave the paper away; his own reaction, the change to
        // InToiletState, may take longer and is waited for next.
        Assert.Null(interactor.PickedObject);
        Game.Host.RunUntil(() => Wish.CurrentState is InToiletState, maxSeconds: 10f);

        // A shut cell door is pointed at until it opens.
        if (!cell.IsOpened)
        {
            // Skipped when the cell already stands open, since he can then walk in and there is no
            // lock to point at.
            Assert.Same(cell.LeverOffScreenTarget, Assert.Single(step.OffScreenTargets));
            GuardsRounds.Reach(Game, cell.CellDoor.Locker);
            GuardAim.Tap(Game, Key.E);
            Assert.True(cell.IsOpened, "the cell door's lock did not open it");
        }

        // The censored marker shows that he has got to the toilet, and by then the paper and cell
        // step is already done.
        Game.Host.RunUntil(() => prisoner.Interactor.CensoredOffScreenTarget.IsVisible, maxSeconds: WalkSeconds);
        Assert.Equal(2, task.CurrentStepIndex);
        // The state alone is not enough: the guard can only talk to him once he has interaction
        // data, so both are awaited.
        Game.Host.RunUntil(() => Wish.CurrentState is LeftCellToiletState && prisoner.Interactor.PrisonerInteractionData is not null, maxSeconds: WalkSeconds);
        Assert.False(prisoner.Interactor.CensoredOffScreenTarget.IsVisible);
        Assert.Null(prisoner.Interactor.CurrentObject);
        Assert.False(paper.Transform.IsChildOf(prisoner.Transform), "the used paper stayed in his hand");

        // Approached from the yard door's side, because he is now by his cell. This also brings
        // the guard close enough that TalkAndChoose does not place him from the yard's side.
        GuardAim.StandBefore(Game, prisoner, crowd.Prison.CellRoomController.YardDoor.Transform.Position, ReachDistance);
        // The task was accepted long ago, so the option that sends him back carries GameAction and
        // not AcceptTask.
        TalkAndChoose(OptionResult.GameAction);
        Assert.True(wayPoint.GameObject.ActiveSelf);
        Lead(crowd.Prison.YardRoomController.IdleStateContext.Points[1].Transform.Position);
        Game.Host.RunUntil(() => task.IsFinished, maxSeconds: WalkSeconds);

        Assert.True(task.IsCompleted);
        Assert.False(wayPoint.GameObject.ActiveSelf);
        // The reward is landed before the balances are read, as the sums below include it.
        RewardFlight.Land(Game);
        Assert.Equal(money + task.Reward.Money, data.GetMoneyCount());
        Assert.Equal(tokens + task.Reward.Tokens, data.GetCurrentLevelData().CurrentTokens);
        // Finishing the task must also release him from the wish, or he would stay in it in the
        // yard.
        Assert.IsNotType<ToiletWishState>(prisoner.BehaviorController.GetCurrentState());
    }

    [Fact]
    public void A_gate_shut_on_him_before_he_leaves_points_at_its_lock_until_it_is_open_and_he_follows_to_the_yard()
    {
        var wayPoint = crowd.Prison.WayPoint!;
        Game.Host.RunUntil(() => prisoner.BehaviorController.GetCurrentState() is ToiletWishState { CurrentState: ToiletWishStartedState }, maxSeconds: OfferSeconds);
        TalkAndChoose(OptionResult.AcceptTask);
        Lead(crowd.Prison.CellRoomController.IdleStateContext.Points[0].Transform.Position);
        Game.Host.RunUntil(() => task.CurrentStepIndex == 1, maxSeconds: WalkSeconds);
        // Where he waits depends on the gate: at the cell's first free spot if it is open, before
        // the gate if it is shut. Waiting for him to settle there keeps him from still walking
        // when the paper is brought.
        Game.Host.RunUntil(() => Vector3.Distance(prisoner.Transform.Position, cell.IsOpened ? cell.FreeTransform[0].Position : cell.BeforeGateTransform.Position) < BeforeGateReach, maxSeconds: WalkSeconds);
        TakeFrom(Game.Find<InventoryController>().PaperShelf);
        GuardAim.StandBefore(Game, prisoner, crowd.Prison.CellRoomController.IdleStateContext.Points[0].Transform.Position, ReachDistance);
        GuardAim.Tap(Game, Key.E);
        Game.Host.RunUntil(() => Wish.CurrentState is InToiletState, maxSeconds: 10f);
        if (!cell.IsOpened)
        {
            WorkTheGate();
        }

        Game.Host.RunUntil(() => Wish.CurrentState is LeftCellToiletState && prisoner.Interactor.PrisonerInteractionData is not null, maxSeconds: WalkSeconds);
        // The rest of the test needs him inside, since a gate shut with him outside would not hold
        // him.
        Assert.True(cell.IsInside(prisoner.Transform.Position), "he waits for the guard outside his cell");

        // Shut on him before he follows, the gate is the way out: its lock is pointed at, not the way point past it.
        WorkTheGate();
        Assert.Same(cell.LeverOffScreenTarget, Assert.Single(task.Steps[2].OffScreenTargets));
        GuardAim.StandBefore(Game, prisoner, crowd.Prison.CellRoomController.YardDoor.Transform.Position, ReachDistance);
        TalkAndChoose(OptionResult.GameAction);
        Assert.True(wayPoint.GameObject.ActiveSelf);
        // The way point's object is now active, yet the step still targets the lock: being shown
        // and being the target are separate things.
        Assert.Same(cell.LeverOffScreenTarget, Assert.Single(task.Steps[2].OffScreenTargets));
        Lead(crowd.Prison.YardRoomController.IdleStateContext.Points[1].Transform.Position);
        // The guard already stands in the yard, so only the gate keeps the prisoner from following
        // during this time.
        Game.Host.Run(DoorSeconds);
        Assert.True(cell.IsInside(prisoner.Transform.Position), "he passed his shut gate");

        WorkTheGate();
        Assert.True(cell.IsOpened);
        Assert.Same(wayPoint.OffScreenTarget, Assert.Single(task.Steps[2].OffScreenTargets));
        // Working the gate took the guard back to the cell's lock, so he has to be placed in the
        // yard again for the prisoner to follow.
        Lead(crowd.Prison.YardRoomController.IdleStateContext.Points[1].Transform.Position);
        Game.Host.RunUntil(() => task.IsFinished, maxSeconds: WalkSeconds);
        Assert.True(task.IsCompleted);
    }

    [Fact]
    public void With_his_cell_shut_he_waits_for_paper_before_its_gate_and_not_in_the_yard_doorway()
    {
        if (cell.IsOpened)
        {
            // Worked directly, without the guard, because shutting the cell is only preparation
            // here. A cell that is already shut is left alone, as the lock would open it.
            cell.CellDoor.Locker.PerformAction();
            Game.Host.Run(DoorSeconds);
        }

        Game.Host.RunUntil(() => prisoner.BehaviorController.GetCurrentState() is ToiletWishState { CurrentState: ToiletWishStartedState }, maxSeconds: OfferSeconds);
        TalkAndChoose(OptionResult.AcceptTask);
        Lead(crowd.Prison.CellRoomController.IdleStateContext.Points[0].Transform.Position);
        Game.Host.RunUntil(() => task.CurrentStepIndex == 1, maxSeconds: WalkSeconds);

        var beforeGate = cell.BeforeGateTransform.Position;
        Game.Host.RunUntil(() => Vector3.Distance(prisoner.Transform.Position, beforeGate) < BeforeGateReach, maxSeconds: WalkSeconds);
        Assert.Equal(ExpectedObject.Paper, prisoner.Interactor.PrisonerInteractionData?.ExpectedObject);
        // Checked last, so that the place he waited in is known to have been chosen with the gate
        // still shut.
        Assert.False(cell.IsOpened);
    }

    [Fact]
    public void A_toilet_wish_whose_prisoner_is_gone_ends_and_hides_the_way_point()
    {
        Game.Host.RunUntil(() => prisoner.BehaviorController.GetCurrentState() is ToiletWishState { CurrentState: ToiletWishStartedState }, maxSeconds: OfferSeconds);
        TalkAndChoose(OptionResult.AcceptTask);
        Assert.True(crowd.Prison.WayPoint!.GameObject.ActiveSelf);

        // He is destroyed in the middle of step 0, with the way point showing. Two steps later the
        // task must have failed, not completed, and must have left the task list on the screen.
        prisoner.GameObject.Destroy();
        Game.Host.Step(2);

        Assert.True(task.IsFailed);
        Assert.False(crowd.Prison.WayPoint.GameObject.ActiveSelf);
        Assert.Empty(Game.Find<GUIController>().HudView.TasksView.Tasks);
    }

    [Fact]
    public void A_fight_on_the_way_pauses_the_trip_and_he_follows_on_afterwards()
    {
        Game.Host.RunUntil(() => prisoner.BehaviorController.GetCurrentState() is ToiletWishState { CurrentState: ToiletWishStartedState }, maxSeconds: OfferSeconds);
        TalkAndChoose(OptionResult.AcceptTask);
        // Kept in a variable because the Wish property would fail during the fight, when his
        // current state is another one.
        var wish = Wish;
        var following = Assert.IsType<FollowPlayerToRoomState>(wish.CurrentState);
        var controller = prisoner.BehaviorController;

        var other = crowd.Add(prisoner.Transform.Position + new Vector3(0f, 0f, -2f), crowd.Prison.YardRoomController);
        controller.StartCombatBehavior([other.CombatController], Turnkey.Game.Prisoners.States.Combat.CombatState.NoEntryHit);
        Assert.NotSame(wish, controller.GetCurrentState());
        // Removing the opponent ends the fight without a blow, and his behavior goes back to
        // Regular.
        other.GameObject.Destroy();
        Game.Host.RunUntil(() => controller.CurrentBehavior == PrisonerBehavior.Regular, maxSeconds: 5f);

        // The same wish and the same inner state must return. New ones would mean that the trip
        // had been restarted and not resumed.
        Assert.Same(wish, controller.GetCurrentState());
        Assert.Same(following, wish.CurrentState);
        Lead(crowd.Prison.CellRoomController.IdleStateContext.Points[0].Transform.Position);
        Game.Host.RunUntil(() => task.CurrentStepIndex == 1, maxSeconds: WalkSeconds);
    }

    /// <summary>Walks up to the prisoner, talks with E and picks the option with that result, or closes the talk.</summary>
    private void TalkAndChoose(OptionResult? result)
    {
        var guard = Game.Find<Strivo.Player>().Transform.Position;
        // The guard is moved only when he is more than twice ReachDistance away, so a place chosen
        // by the caller is kept.
        if (Vector3.Distance(guard, prisoner.Transform.Position) > ReachDistance * 2f)
        {
            GuardAim.StandBefore(Game, prisoner, crowd.Prison.YardRoomController.IdleStateContext.Transform.Position, ReachDistance);
        }

        // The talk key acts on what the guard aims at, so this fails early if something else is in
        // front of him.
        Assert.Same(prisoner.Interactor, Game.Find<PlayerObjectsInteractor>().CurrentObject);
        WishRuns.Choose(Game, result);
    }

    /// <summary>Opens the yard door with its lock and stands the guard at the far side, where a follower walks after him.</summary>
    private void Lead(Vector3 to)
    {
        var door = crowd.Prison.CellRoomController.YardDoor;
        // The lock is worked only on a shut door, so Lead can be called again without shutting the
        // way it opened.
        if (!door.IsOpen)
        {
            GuardsRounds.WorkTheYardDoor(Game);
            Game.Host.Run(DoorSeconds);
            Assert.True(door.IsOpen, "the yard door's lock did not open it");
        }

        Game.Find<Strivo.Player>().SetPosition(to);
    }

    /// <summary>Walks up to his cell's lock and works it with E, and waits for the gate to finish moving.</summary>
    private void WorkTheGate()
    {
        // The lock toggles the gate, so this both opens and shuts it; the last line checks only
        // that the state has changed.
        var wasOpen = cell.IsOpened;
        GuardsRounds.Reach(Game, cell.CellDoor.Locker);
        GuardAim.Tap(Game, Key.E);
        Game.Host.Run(DoorSeconds);
        Assert.NotEqual(wasOpen, cell.IsOpened);
    }

    /// <summary>
    /// Takes the first paper found on the shelf and returns it once it is in the guard's hand.
    /// OfType passes over empty places and other objects, and First throws if no paper is left.
    /// </summary>
    private PickableObject TakeFrom(Turnkey.Game.World.Furniture.Shelf shelf)
    {
        var paper = shelf.Containers.Select(shelf.ObjectAt).OfType<Paper>().First();
        GuardAim.StandBefore(Game, paper, cell.FreeTransform[0].Position + new Vector3(0f, 0f, 2f), ReachDistance);
        GuardAim.Tap(Game, Key.E);
        Assert.Same(paper, Game.Find<PlayerObjectsInteractor>().PickedObject);
        return paper;
    }
}
