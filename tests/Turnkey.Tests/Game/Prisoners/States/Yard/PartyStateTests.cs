/*
 * Runs a PartyState by hand in its own state machine, with one prisoner and the yard's talk
 * circles. He picks a circle, joins it, finds nobody to talk to and reports through the done
 * callback once his time-out passes. Stopping the machine then gives his place back.
 */
using Turnkey.Game.Core;
using Turnkey.Game.Prisoners.States.Yard;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Game.Prisoners.States.Yard;

/// <summary>A prisoner going to a talk circle of the real yard on his own.</summary>
public sealed class PartyStateTests : IDisposable
{
    private readonly PrisonerCrowd crowd = new();
    private readonly StateMachine<IState> machine = new();

    public void Dispose()
    {
        // The state is left while the game it works on still exists.
        machine.Stop();
        crowd.Dispose();
    }

    [Fact]
    public void Alone_in_a_circle_he_gives_up_after_the_time_out_and_leaves_his_place_free()
    {
        var yard = crowd.Prison.YardRoomController;
        var party = yard.IdleStateContext.CommunicationParty!;
        var prisoner = crowd.Add(yard.IdleStateContext.Points[0].Transform.Position, yard);
        var done = 0;
        var talk = new PartyState(prisoner, party, () => done++);

        machine.ChangeState(talk);
        var circle = talk.Circle!;
        // Counted after he entered the state, so his own place is already missing; if 3 are open
        // here, 4 must be open at the end.
        var places = circle.AvailablePositions.Count;
        crowd.Game.Host.RunUntil(() => talk.CurrentState is PartyDialogueState, maxSeconds: 20f);
        Assert.Equal([prisoner], party.GetMembers(circle));
        var joinedAt = Turnkey.Engine.Timing.Time.Now;

        crowd.Game.Host.RunUntil(() => done > 0, maxSeconds: PrisonerCrowd.Config.MaxTimeOutTimer + 1f);
        // The time-out lies between the two configured bounds; the 0.1 seconds allow for time
        // moving in whole frames.
        Assert.InRange(Turnkey.Engine.Timing.Time.Now - joinedAt, PrisonerCrowd.Config.MinTimeOutTimer - 0.1f, PrisonerCrowd.Config.MaxTimeOutTimer + 0.1f);

        machine.Stop();
        Assert.Empty(party.GetMembers(circle));
        Assert.Equal(places + 1, circle.AvailablePositions.Count);
    }
}
