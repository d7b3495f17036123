/*
 * Lines three prisoners up in the canteen queue and checks who is told that he has reached the
 * front, and when. The queue is filled completely before any waiting state starts, and each state
 * then runs in its own machine. Removing the first man moves the others up, and every arrival at
 * the front adds a name to a shared list, so the order and the number of reports are checked
 * together.
 */
using System.Numerics;
using Turnkey.Game.Core;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.States.Basic;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Game.Prisoners.States.Basic;

/// <summary>Prisoners standing in the real canteen's food queue.</summary>
public sealed class QueueWaitingStateTests : IDisposable
{
    private const int Count = 3;

    private readonly PrisonerCrowd crowd = new();
    private readonly List<string> fronted = [];

    public void Dispose() => crowd.Dispose();

    [Fact]
    public void Each_moves_up_as_the_queue_moves_and_is_done_on_reaching_its_front()
    {
        var kitchen = crowd.Prison.KitchenRoomController;
        var queue = kitchen.QueueController;
        var points = kitchen.IdleStateContext.Points;
        var machines = new StateMachine<IState>[Count];
        var prisoners = new Prisoner[Count];
        for (var i = 0; i < Count; i++)
        {
            prisoners[i] = crowd.Add(points[i].Transform.Position, kitchen);
            // Joining order sets the places, so array index and queue position agree at the start.
            queue.AddPrisoner(prisoners[i]);
        }

        for (var i = 0; i < Count; i++)
        {
            // The callback needs its own copy: a for loop has one variable, and by the time
            // prisoner 1 reaches the front it would read 3.
            var index = i;
            machines[i] = new StateMachine<IState>();
            machines[i].ChangeState(new QueueWaitingState(prisoners[i], queue, () => fronted.Add($"prisoner {index}")));
        }

        // The first is at the front from the start; the queue moving sends the others to their places.
        Assert.Equal(["prisoner 0"], fronted);
        // He leaves the queue first and his state is stopped after, which frees the front place
        // for prisoner 1.
        queue.RemovePrisoner(prisoners[0]);
        machines[0].Stop();
        crowd.Game.Host.RunUntil(() => fronted.Count == 2, maxSeconds: 20f);
        Assert.Equal(["prisoner 0", "prisoner 1"], fronted);
        Assert.True(Vector3.Distance(prisoners[1].Transform.Position, queue.QueuePositions[0].Position) < 0.1f);
        crowd.Game.Host.RunUntil(() => Vector3.Distance(prisoners[2].Transform.Position, queue.QueuePositions[1].Position) < 0.1f, maxSeconds: 20f);
        // Prisoner 2 has moved up to the second place, and reaching that must not count as
        // reaching the front.
        Assert.Equal(2, fronted.Count);

        foreach (var machine in machines)
        {
            machine.Stop();
        }
    }
}
