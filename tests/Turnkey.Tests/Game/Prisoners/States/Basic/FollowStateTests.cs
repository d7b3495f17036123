/*
 * Follows one prisoner as he trails the guard from the cells to the yard with a shut door between
 * them. The follow state runs in a state machine owned by the test, not in his behaviour
 * controller, so the test must stop it itself. The guard is moved at a stroke, and the host then
 * runs while the prisoner waits, passes the opened door and closes up to the following distance.
 */
using System.Numerics;
using Turnkey.Game.Core;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.Prisoners.States.Basic;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Game.Prisoners.States.Basic;

/// <summary>A prisoner following the guard who walks away from him through the real prison.</summary>
public sealed class FollowStateTests : IDisposable
{
    private readonly PrisonerCrowd crowd = new();
    private readonly StateMachine<IState> machine = new();

    public void Dispose()
    {
        // Stopped before the crowd is disposed, so that the state is left while its prisoner still
        // exists. The test has usually stopped it already, so a second Stop must do no harm.
        machine.Stop();
        crowd.Dispose();
    }

    [Fact]
    public void A_guard_who_walks_off_behind_a_shut_door_is_waited_for_and_caught_up_with_once_it_opens()
    {
        var cells = crowd.Prison.CellRoomController;
        var yard = crowd.Prison.YardRoomController;
        var player = crowd.Game.Find<Strivo.Player>();
        var prisoner = crowd.Add(cells.IdleStateContext.Points[0].Transform.Position, cells);
        machine.ChangeState(new FollowState(prisoner, player.Transform, PrisonerAnimatorTrigger.Moving, PrisonerAnimatorTrigger.Idle0));
        // Following turns his capsule into a trigger, and leaving the state has to turn it back,
        // as the last check confirms.
        Assert.True(prisoner.CapsuleCollider.IsTrigger);

        // The guard is suddenly far off in the yard, behind the shut yard door.
        var far = yard.IdleStateContext.Points[0].Transform.Position;
        player.SetPosition(far);
        crowd.Game.Host.Run(4f);
        Assert.Same(cells, prisoner.MovementTracker.CurrentRoom);
        // The first four seconds let him reach the place where he waits; the next two measure that
        // he stays there.
        var waitingAt = prisoner.Transform.Position;
        crowd.Game.Host.Run(2f);
        Assert.True(Vector3.Distance(waitingAt, prisoner.Transform.Position) < 0.05f, "he kept walking into the shut door");

        cells.YardDoor.Locker.PerformAction();
        crowd.Game.Host.RunUntil(() => Vector3.Distance(prisoner.Transform.Position, far) < FollowState.Offset + 0.2f, maxSeconds: 30f);
        // RunUntil ends at the outer edge of the range, so another second lets him settle before
        // both limits are checked.
        crowd.Game.Host.Run(1f);
        Assert.Same(yard, prisoner.MovementTracker.CurrentRoom);
        Assert.InRange(Vector3.Distance(prisoner.Transform.Position, far), FollowState.Offset - 0.2f, FollowState.Offset + 0.2f);

        machine.Stop();
        Assert.False(prisoner.CapsuleCollider.IsTrigger);
    }
}
