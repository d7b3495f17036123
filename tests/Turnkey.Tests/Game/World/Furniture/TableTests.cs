/*
 * Takes a four-seat table from empty to full and back to one free seat, counting OnTableFree. Each
 * seat offered is marked taken with SetSeatFree, so the next request has to move on to the
 * following one, and null comes back when none is left.
 */
using Turnkey.Engine.Scenes;
using Turnkey.Game.World.Furniture;

namespace Turnkey.Tests.Game.World.Furniture;

public sealed class TableTests : IDisposable
{
    private readonly WorldFixture world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Seats_are_handed_out_in_order_and_freeing_one_tells_the_kitchen_once()
    {
        var root = world.Scene.Create("Table");
        var seats = Enumerable.Range(0, 4).Select(i => root.AddChild($"Seat {i}").Transform).ToArray();
        var trays = Enumerable.Range(0, 4).Select(i => root.AddChild($"Tray {i}").Transform).ToArray();
        var table = root.Add(new Table { Seats = seats, TrayContainers = trays });
        var told = 0;
        table.OnTableFree += _ => told++;

        foreach (var seat in seats)
        {
            Assert.Same(seat, table.GetFreeSeat());
            table.SetSeatFree(seat, false);
        }

        Assert.False(table.HaveFreeSeat);
        Assert.Null(table.GetFreeSeat());
        Assert.Equal(0, told);

        // Taking four seats raised nothing; freeing one raises the event once.
        table.SetSeatFree(seats[2], true);
        Assert.Equal(1, told);
        Assert.Equal(1, table.GetFreeSeatsCount());
        Assert.Same(seats[2], table.GetFreeSeat());
        // Tray places pair with seats by index, so seat 2 gives tray 2, and a transform that is
        // not a seat throws instead of returning null.
        Assert.Same(trays[2], table.GetTrayContainerBySeat(seats[2]));
        Assert.Throws<ArgumentException>(() => table.GetTrayContainerBySeat(root.Transform));
    }
}
