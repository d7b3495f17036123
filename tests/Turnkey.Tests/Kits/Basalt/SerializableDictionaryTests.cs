/*
 * Tests a dictionary that keeps its entries in stored order and can hold the same key more than
 * once when built from stored data. Lookup and removal both work from the last entry of a key.
 * Refused operations log an error and do not throw, so the tests read the log capture.
 */
using Basalt.Collections;
using Turnkey.Engine.Hosting;

namespace Turnkey.Tests.Kits.Basalt;

public sealed class SerializableDictionaryTests : IDisposable
{
    private readonly EngineLoop loop = new();
    private readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        loop.Dispose();
    }

    private static SerializableDictionary<string, int> StoredWithRepeats() => new(
    [
        new("a", 1),
        new("b", 2),
        new("a", 3),
    ]);

    [Fact]
    public void Stored_repeats_look_up_the_last_entry_and_removing_peels_them_from_the_back()
    {
        var table = StoredWithRepeats();
        Assert.Equal(3, table["a"]);
        Assert.Equal(3, table.Count);
        Assert.Equal([("a", 1), ("b", 2), ("a", 3)], table.Select(p => (p.Key, p.Value)));
        // Maps each entry's index to the index where its key first appears: entry 2 is the second
        // "a", so it points to 0.
        Assert.Equal(new Dictionary<int, int> { [0] = 0, [1] = 1, [2] = 0 }, table.GetKeysFirstIndexes());

        // The first removal takes the entry with 3 and uncovers the one with 1; the second empties
        // the key. That last removal takes entry 0, so "b" moves from position 1 to 0.
        Assert.True(table.Remove("a"));
        Assert.Equal(1, table["a"]);
        Assert.Equal(2, table["b"]);
        Assert.True(table.Remove("a"));
        Assert.False(table.ContainsKey("a"));
        Assert.Equal(0u, table.KeyPositions["b"]);
    }

    [Fact]
    public void Adding_a_present_key_is_refused_with_a_message_while_the_indexer_replaces()
    {
        var table = new SerializableDictionary<string, int> { ["a"] = 1 };
        // The refused add leaves the old value 1 in place.
        table.Add("a", 5);
        Assert.Equal(1, table["a"]);
        Assert.Contains("ArgumentException: An element with the same key already exists in the dictionary.", log.Errors);

        table["a"] = 5;
        Assert.Equal(5, table["a"]);
        ICollection<KeyValuePair<string, int>> pairs = table;
        // The pair test goes by key alone: "a" holds 5, yet a pair with 99 is found.
        var containsAnyValueOfA = pairs.Contains(new KeyValuePair<string, int>("a", 99));
        Assert.True(containsAnyValueOfA);
        Assert.NotSame(table.Keys, table.Keys);
    }

    [Fact]
    public void Copying_into_too_small_a_range_is_refused_and_a_fitting_one_is_filled()
    {
        var table = StoredWithRepeats();
        var tooSmall = new KeyValuePair<string, int>[4];
        // Three entries from index 2 would need five slots and there are four, so nothing at all
        // is written. From index 1 they fit exactly.
        table.CopyTo(tooSmall, 2);
        Assert.All(tooSmall, p => Assert.Null(p.Key));
        Assert.Contains("ArgumentException: arrayIndex", log.Errors);

        table.CopyTo(tooSmall, 1);
        Assert.Equal(["a", "b", "a"], tooSmall[1..].Select(p => p.Key));
    }
}
