/*
 * Walks prisoners through the prison and checks when a walk pauses, goes on and reports arrival.
 * Each walk runs in the test's own state machine: ChangeState enters it, the host's frames move
 * it, and its callback raises a counter. Counting, where a flag would do for a single arrival,
 * also catches a walk that reports twice. The cases cover a locked door, a door shut halfway, a
 * target already reached and a prisoner who makes no headway.
 */
using System.Numerics;
using Turnkey.Engine.Navigation;
using Turnkey.Game.Core;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.Prisoners.States.Basic;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Game.Prisoners.States.Basic;

/// <summary>A prisoner walking the real prison, with its yard door shut in his way and opened again.</summary>
public sealed class MovingStateTests : IDisposable
{
    /// <summary>
    /// Time given to the door after it is opened for the way back, before the wait for his arrival
    /// begins.
    /// </summary>
    private const float DoorSeconds = 1.5f;

    private readonly PrisonerCrowd crowd = new();
    private readonly StateMachine<IState> machine = new();

    public void Dispose()
    {
        // The walk is stopped first, while the prisoner it belongs to is still there.
        machine.Stop();
        crowd.Dispose();
    }

    [Fact]
    public void A_prisoner_sent_through_the_locked_yard_door_waits_before_it_and_goes_once_it_opens()
    {
        var cells = crowd.Prison.CellRoomController;
        var yard = crowd.Prison.YardRoomController;
        var door = cells.YardDoor;
        Assert.False(door.IsOpen);
        // He starts at a waiting point for the yard, so staying within half a metre shows that he
        // neither pushes on nor looks for another way.
        var start = cells.ToYardIdleContext.WaitingPoints[0].Position;
        var prisoner = crowd.Add(start, cells);
        var target = yard.IdleStateContext.Points[0].Transform.Position;
        var arrivals = 0;
        var walk = new MovingState(prisoner, target, () => arrivals++, PrisonerAnimatorTrigger.Moving, PrisonerAnimatorTrigger.Idle0, isFollowing: false);

        machine.ChangeState(walk);
        crowd.Game.Host.Run(3f);
        Assert.Equal(0, arrivals);
        // Waiting at a shut door reads as not walking, though the walk is unfinished and will go
        // on by itself.
        Assert.False(walk.IsWalking);
        Assert.Same(cells, prisoner.MovementTracker.CurrentRoom);
        Assert.True(Vector3.Distance(prisoner.Transform.Position, start) < 0.5f, $"he wandered to {prisoner.Transform.Position} before the shut door");

        // The same call works the door both ways: it opens it here, shuts it during the way back
        // and opens it once more at the end.
        door.Locker.PerformAction();
        crowd.Game.Host.RunUntil(() => arrivals > 0, maxSeconds: 30f);
        Assert.Equal(1, arrivals);
        Assert.True(Vector3.Distance(prisoner.Transform.Position, target) < MovingState.ArrivalDistance + 0.01f, $"he stopped at {prisoner.Transform.Position}, short of {target}");
        Assert.Same(yard, prisoner.MovementTracker.CurrentRoom);

        // Sent back, and the door shut again on his way: he stops on open floor, never in the doorway, and goes on when it opens.
        var back = cells.IdleStateContext.Points[0].Transform.Position;
        walk = new MovingState(prisoner, back, () => arrivals++, PrisonerAnimatorTrigger.Moving, PrisonerAnimatorTrigger.Idle0, isFollowing: false);
        machine.ChangeState(walk);
        // Shuts the door when he is less than four metres from it, so he is already under way and
        // has to stop short.
        crowd.Game.Host.RunUntil(() => Vector3.Distance(prisoner.Transform.Position, DoorCentre(door)) < 4f, maxSeconds: 20f);
        door.Locker.PerformAction();
        crowd.Game.Host.Run(3f);
        Assert.False(door.IsOpen);
        Assert.False(walk.IsWalking);
        // The counter runs on from the first walk, so one still means that the way back has not
        // been reported.
        Assert.Equal(1, arrivals);
        // A search radius of 0.05 metres finds floor only if he is practically standing on it,
        // which rules out a stop inside the closed doorway.
        Assert.True(Navigation.SamplePosition(prisoner.Transform.Position, 0.05f, out _), $"he stands off the walkable floor at {prisoner.Transform.Position}");

        door.Locker.PerformAction();
        crowd.Game.Host.Run(DoorSeconds);
        crowd.Game.Host.RunUntil(() => arrivals > 1, maxSeconds: 30f);
        Assert.True(Vector3.Distance(prisoner.Transform.Position, back) < MovingState.ArrivalDistance + 0.01f);
        Assert.Same(cells, prisoner.MovementTracker.CurrentRoom);
    }

    [Fact]
    public void A_target_within_a_tenth_of_a_metre_is_reached_while_entering_without_a_step()
    {
        var cells = crowd.Prison.CellRoomController;
        var start = cells.IdleStateContext.Points[0].Transform.Position;
        var prisoner = crowd.Add(start, cells);
        crowd.Game.Host.Step();
        var arrivals = 0;
        // The offset of 0.05 metres lies within the tenth of a metre that counts as arrived, so
        // ChangeState itself brings the callback.
        var walk = new MovingState(prisoner, prisoner.Transform.Position + new Vector3(0.05f, 0f, 0f), () => arrivals++, PrisonerAnimatorTrigger.Moving, PrisonerAnimatorTrigger.Idle0, isFollowing: false);

        machine.ChangeState(walk);
        Assert.Equal(1, arrivals);
        Assert.False(walk.IsWalking);
        // A further second of frames shows that an arrival made on entering is not reported again
        // by later updates.
        crowd.Game.Host.Run(1f);
        Assert.Equal(1, arrivals);
    }

    /// <summary>
    /// A prisoner who cannot come any nearer (here his legs have no speed at all) is not left walking for ever: near
    /// the point he is done after a few seconds, farther off after planning his way again a few times.
    /// </summary>
    [Theory]
    [InlineData(1f, MovingState.NoHeadwayTime + 1f)]
    [InlineData(5f, (MovingState.MostReplans + 1) * (MovingState.NoHeadwayTime + 1f))]
    public void A_walk_that_comes_no_nearer_ends_where_he_stands(float distance, float within)
    {
        // The two rows differ in distance and time allowed. At one metre a single spell without
        // headway is enough; at five, each replan gets its own spell and the added one stands for
        // the first attempt, so three replans would mean four spells.
        var yard = crowd.Prison.YardRoomController;
        var target = yard.IdleStateContext.Points[0].Transform.Position;
        var prisoner = crowd.Add(target + new Vector3(distance, 0f, 0f), yard);
        crowd.Game.Host.Step();
        // With no speed the distance to the target can't shrink, which brings about the lack of
        // headway without any obstacle.
        prisoner.Agent.Speed = 0f;
        var arrivals = 0;
        var walk = new MovingState(prisoner, target, () => arrivals++, PrisonerAnimatorTrigger.Moving, PrisonerAnimatorTrigger.Idle0, isFollowing: false);

        machine.ChangeState(walk);
        // Halfway through the allowed time he must still be trying, so giving up at once would
        // fail.
        crowd.Game.Host.Run(MovingState.NoHeadwayTime / 2f);
        Assert.Equal(0, arrivals);
        Assert.True(walk.IsWalking);
        crowd.Game.Host.RunUntil(() => arrivals > 0, maxSeconds: within);

        Assert.False(walk.IsWalking);
        crowd.Game.Host.Run(MovingState.NoHeadwayTime * 2f);
        // The end of a hopeless walk is reported like an arrival, and just once, so the caller's
        // callback can't assume he stands at the target.
        Assert.Equal(1, arrivals);
    }

    private static Vector3 DoorCentre(Turnkey.Game.World.Doors.Door door) => GuardAim.AimPoint(door);
}
