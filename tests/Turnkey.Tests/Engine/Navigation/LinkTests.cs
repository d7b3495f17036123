/*
 * Checks that a navigation link joins two halves of a room that a high kerb keeps apart, for path
 * queries and for a walking agent. The constructor builds the kerb, so it is in place before a
 * test bakes. Links are added after the bake and must take effect without another one.
 */
using System.Numerics;
using Turnkey.Engine.Navigation;
using Turnkey.Engine.Scenes;

namespace Turnkey.Tests.Engine.Navigation;

public sealed class LinkTests : IDisposable
{
    private const float KerbHeight = 0.6f;

    private static readonly Vector3 West = new(-4f, 0f, 1f);
    private static readonly Vector3 East = new(4f, 0f, 1f);

    /// <summary>
    /// Without the doorway there is no dividing wall and Door is null, so the kerb is the only
    /// thing between the halves.
    /// </summary>
    private readonly NavigationStage stage = new(withDoorway: false);
    private readonly NavigationPath path = new();

    public LinkTests()
    {
        // A kerb too high to step over runs right across the room.
        stage.Box("Kerb", new Vector3(0f, KerbHeight / 2f, 0f), new Vector3(0.4f, KerbHeight, NavigationStage.HalfDepth * 2f));
    }

    public void Dispose() => stage.Dispose();

    private NavigationLink Hop(Vector3 at)
    {
        var hop = new GameObject("Hop over the kerb");
        hop.Transform.Position = at;
        // The end points are relative to the object: placed at z = -2, the link runs from (-0.8,
        // 0, -2) to (0.8, 0, -2), clear of the kerb's faces at x = -0.2 and 0.2.
        var link = hop.Add(new NavigationLink { StartPoint = new Vector3(-0.8f, 0f, 0f), EndPoint = new Vector3(0.8f, 0f, 0f) });
        stage.Scene.AddRoot(hop);
        return link;
    }

    [Fact]
    public void A_link_joins_what_the_kerb_cuts_and_disabling_it_cuts_it_again()
    {
        var area = stage.Bake();
        Assert.False(area.HasCompletePath(West, East));
        Assert.Equal(NavigationPathStatus.Partial, area.CalculatePath(West, East, path));

        var link = Hop(new Vector3(0f, 0f, -2f));
        Assert.True(area.HasCompletePath(West, East));
        Assert.Equal(NavigationPathStatus.Complete, area.CalculatePath(West, East, path));
        // The index marks the corner where the crossing begins, so the last corner is left out.
        // Single throws unless exactly one leg crosses a link.
        var crossing = Enumerable.Range(0, path.Corners.Count - 1).Single(path.IsLinkCrossing);
        Assert.Equal(new Vector3(-0.8f, 0f, -2f), path.Corners[crossing]);
        Assert.Equal(new Vector3(0.8f, 0f, -2f), path.Corners[crossing + 1]);

        // Either way over.
        Assert.Equal(NavigationPathStatus.Complete, area.CalculatePath(East, West, path));

        link.Enabled = false;
        Assert.False(area.HasCompletePath(West, East));
        Assert.Equal(NavigationPathStatus.Partial, area.CalculatePath(West, East, path));
    }

    [Fact]
    public void An_agent_crosses_the_link_and_arrives()
    {
        stage.Bake();
        Hop(new Vector3(0f, 0f, -2f));
        var prisoner = stage.Agent("Prisoner", West);
        Assert.True(prisoner.SetDestination(East));
        Assert.Equal(NavigationPathStatus.Complete, prisoner.PathStatus);

        var crossed = false;
        stage.Host.RunUntil(
            () =>
            {
                // The flag is sampled as the agent walks, because it may be down again by the time
                // the run ends beyond the link.
                crossed |= prisoner.IsCrossingLink;
                return prisoner.Transform.Position.X > 1f;
            },
            maxSeconds: 10f);
        Assert.True(crossed);
        stage.RunUntilArrived([prisoner], [East], 0.1f, maxSeconds: 10f);
    }
}
