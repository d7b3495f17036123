/*
 * Runs the state that makes a prisoner follow the guard to a room, in a state machine of the
 * test's own, with the crowd supplying the game and the prisoner. Follow registers the test as
 * observer of the prisoner's behaviour, so event names gather in heard in the order sent, while
 * the state's callback counts completions. The tests judge by those two records and by where the
 * prisoner ends up.
 */
using System.Numerics;
using Turnkey.Engine.Input;
using Turnkey.Game.Core;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.States.Following;

namespace Turnkey.Tests.Scenarios;

/// <summary>A prisoner led by the guard follows him out of the cells room into the yard, as the toilet and release flows lead him.</summary>
public sealed class PrisonerFollowsTheGuardTests : IDisposable, IPrisonerBehaviorEventsObserver
{
    private const float WalkSeconds = 6f;
    private const float YardDoorOpeningSeconds = 1.2f;

    private readonly PrisonerCrowd crowd = new();
    private readonly StateMachine<IState> machine = new();
    private readonly List<string> heard = [];
    private int completions;

    public void Dispose()
    {
        // The state is stopped while its prisoner and game still exist; the crowd's disposal ends
        // the game.
        machine.Stop();
        crowd.Dispose();
    }

    void IPrisonerBehaviorEventsObserver.BehaviorControllerSentEvent(PrisonerBehaviorController controller, IBehaviorEvent behaviorEvent) =>
        heard.Add(behaviorEvent.GetType().Name);

    [Fact]
    public void He_keeps_behind_the_guard_through_the_yard_door_and_is_done_once_he_is_in_the_yard()
    {
        var cells = crowd.Prison.CellRoomController;
        var guard = crowd.Game.Find<Strivo.Player>().Transform;
        // About 1.8 m from the guard, well clear of the 0.5 m limit checked below.
        var prisoner = crowd.Add(guard.Position + new Vector3(1.5f, 0f, 1f), cells);
        var follow = Follow(prisoner, crowd.Prison.YardRoomController);

        machine.ChangeState(follow);
        Assert.Equal(["OnFollowStarted"], heard);

        // The door is worked first and given time to open, so that it does not bar the guard's
        // way.
        cells.YardDoor.Locker.PerformAction();
        crowd.Game.Host.Run(YardDoorOpeningSeconds);
        GuardAim.CapturePointer(crowd.Game);
        crowd.Game.Host.Input.Press(Key.W);
        var closest = float.MaxValue;
        // Walks until the follow completes or six seconds pass, taking the smallest distance of
        // any frame, so even a brief bump shows.
        for (var t = 0f; t < WalkSeconds && completions == 0; t += crowd.Game.Host.FrameSeconds)
        {
            crowd.Game.Host.Step();
            closest = MathF.Min(closest, Vector3.Distance(prisoner.Transform.Position, guard.Position));
        }

        crowd.Game.Host.Input.Release(Key.W);
        // The guard stands still from here, and the prisoner gets up to ten more seconds to catch
        // up.
        crowd.Game.Host.RunUntil(() => completions > 0, maxSeconds: 10f);
        Assert.Same(crowd.Prison.YardRoomController, prisoner.MovementTracker.CurrentRoom);
        Assert.True(closest > 0.5f, $"he walked into the guard, {closest:0.00} m");

        machine.Stop();
        Assert.Equal(["OnFollowStarted", "OnFollowCompleted"], heard);
        // However he was led, his capsule must be solid again once the state has stopped.
        Assert.False(prisoner.CapsuleCollider.IsTrigger);
    }

    [Fact]
    public void Led_into_the_room_he_is_in_he_is_done_at_once_and_reports_only_the_end()
    {
        var cells = crowd.Prison.CellRoomController;
        var prisoner = crowd.Add(cells.IdleStateContext.Points[0].Transform.Position, cells);

        machine.ChangeState(Follow(prisoner, cells));
        // No frame runs in between, so the completion has to come from entering or stopping the
        // state.
        machine.Stop();

        Assert.Equal(1, completions);
        Assert.Equal(["OnFollowCompleted"], heard);
    }

    private FollowPlayerToRoomState Follow(Prisoner prisoner, Turnkey.Game.World.PrisonRoom room)
    {
        prisoner.BehaviorController.AddEventsObserver(this);
        var guard = crowd.Game.Find<Strivo.Player>().Transform;
        return new FollowPlayerToRoomState(prisoner, null, guard, room, prisoner.BehaviorController, () => completions++, PrisonerAnimatorTrigger.Idle0);
    }
}
