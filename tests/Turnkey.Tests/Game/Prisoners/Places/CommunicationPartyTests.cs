/*
 * Exercises the talk circles of a party: who gets the word, when it passes on and when a circle
 * breaks up. The constructor builds a party round a single centre point, listens to it and
 * generates its circles, which the tests need before they can add members. Calls to the party come
 * back through the observer methods as short strings in one list, and the tests read its length
 * and last entry. The last test also builds a circle directly to check its geometry.
 */
using System.Numerics;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Generation;
using Turnkey.Game.Prisoners.Places;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Game.Prisoners.Places;

/// <summary>Who speaks in a talk circle, told to the circle's listeners, with the prison's own prisoners as members.</summary>
public sealed class CommunicationPartyTests : IDisposable, ICommunicationPartyObserver
{
    private const int Draws = 50;

    private readonly GameRun game = new();
    private readonly List<string> heard = [];
    /// <summary>
    /// A fixed copy, so that the indexes written into the heard list keep naming the same
    /// prisoners.
    /// </summary>
    private readonly Prisoner[] prisoners;
    private readonly CommunicationParty party;

    public CommunicationPartyTests()
    {
        game.Host.Step();
        prisoners = [.. game.Find<PrisonersGenerator>().Prisoners];
        var holder = game.Scene.Create("Test Circle");
        var centre = holder.AddChild("Centre").Transform;
        centre.Position = new Vector3(3f, 0.5f, -2f);
        // One centre gives one circle at a time, and the group limits of 2 and 4 decide both its
        // size and when it breaks up.
        party = holder.Add(new CommunicationParty { CirclePoints = [centre], SmallCircleRadius = 1f, LargeCircleRadius = 2f, MinUnitsInGroup = 2, MaxUnitsInGroup = 4 });
        party.AddObserver(this);
        party.GeneratePartyCircles();
    }

    public void Dispose() => game.Dispose();

    void ICommunicationPartyObserver.CommunicationPartyOnSpeakerChanged(CommunicationParty communicationParty, PartyCircle partyCircle, Prisoner prisoner) =>
        heard.Add($"speaks {Array.IndexOf(prisoners, prisoner)}");

    void ICommunicationPartyObserver.CommunicationPartyOnPrisonersLeft(CommunicationParty communicationParty, PartyCircle partyCircle) => heard.Add("left");

    void ICommunicationPartyObserver.CommunicationPartyOnSpeakCompleted(CommunicationParty communicationParty, PartyCircle partyCircle) => heard.Add("done");

    [Fact]
    public void The_second_member_gets_the_first_word_and_once_all_have_heard_it_out_the_word_is_drawn_again()
    {
        var circle = Assert.Single(party.Circles);
        Assert.Same(circle, party.GetPartyCircle());

        party.AddPrisonerToCircle(prisoners[0], circle);
        Assert.Empty(heard);
        party.AddPrisonerToCircle(prisoners[1], circle);
        Assert.Single(heard);
        party.AddPrisonerToCircle(prisoners[2], circle);
        // The third joins while someone has the word, so no new speaker is announced.
        Assert.Single(heard);

        party.MarkPrisonerReady(prisoners[0], circle, true);
        party.MarkPrisonerReady(prisoners[1], circle, true);
        // Prisoner 3 is not in the circle. If his flag counted, three ready marks for three
        // members would pass the word on too early.
        party.MarkPrisonerReady(prisoners[3], circle, true);
        Assert.Single(heard);
        party.MarkPrisonerReady(prisoners[2], circle, true);
        // The last real member is ready now, and the new speaker is announced within the same
        // call.
        Assert.Equal(2, heard.Count);
        Assert.True(party.IsSomeoneSpeaking(circle));

        // Every flag was reset: one more ready member passes nothing on.
        party.MarkPrisonerReady(prisoners[0], circle, true);
        Assert.Equal(2, heard.Count);
    }

    [Fact]
    public void The_speaker_leaving_a_circle_that_can_go_on_ends_his_speech_and_too_few_left_breaks_it_up()
    {
        var circle = party.Circles[0];
        foreach (var prisoner in prisoners.Take(3))
        {
            party.AddPrisonerToCircle(prisoner, circle);
        }

        // Asks the party who is speaking instead of assuming it, since the word may fall to
        // different members.
        var speaker = party.GetSpeaker(circle)!;
        // Two of three remain, which still meets the minimum of 2, so only the speech ends.
        party.RemovePrisonerFromCircle(speaker, circle);
        Assert.Equal("done", heard[^1]);
        Assert.False(party.IsSomeoneSpeaking(circle));

        // One member is left, below the minimum, so the circle reports that its prisoners left.
        party.RemovePrisonerFromCircle(party.GetMembers(circle)[0], circle);
        Assert.Equal("left", heard[^1]);
        Assert.True(party.IsSingleInCircle(circle));
    }

    [Fact]
    public void A_circle_has_its_places_evenly_round_its_middle_at_its_height_and_a_new_day_draws_new_circles()
    {
        var circle = new PartyCircle(party.CirclePoints[0], 1f, 4, CircleType.Small);
        // Places come out in random order, so they are sorted by angle round the centre at x 3, z
        // -2. Four places on radius 1 lie 90 degrees apart, and the expected list runs through
        // -90, 0, 90 and 180 degrees.
        var places = Enumerable.Range(0, 4).Select(_ => circle.GetRandomPosition()).OrderBy(p => MathF.Atan2(p.Z + 2f, p.X - 3f)).ToArray();
        Vector3[] expected = [new(3f, 0.5f, -3f), new(4f, 0.5f, -2f), new(3f, 0.5f, -1f), new(2f, 0.5f, -2f)];
        Assert.All(places.Zip(expected), pair => Assert.True(Vector3.Distance(pair.First, pair.Second) < 1e-4f, $"{pair.First} is not {pair.Second}"));
        Assert.True(circle.IsFull);
        circle.AddFreePosition(places[0]);
        // Giving the same place back twice must leave it free only once.
        circle.AddFreePosition(places[0]);
        Assert.Single(circle.AvailablePositions);

        // Collects the different outcomes of many random draws in a set, so each kind has to turn
        // up at least once in the 50.
        var sizes = Enumerable.Range(0, Draws).Select(_ =>
        {
            party.GeneratePartyCircles();
            var drawn = Assert.Single(party.Circles);
            return (drawn.CircleType, drawn.MaxUnits, drawn.Radius);
        }).ToHashSet();
        // A small circle always takes 2, a large one 3 or 4. Sorting goes by type first, then by
        // size.
        Assert.Equal([(CircleType.Small, 2, 1f), (CircleType.Large, 3, 2f), (CircleType.Large, 4, 2f)], sizes.Order());
    }
}
