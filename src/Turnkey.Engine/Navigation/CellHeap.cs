using System.Runtime.CompilerServices;

namespace Turnkey.Engine.Navigation;

/// <summary>The open list of the path search: cells by estimated cost, lowest first, ties to the lower cell.</summary>
internal sealed class CellHeap(int capacity)
{
    private readonly Entry[] entries = new Entry[capacity];
    private readonly int[] positions = CreatePositions(capacity);

    public int Count { get; private set; }

    private static int[] CreatePositions(int capacity)
    {
        var positions = new int[capacity];
        Array.Fill(positions, -1);
        return positions;
    }

    public void Clear()
    {
        for (var i = 0; i < Count; i++)
        {
            positions[entries[i].Cell] = -1;
        }

        Count = 0;
    }

    public void Push(int cell, float key) => PushOrUpdate(cell, key);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void PushOrUpdate(int cell, float key)
    {
        var entry = new Entry(key, cell);
        var at = positions[cell];
        if (at < 0)
        {
            Up(Count++, entry);
            return;
        }

        // The search only ever lowers a cell's key; raising it is handled all the same.
        if (Less(entry, entries[at]))
        {
            Up(at, entry);
        }
        else
        {
            Down(at, entry);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int Pop()
    {
        var top = entries[0].Cell;
        positions[top] = -1;
        Count--;
        if (Count > 0)
        {
            Down(0, entries[Count]);
        }

        return top;
    }

    private static bool Less(in Entry a, in Entry b) => a.Key < b.Key || (a.Key == b.Key && a.Cell < b.Cell);

    /// <summary>Moves the hole at <paramref name="at"/> up until <paramref name="entry"/> fits, and puts it there.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Up(int at, Entry entry)
    {
        while (at > 0)
        {
            var parent = (at - 1) / 2;
            if (!Less(entry, entries[parent]))
            {
                break;
            }

            Place(at, entries[parent]);
            at = parent;
        }

        Place(at, entry);
    }

    /// <summary>Moves the hole at <paramref name="at"/> down until <paramref name="entry"/> fits, and puts it there.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Down(int at, Entry entry)
    {
        var count = Count;
        while (true)
        {
            var child = at * 2 + 1;
            if (child >= count)
            {
                break;
            }

            if (child + 1 < count && Less(entries[child + 1], entries[child]))
            {
                child++;
            }

            if (!Less(entries[child], entry))
            {
                break;
            }

            Place(at, entries[child]);
            at = child;
        }

        Place(at, entry);
    }

    private void Place(int at, in Entry entry)
    {
        entries[at] = entry;
        positions[entry.Cell] = at;
    }

    private readonly record struct Entry(float Key, int Cell);
}
