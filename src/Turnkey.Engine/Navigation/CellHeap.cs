namespace Turnkey.Engine.Navigation;

/// <summary>The open list of the path search: cells by estimated cost, lowest first, ties to the lower cell.</summary>
internal sealed class CellHeap(int capacity)
{
    private readonly int[] cells = new int[capacity];
    private readonly float[] keys = new float[capacity];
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
            positions[cells[i]] = -1;
        }

        Count = 0;
    }

    public void Push(int cell, float key) => PushOrUpdate(cell, key);

    public void PushOrUpdate(int cell, float key)
    {
        var at = positions[cell];
        if (at < 0)
        {
            at = Count++;
            cells[at] = cell;
            positions[cell] = at;
        }

        keys[at] = key;
        Up(at);
        Down(positions[cell]);
    }

    public int Pop()
    {
        var top = cells[0];
        positions[top] = -1;
        Count--;
        if (Count > 0)
        {
            Place(0, cells[Count], keys[Count]);
            Down(0);
        }

        return top;
    }

    private bool Less(int a, int b) => keys[a] < keys[b] || (keys[a] == keys[b] && cells[a] < cells[b]);

    private void Up(int at)
    {
        while (at > 0)
        {
            var parent = (at - 1) / 2;
            if (!Less(at, parent))
            {
                return;
            }

            Swap(at, parent);
            at = parent;
        }
    }

    private void Down(int at)
    {
        while (true)
        {
            var left = at * 2 + 1;
            if (left >= Count)
            {
                return;
            }

            var smallest = left + 1 < Count && Less(left + 1, left) ? left + 1 : left;
            if (!Less(smallest, at))
            {
                return;
            }

            Swap(at, smallest);
            at = smallest;
        }
    }

    private void Swap(int a, int b)
    {
        var cellA = cells[a];
        var keyA = keys[a];
        Place(a, cells[b], keys[b]);
        Place(b, cellA, keyA);
    }

    private void Place(int at, int cell, float key)
    {
        cells[at] = cell;
        keys[at] = key;
        positions[cell] = at;
    }
}
