using System.Numerics;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.Prisoners.Behavior;

namespace Turnkey.Tests.Scenarios;

/// <summary>A bench seat holds one prisoner: one who finds his seat taken sits elsewhere or stands about.</summary>
public sealed class PrisonersShareNoSeatTests : IDisposable
{
    private const float WatchSeconds = 90f;
    private const float OnTheSeat = 0.2f;

    private readonly PrisonerCrowd crowd = new();

    public void Dispose() => crowd.Dispose();

    [Fact]
    public void A_chilling_prisoner_sits_only_on_the_one_seat_nobody_stands_on()
    {
        var yard = crowd.Prison.YardRoomController;
        var seats = yard.IdleStateContext.BenchesSeats;
        var free = seats[^1];

        // Those who got up from their seats to talk and still stand on them: the seats are free, but not to sit on.
        foreach (var seat in seats.SkipLast(1))
        {
            crowd.Add(seat.Position, yard);
        }

        var chiller = crowd.Add(yard.IdleStateContext.Points[0].Transform.Position, yard);
        chiller.BehaviorController.SetRegularBehavior(PrisonerRegularAction.ChillingInContext);

        var sat = 0;
        var host = crowd.Game.Host;
        for (var t = 0f; t < WatchSeconds; t += host.FrameSeconds)
        {
            host.Step();
            if (chiller.AnimatorController.CurrentTrigger is PrisonerAnimatorTrigger.SitDownInBench or PrisonerAnimatorTrigger.SitingInBench)
            {
                var distance = Vector3.Distance(chiller.Transform.Position, free.Position);
                Assert.True(distance < OnTheSeat, $"he sits {distance:0.00} m from the only seat nobody stands on");
                sat++;
            }
        }

        Assert.True(sat > 0, "he never sat on the free seat");
        foreach (var other in crowd.Prisoners.Where(p => p != chiller))
        {
            Assert.True(Vector3.Distance(other.Transform.Position, chiller.Transform.Position) > 0.5f);
        }
    }
}
