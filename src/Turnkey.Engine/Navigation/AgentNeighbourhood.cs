using System.Numerics;

namespace Turnkey.Engine.Navigation;

/// <summary>
/// The agents sorted by the square cell of floor they stand on, once a step, so that an agent steering round the
/// others looks only at those in the cells within its reach instead of at every agent there is. Its arrays grow
/// with the crowd and are kept, so sorting and looking round allocate nothing from step to step.
/// </summary>
internal sealed class AgentNeighbourhood
{
    private const float CellSize = 2f;

    /// <summary>Cells a row of floor counts, for a cell's one number; far more than any level is long.</summary>
    private const long RowLength = 1 << 20;

    /// <summary>
    /// How far an agent may have come from the cell it was sorted into by the time another looks for it: its own
    /// step, and the snap back onto the area of one moved by someone else.
    /// </summary>
    private const float Slack = NavigationGrid.QueryReach + 0.5f;

    /// <summary>Room for the neighbours of one agent in a thick crowd, so looking round seldom has to grow it.</summary>
    private const int FoundCapacity = 64;

    private readonly List<int> found = new(FoundCapacity);
    private long[] keys = [];
    private int[] order = [];

    /// <summary>Where each agent stood when sorted, by his own index, so looking round reads no transforms.</summary>
    private Vector2[] placed = [];
    private int count;

    /// <summary>The widest agent sorted, for how far another must look for him.</summary>
    public float LargestRadius { get; private set; }

    public void Sort(List<NavigationAgent> agents)
    {
        count = agents.Count;
        if (keys.Length < count)
        {
            keys = new long[count * 2];
            order = new int[count * 2];
            placed = new Vector2[count * 2];
        }

        LargestRadius = 0f;
        for (var i = 0; i < count; i++)
        {
            var agent = agents[i];
            var position = agent.Transform.Position;
            LargestRadius = MathF.Max(LargestRadius, agent.Radius);
            keys[i] = Key(Cell(position.X), Cell(position.Z));
            placed[i] = new Vector2(position.X, position.Z);
            order[i] = i;
        }

        Array.Sort(keys, order, 0, count);
    }

    /// <summary>
    /// The indices, in the agents' own order, of those within <paramref name="reach"/> of the position across the
    /// floor (and perhaps some a little further); one list, refilled by the next look round.
    /// </summary>
    public List<int> Near(Vector3 position, float reach)
    {
        found.Clear();
        var around = reach + Slack;
        var here = new Vector2(position.X, position.Z);
        var aroundSquared = around * around;
        var fromZ = Cell(position.Z - around);
        var toZ = Cell(position.Z + around);
        for (var x = Cell(position.X - around); x <= Cell(position.X + around); x++)
        {
            var last = Key(x, toZ);
            for (var at = FirstFrom(Key(x, fromZ)); at < count && keys[at] <= last; at++)
            {
                // Nobody has come further than the slack from where he was sorted, so one sorted further than
                // the reach and the slack together is out of reach now.
                var index = order[at];
                if (Vector2.DistanceSquared(placed[index], here) <= aroundSquared)
                {
                    found.Add(index);
                }
            }
        }

        found.Sort();
        return found;
    }

    /// <summary>The first place in the sorted keys holding <paramref name="key"/> or more.</summary>
    private int FirstFrom(long key)
    {
        var low = 0;
        var high = count;
        while (low < high)
        {
            var middle = (low + high) >>> 1;
            if (keys[middle] < key)
            {
                low = middle + 1;
            }
            else
            {
                high = middle;
            }
        }

        return low;
    }

    private static int Cell(float coordinate) => (int)MathF.Floor(coordinate / CellSize);

    private static long Key(int x, int z) => (x * RowLength) + z;
}
