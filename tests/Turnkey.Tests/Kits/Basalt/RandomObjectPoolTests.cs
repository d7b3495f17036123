/*
 * Checks a pool that picks items at random in proportion to their chances. Sampling tests seed the
 * game's shared random source first, so their draws repeat from run to run, then compare the
 * shares with chance divided by the sum of chances. The others cover entries that can't win,
 * refused additions and removal. The log capture records the messages that refused additions leave
 * behind.
 */
using Basalt.Pools;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Randomness;

namespace Turnkey.Tests.Kits.Basalt;

public sealed class RandomObjectPoolTests : IDisposable
{
    private const int Draws = 100_000;

    // Far above the sampling error of 100 000 draws (about 0.0015 for these shares), far below a wrong weighting.
    private const double ShareTolerance = 0.01;

    private readonly EngineLoop loop = new();
    private readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        loop.Dispose();
    }

    [Theory]
    [InlineData(7UL)]
    [InlineData(20261229UL)]
    public void Each_item_comes_up_in_proportion_to_its_chance(ulong seed)
    {
        GameRandom.Seed(seed);
        var pool = new RandomObjectPool<string>();
        pool.AddItem("soap", 1f);
        pool.AddItem("bread", 5f);
        pool.AddItem("blanket", 2f);
        pool.AddItem("guitar", 0.5f);

        var counts = new Dictionary<string, int>();
        for (var i = 0; i < Draws; i++)
        {
            // TryTake leaves the item in the pool, so the odds stay the same for each draw and the
            // count is still 4 afterwards.
            Assert.True(pool.TryTake(out var item));
            counts[item!] = counts.GetValueOrDefault(item!) + 1;
        }

        // The sum of the chances, 1 + 5 + 2 + 0.5; bread, for example, should come up in 5 / 8.5
        // or about 58.8% of draws.
        var total = 8.5;
        Assert.Equal(4, pool.Count);
        Assert.InRange(counts["bread"] / (double)Draws, (5 / total) - ShareTolerance, (5 / total) + ShareTolerance);
        Assert.InRange(counts["blanket"] / (double)Draws, (2 / total) - ShareTolerance, (2 / total) + ShareTolerance);
        Assert.InRange(counts["soap"] / (double)Draws, (1 / total) - ShareTolerance, (1 / total) + ShareTolerance);
        Assert.InRange(counts["guitar"] / (double)Draws, (0.5 / total) - ShareTolerance, (0.5 / total) + ShareTolerance);
    }

    [Fact]
    public void The_dispersion_report_gives_expected_shares_and_counts()
    {
        GameRandom.Seed(3);
        var pool = new RandomObjectPool<string>();
        pool.AddItem("rare", 1f);
        pool.AddItem("common", 3f);

        var lines = pool.Test(1000).Split('\n', StringSplitOptions.RemoveEmptyEntries);

        // The heading row gives the sum of the chances, 1 + 3 = 4, and the number of draws.
        Assert.Equal("Test:\t4\t100%\t1,000", lines[0]);
        // The row for common comes first, although it was added second.
        var common = lines[1].Split('\t');
        var rare = lines[2].Split('\t');
        Assert.Equal(["common", "3", "75.00"], common[..3]);
        Assert.Equal(["rare", "1", "25.00"], rare[..3]);
        // The last column holds the drawn count, with thousands separators removed before parsing.
        // About 750 of 1000 is expected, and 50 either way leaves room for chance.
        Assert.InRange(int.Parse(common[3].Replace(",", ""), System.Globalization.CultureInfo.InvariantCulture), 700, 800);
    }

    [Fact]
    public void Chances_of_zero_or_less_are_refused_with_a_message_and_change_nothing()
    {
        var pool = new RandomObjectPool<string>();
        pool.AddItem("mop", 0f);
        pool.AddItem("mop", -2f);

        Assert.Equal(0, pool.Count);
        // Each refused call logs its own message, hence two.
        Assert.Equal(2, log.Lines.Count(l => l.Level == LogLevel.Info && l.Message.Contains("chance must be > 0")));
        Assert.False(pool.TryTake(out _));
    }

    [Fact]
    public void Entries_without_a_positive_chance_are_never_picked_and_have_no_share()
    {
        GameRandom.Seed(11);
        // The constructor keeps entries that AddItem would refuse, so Count is 2 although nothing
        // can be drawn.
        var none = new RandomObjectPool<string>([("spoon", 0f), ("fork", 0f)]);
        Assert.False(none.TryTake(out _));
        Assert.False(none.TryPop(out _));
        Assert.Equal(2, none.Count);
        // With no positive chance to divide by, each share must come out as 0.
        Assert.All(none.GetTestDispersion(100).Values, d => Assert.Equal((0f, 0), (d.percent, d.count)));

        // A zero first and a negative last neither win a draw nor take odds from the one real entry.
        var mixed = new RandomObjectPool<string>([("crumb", 0f), ("bread", 1f), ("mould", -3f)]);
        // Only bread counts towards the total of 1, so it takes all 1000 draws; adding in mould's
        // -3 would make the total -2.
        var dispersion = mixed.GetTestDispersion(1000);
        Assert.Equal((1f, 1000), (dispersion["bread"].percent, dispersion["bread"].count));
        Assert.Equal((0f, 0), (dispersion["crumb"].percent, dispersion["crumb"].count));
        Assert.Equal((0f, 0), (dispersion["mould"].percent, dispersion["mould"].count));
    }

    [Fact]
    public void Popping_removes_the_pick_and_removing_a_listed_twice_item_takes_one_entry()
    {
        var single = new RandomObjectPool<string>();
        single.AddItem("key", 1f);
        Assert.True(single.TryPop(out var key));
        Assert.Equal("key", key);
        // The pop removed the only entry, so a second one has nothing to return.
        Assert.False(single.TryPop(out _));

        var pool = new RandomObjectPool<string>([("cup", 1f), ("cup", 2f), ("plate", 1f)]);
        // Naming cup twice still removes a single entry, the first with chance 1; the cup with
        // chance 2 stays, and the order is kept.
        pool.RemoveRange(["cup", "cup"]);
        Assert.Equal([("cup", 2f), ("plate", 1f)], pool.Entries);
    }
}
