using Turnkey.Engine.Hosting;
using Turnkey.Game.Core;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.Prisoners.States.Basic;

namespace Turnkey.Tests.Scenarios;

/// <summary>What twenty prisoners walking the yard cost a frame of the real prison.</summary>
public sealed class PrisonersCostTests
{
    private const int Count = 20;
    private const int Frames = 120;

    /// <summary>Longer than the morning takes to put its first task on the HUD.</summary>
    private const float DayOpeningSeconds = 3f;

    /// <summary>
    /// Two walkers passing close for the first time may cost the physics a pair record once; a cost that comes
    /// back every frame would be many times this.
    /// </summary>
    private const long RareEncounterBytes = 1024;

    [Fact]
    public void Twenty_prisoners_walking_the_yard_allocate_nothing_a_frame_beyond_the_empty_prison()
    {
        using var crowd = new PrisonerCrowd();
        var host = crowd.Game.Host;

        // Past the day's opening, so that both measures see the same day: its first task on the HUD, and its marker.
        host.Run(DayOpeningSeconds);
        var empty = AllocatedEachFrame(host);

        var yard = crowd.Prison.YardRoomController;
        var points = yard.IdleStateContext.Points;
        var prisoners = crowd.AddOnPoints(yard, Count);
        var machines = new StateMachine<IState>[Count];
        for (var i = 0; i < Count; i++)
        {
            // Each walks to a point across the yard, far enough to be walking all through the measure.
            var across = points[(i + (points.Count / 2)) % points.Count].Transform.Position;
            machines[i] = new StateMachine<IState>();
            machines[i].ChangeState(new MovingState(prisoners[i], across, null, PrisonerAnimatorTrigger.Moving, PrisonerAnimatorTrigger.Idle0, isFollowing: false));
        }

        host.Run(0.5f);
        var walking = AllocatedEachFrame(host);

        Assert.All(machines, m => Assert.True(((MovingState)m.CurrentState!).IsWalking));
        Assert.Equal(Median(empty), Median(walking));
        Assert.True(walking.Sum() - empty.Sum() < RareEncounterBytes, $"walking prisoners add {walking.Sum() - empty.Sum()} bytes over {Frames} frames");
    }

    private static long[] AllocatedEachFrame(HeadlessHost host)
    {
        var bytes = new long[Frames];
        for (var i = 0; i < Frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        return bytes;
    }

    private static long Median(long[] values) => values.Order().ElementAt(values.Length / 2);
}
