/*
 * Stores elements in a fixed array that two indexes walk around: start is the slot of the first
 * element and end the slot after the last, both wrapping at the array's length. The two are equal
 * when the buffer is empty and also when it is full, so Count tells the cases apart and has to
 * change in step with them. The indexer turns logical positions into slots, and ToArray copies at
 * most two contiguous runs.
 */
using System.Collections;

namespace Basalt.Collections;

/// <summary>
/// A ring of values of fixed capacity with pushes and pops at both ends; when it is full, a push at one end drops
/// the element at the other. Everything but construction, <see cref="ToArray"/> and enumeration is constant time
/// and allocates nothing.
/// </summary>
public sealed class CircularBuffer<T> : IReadOnlyList<T>
{
    private readonly T[] buffer;
    private int start;
    private int end;

    public CircularBuffer(int capacity)
        : this(capacity, [])
    {
    }

    public CircularBuffer(int capacity, T[] items)
    {
        if (capacity < 1)
        {
            throw new ArgumentException("Circular buffer cannot have negative or zero capacity.", nameof(capacity));
        }

        ArgumentNullException.ThrowIfNull(items);
        if (items.Length > capacity)
        {
            throw new ArgumentException("Too many items to fit circular buffer", nameof(items));
        }

        buffer = new T[capacity];
        Array.Copy(items, buffer, items.Length);
        Count = items.Length;
        // A full array wraps end to slot 0, so the next PushBack writes over the first item; with
        // 3 items in 5 slots end is 3.
        end = Count == capacity ? 0 : Count;
    }

    public int Capacity => buffer.Length;

    public bool IsFull => Count == Capacity;

    public bool IsEmpty => Count == 0;

    public int Count { get; private set; }

    public T this[int index]
    {
        get => buffer[InternalIndex(index)];
        set => buffer[InternalIndex(index)] = value;
    }

    public T Front()
    {
        ThrowIfEmpty("Cannot access an empty buffer.");
        return buffer[start];
    }

    public T Back()
    {
        ThrowIfEmpty("Cannot access an empty buffer.");
        return buffer[(end != 0 ? end : Capacity) - 1];
    }

    public void PushBack(T item)
    {
        // Fullness is read before the indexes move. Full with A, B, C and start at 0, pushing D
        // overwrites A in slot 0, and start follows end to 1, giving B, C, D.
        var wasFull = IsFull;
        buffer[end] = item;
        end = Increment(end);
        if (wasFull)
        {
            start = end;
        }
        else
        {
            Count++;
        }
    }

    public void PushFront(T item)
    {
        var wasFull = IsFull;
        // The index steps back before the write because start names an occupied slot; in a full
        // buffer the slot before it holds the last element, so end moves back too.
        start = Decrement(start);
        buffer[start] = item;
        if (wasFull)
        {
            end = start;
        }
        else
        {
            Count++;
        }
    }

    public void PopBack()
    {
        ThrowIfEmpty("Cannot take elements from an empty buffer.");
        end = Decrement(end);
        // Clearing the slot lets go of a reference the buffer no longer counts as held.
        buffer[end] = default!;
        Count--;
    }

    public void PopFront()
    {
        ThrowIfEmpty("Cannot take elements from an empty buffer.");
        buffer[start] = default!;
        start = Increment(start);
        Count--;
    }

    /// <summary>Empties the buffer; the old values stay in the array until overwritten.</summary>
    public void Clear()
    {
        Count = 0;
        start = 0;
        end = 0;
    }

    public T[] ToArray()
    {
        var result = new T[Count];
        var first = FirstRun();
        var second = SecondRun();
        Array.Copy(buffer, first.Offset, result, 0, first.Length);
        Array.Copy(buffer, second.Offset, result, first.Length, second.Length);
        return result;
    }

    public IEnumerator<T> GetEnumerator() => new Enumerator(this);

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private (int Offset, int Length) FirstRun()
    {
        if (IsEmpty)
        {
            return (0, 0);
        }

        // When start equals end here the buffer is full, so this run reaches the array's end and
        // SecondRun supplies the rest from slot 0.
        return start < end ? (start, end - start) : (start, Capacity - start);
    }

    private (int Offset, int Length) SecondRun()
    {
        if (IsEmpty || start < end)
        {
            return (0, 0);
        }

        return (0, end);
    }

    private int InternalIndex(int index)
    {
        if (IsEmpty)
        {
            throw new IndexOutOfRangeException($"Cannot access index {index}. Buffer is empty");
        }

        if (index < 0 || index >= Count)
        {
            throw new IndexOutOfRangeException($"Cannot access index {index}. Buffer size is {Count}");
        }

        // Both start and index are below Capacity, so one subtraction is enough to wrap: with
        // capacity 5 and start 3, index 4 gives 7 and then slot 2.
        var position = start + index;
        return position < Capacity ? position : position - Capacity;
    }

    private void ThrowIfEmpty(string message)
    {
        if (IsEmpty)
        {
            throw new InvalidOperationException(message);
        }
    }

    private int Increment(int position) => position + 1 == Capacity ? 0 : position + 1;

    private int Decrement(int position) => position == 0 ? Capacity - 1 : position - 1;

    /// <summary>
    /// Reads through the owner without a copy, so changes made during enumeration show at once;
    /// Current throws before the first MoveNext and after the last.
    /// </summary>
    private sealed class Enumerator(CircularBuffer<T> owner) : IEnumerator<T>
    {
        private int index = -1;

        public T Current => owner[index];

        object? IEnumerator.Current => Current;

        public bool MoveNext() => ++index < owner.Count;

        public void Reset() => throw new NotSupportedException();

        public void Dispose()
        {
        }
    }
}
