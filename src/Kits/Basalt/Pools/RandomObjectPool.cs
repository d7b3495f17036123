using System.Globalization;
using System.Text;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Randomness;

namespace Basalt.Pools;

/// <summary>
/// Picks items at random by relative weight: an item's odds are its chance over the sum of all chances. Entries
/// added one by one stay sorted by chance, highest first. Chance comes from the game's seeded generator.
/// </summary>
public class RandomObjectPool<T>
    where T : notnull
{
    private readonly List<(T Item, float Chance)> pool = [];

    public RandomObjectPool()
    {
    }

    /// <summary>Takes the pairs in the given order, as they are: neither checked nor sorted.</summary>
    public RandomObjectPool(IEnumerable<(T Item, float Chance)> pairs) => pool.AddRange(pairs);

    public RandomObjectPool(IReadOnlyDictionary<T, float> map) => AddRange(map);

    public int Count => pool.Count;

    /// <summary>The entries in pick order.</summary>
    public IReadOnlyList<(T Item, float Chance)> Entries => pool;

    public void AddItem(T item, float chance)
    {
        if (chance <= 0f)
        {
            Log.Info(string.Format(
                CultureInfo.CurrentCulture,
                "<b>Element {0} with chance {1} ignored.</b>\n{2}: chance must be > 0.",
                item,
                chance,
                GetType().Name));
            return;
        }

        pool.Add((item, chance));
        pool.Sort(static (a, b) => b.Chance.CompareTo(a.Chance));
    }

    public void AddItem((T Item, float Chance) pair) => AddItem(pair.Item, pair.Chance);

    public void AddRange(IEnumerable<(T Item, float Chance)> pairs)
    {
        foreach (var pair in pairs)
        {
            AddItem(pair);
        }
    }

    public void AddRange(IEnumerable<T> items, float chance)
    {
        foreach (var item in items)
        {
            AddItem(item, chance);
        }
    }

    public void AddRange(IEnumerable<KeyValuePair<T, float>> map)
    {
        foreach (var (item, chance) in map)
        {
            AddItem(item, chance);
        }
    }

    public void RemoveItem(T item)
    {
        var index = pool.FindIndex(e => EqualityComparer<T>.Default.Equals(e.Item, item));
        if (index >= 0)
        {
            pool.RemoveAt(index);
        }
    }

    /// <summary>Removes the first entry of each distinct item.</summary>
    public void RemoveRange(IEnumerable<T> items)
    {
        foreach (var item in items.Distinct())
        {
            RemoveItem(item);
        }
    }

    public void Clear() => pool.Clear();

    /// <summary>A weighted pick that leaves the entry in the pool.</summary>
    public bool TryTake(out T? element)
    {
        var index = TryGetRandomIndex();
        element = index < 0 ? default : pool[index].Item;
        return index >= 0;
    }

    /// <summary>A weighted pick that removes the entry.</summary>
    public bool TryPop(out T? element)
    {
        var index = TryGetRandomIndex();
        if (index < 0)
        {
            element = default;
            return false;
        }

        element = pool[index].Item;
        pool.RemoveAt(index);
        return true;
    }

    /// <summary>Draws <paramref name="iterations"/> times and counts how often each item came up.</summary>
    public Dictionary<T, Dispersion> GetTestDispersion(int iterations)
    {
        var result = new Dictionary<T, Dispersion>();
        if (pool.Count == 0)
        {
            return result;
        }

        var total = Total();
        var hits = new Dictionary<T, int>();
        foreach (var (item, chance) in pool)
        {
            hits[item] = 0;
            result[item] = new Dispersion(chance, chance > 0f ? chance / total : 0f, 0);
        }

        for (var i = 0; i < iterations; i++)
        {
            if (TryTake(out var picked) && picked is not null)
            {
                hits[picked]++;
            }
        }

        foreach (var (item, count) in hits)
        {
            result[item] = result[item] with { count = count };
        }

        return result;
    }

    /// <summary>The dispersion test as a report: a total line, then one line per item.</summary>
    public virtual string Test(int iterations)
    {
        var dispersion = GetTestDispersion(iterations);
        var report = new StringBuilder();
        var culture = CultureInfo.CurrentCulture;
        report.Append(string.Format(culture, "Test:\t{0}\t100%\t{1:###,###,###,###,###,###}", dispersion.Values.Sum(d => d.chance), iterations)).Append('\n');
        foreach (var (item, record) in dispersion)
        {
            report.Append(string.Format(culture, "{0}\t{1}\t{2:F2}\t{3:###,###,###,###,###,###}", item, record.chance, record.percent * 100f, record.count)).Append('\n');
        }

        return report.ToString();
    }

    /// <summary>
    /// The sum of the chances that can win. Entries taken as they came (the pair constructor) may have none; they
    /// neither win nor lower the others' odds, and a pool of nothing else has nothing to pick.
    /// </summary>
    private float Total()
    {
        var total = 0f;
        foreach (var entry in pool)
        {
            if (entry.Chance > 0f)
            {
                total += entry.Chance;
            }
        }

        return total;
    }

    private int TryGetRandomIndex()
    {
        var total = Total();
        if (!(total > 0f))
        {
            return -1;
        }

        var r = GameRandom.Range(0f, total);
        var running = 0f;
        for (var i = 0; i < pool.Count; i++)
        {
            if (!(pool[i].Chance > 0f))
            {
                continue;
            }

            running += pool[i].Chance;
            if (r <= running)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>An item's chance, its expected share from 0 to 1, and how often the test drew it.</summary>
    public readonly record struct Dispersion(float chance, float percent, int count);
}
