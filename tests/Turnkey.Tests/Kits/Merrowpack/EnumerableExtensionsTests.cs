/*
 * Tests the random picking and removing extensions, which all draw from the global GameRandom.
 * Seeding it makes draws repeatable; most tests repeat their checks over 64 seeds, so that a rule
 * has to hold for many different draws and not for one lucky one.
 */
using Merrowpack.Extensions;
using Turnkey.Engine.Randomness;

namespace Turnkey.Tests.Kits.Merrowpack;

public sealed class EnumerableExtensionsTests
{
    private const int Seeds = 64;
    private static readonly string[] Three = ["a", "b", "c"];

    /// <summary>
    /// Each seed is set just before the loop body runs, because the iterator is lazy. Turning it
    /// into a list first would leave every pass on the last seed's sequence.
    /// </summary>
    private static IEnumerable<ulong> AllSeeds()
    {
        for (ulong seed = 0; seed < Seeds; seed++)
        {
            GameRandom.Seed(seed);
            yield return seed;
        }
    }

    [Fact]
    public void The_same_seed_gives_the_same_picks_and_every_element_can_be_picked()
    {
        GameRandom.Seed(11);
        var first = Enumerable.Range(0, 20).Select(_ => Three.RandomObject()).ToArray();
        GameRandom.Seed(11);
        var again = Enumerable.Range(0, 20).Select(_ => Three.RandomObject()).ToArray();

        Assert.Equal(first, again);
        Assert.Equal(Three, first.Distinct().Order());
    }

    [Fact]
    public void Picking_several_draws_distinct_positions_and_the_unique_form_keeps_list_order_when_it_takes_all()
    {
        var orders = new HashSet<string>();
        foreach (var _ in AllSeeds())
        {
            // Asking for five of three gives all three, each once. RandomObjects returns them in
            // drawn order, RandomUniqueObjects in list order.
            var all = Three.RandomObjects(5)!;
            Assert.Equal(Three, all.Order());
            orders.Add(string.Concat(all));
            Assert.Equal(Three, Three.RandomUniqueObjects(5));

            // Distinct means distinct positions, so the two equal ones may both be drawn.
            var two = new[] { 1, 1, 2, 3 }.RandomUniqueObjects(2);
            Assert.Equal(2, two.Length);
        }

        Assert.True(orders.Count > 1, "RandomObjects gives the elements in the order drawn");
        Assert.Empty(Three.RandomObjects(0)!);
        // An empty or null source gives null here, but RandomUniqueObjects gives an empty array,
        // so callers cannot treat the two alike.
        Assert.Null(Array.Empty<string>().RandomObjects(2));
        Assert.Null(((string[]?)null).RandomObjects(2));
        Assert.Empty(Array.Empty<string>().RandomUniqueObjects(2));
    }

    [Fact]
    public void An_excepted_element_is_left_out_once()
    {
        var seenTwin = false;
        foreach (var _ in AllSeeds())
        {
            Assert.Null(new[] { "x" }.RandomObject("x"));
            Assert.Equal("y", new[] { "x", "y" }.RandomObject("x"));
            // Only one matching element is excluded, so the second "x" can still come up, and does
            // for at least one seed.
            seenTwin |= new[] { "x", "x", "y" }.RandomObject("x") == "x";
        }

        Assert.True(seenTwin);
        // With nothing to pick, the result is the type's default, 0 for int.
        Assert.Equal(0, Array.Empty<int>().RandomObject());
    }

    [Fact]
    public void Removing_several_keeps_the_rest_in_order_and_an_empty_list_is_refused()
    {
        foreach (var _ in AllSeeds())
        {
            var list = new List<int> { 1, 2, 3, 4 };
            var removed = list.RemoveRandomObjects(2);

            Assert.Equal(2, list.Count);
            // The list starts sorted, so being sorted afterwards means that the remaining elements
            // kept their order.
            Assert.Equal(list.Order(), list);
            Assert.Equal([1, 2, 3, 4], list.Concat(removed).Order());
        }

        Assert.Throws<ArgumentException>(() => new List<int>().RemoveRandomObject());
        Assert.Throws<ArgumentException>(() => new List<int>().RemoveRandomObjects(1));
    }
}
