using System.Numerics;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Prisoners.Places;
using Turnkey.Game.World.Furniture;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Game.Prisoners.Places;

/// <summary>How a room's idle context hands out standing points and seats: nearest first, and never nothing while it has any.</summary>
public sealed class PrisonerIdleStateContextTests : IDisposable
{
    private const int Draws = 50;

    private readonly GameRun game = new();
    private readonly StandingPoint[] points;
    private readonly Transform[] seats;
    private readonly PrisonerIdleStateContext context;

    public PrisonerIdleStateContextTests()
    {
        game.Host.Step();
        var holder = game.Scene.Create("Test Places");

        // Standing points 2 m apart along x; a near pair and a far pair of seats.
        points = [.. Enumerable.Range(0, 4).Select(i => At(holder, $"Point {i}", new Vector3(i * 2f, 0f, 0f)).GameObject.Add(new StandingPoint()))];
        seats = [At(holder, "Seat 0", new Vector3(0f, 0f, 10f)), At(holder, "Seat 1", new Vector3(0f, 0f, 11f)), At(holder, "Seat 2", new Vector3(0f, 0f, 30f))];
        context = holder.Add(new PrisonerIdleStateContext { Points = points, BenchesSeats = seats });
    }

    public void Dispose() => game.Dispose();

    public static TheoryData<float, float, int[], int, int[]> FreePointCases => new()
    {
        // from x, within range, busy points, except point (-1 none), the points that may come back
        { 4.2f, float.MaxValue, [], -1, [2] },
        { 3f, float.MaxValue, [], -1, [1] }, // an even tie goes to the earlier point
        { 3.9f, float.MaxValue, [2], -1, [1] },
        { 3.9f, float.MaxValue, [], 2, [1] },
        { 20f, 1f, [], -1, [0, 1, 2, 3] }, // none in range: any free one
        { 20f, 1f, [0, 3], -1, [1, 2] },
        { 0f, float.MaxValue, [0, 1, 2, 3], -1, [0, 1, 2, 3] }, // all busy: any one all the same
    };

    [Theory]
    [MemberData(nameof(FreePointCases))]
    public void A_free_point_is_the_nearest_in_range_else_any_free_one_else_any_at_all(float fromX, float range, int[] busy, int except, int[] expected)
    {
        foreach (var i in busy)
        {
            points[i].SetBusy(true);
        }

        var exceptPoint = except < 0 ? null : points[except];
        var drawn = Enumerable.Range(0, Draws).Select(_ => Array.IndexOf(points, context.GetFreePoint(new Vector3(fromX, 0f, 0f), range, exceptPoint))).ToHashSet();

        Assert.Equal(expected.Order(), drawn.Order());
    }

    [Fact]
    public void A_seat_is_a_free_one_in_range_else_the_first_free_one_and_each_is_taken_and_given_back_once()
    {
        Assert.Equal(3, context.FreeSeatsCount);
        var near = Enumerable.Range(0, Draws).Select(_ => context.GetClothesSeat(new Vector3(0f, 0f, 10.5f), range: 2f)).ToHashSet();
        Assert.Equal([seats[0], seats[1]], near.OrderBy(s => s!.Position.Z));
        Assert.Same(seats[0], context.GetClothesSeat(new Vector3(0f, 0f, 100f), range: 2f));

        context.SetSeatFree(seats[0], false);
        context.SetSeatFree(seats[1], false);
        Assert.Same(seats[2], context.GetClothesSeat(new Vector3(0f, 0f, 10.5f), range: 2f));
        context.SetSeatFree(seats[2], false);
        Assert.Null(context.GetClothesSeat(Vector3.Zero, float.MaxValue));

        // A seat freed twice is free once.
        context.SetSeatFree(seats[1], true);
        context.SetSeatFree(seats[1], true);
        Assert.Equal(1, context.FreeSeatsCount);
    }

    private static Transform At(GameObject parent, string name, Vector3 position)
    {
        var point = parent.AddChild(name).Transform;
        point.Position = position;
        return point;
    }
}
