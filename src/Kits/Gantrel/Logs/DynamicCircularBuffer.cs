/*
 * Keeps queued items in an array that wraps round, the oldest at start and the next free slot
 * Count places on; it takes no lock itself, so LogsWidget locks around adding and removing.
 */
namespace Gantrel.Logs;

/// <summary>A first-in first-out ring that doubles its room when full and keeps its order.</summary>
public sealed class DynamicCircularBuffer<T>
{
    private T[] items;
    private int start;

    /// <summary>
    /// At least one slot, since doubling zero would never make room.
    /// </summary>
    public DynamicCircularBuffer(int initialCapacity = 16) => items = new T[Math.Max(1, initialCapacity)];

    public int Count { get; private set; }

    public int Capacity => items.Length;

    public void Add(T value)
    {
        if (Count == items.Length)
        {
            var grown = new T[items.Length * 2];
            for (var i = 0; i < Count; i++)
            {
                // Unwraps oldest first: with four slots and start 2, slots 2, 3, 0, 1 become 0 to
                // 3.
                grown[i] = items[(start + i) % items.Length];
            }

            items = grown;
            start = 0;
        }

        items[(start + Count) % items.Length] = value;
        Count++;
    }

    public T RemoveFirst()
    {
        if (Count == 0)
        {
            throw new InvalidOperationException("The buffer is empty");
        }

        var value = items[start];
        // Lets go of the removed item, which the array would otherwise keep alive.
        items[start] = default!;
        start = (start + 1) % items.Length;
        Count--;
        return value;
    }

    public void Clear()
    {
        // Empties the slots but keeps the grown capacity.
        Array.Clear(items);
        start = 0;
        Count = 0;
    }
}
