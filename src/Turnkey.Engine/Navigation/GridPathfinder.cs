using System.Numerics;
using System.Runtime.CompilerServices;

namespace Turnkey.Engine.Navigation;

/// <summary>
/// Finds paths over the grid: A* over the cells and the links, towards the reachable cell nearest the target when
/// the target cannot be reached, then string-pulled into few corners. Recent cell paths are kept, so an agent
/// that asks again and again while a door stays shut pays for the search once.
/// </summary>
/// <remarks>
/// The search is guided by the doorways: <see cref="GateGraph"/> tells each cell how far the goal is through the
/// best doorway of its room, so a long route opens little more than the cells along it. The search's inner
/// loops are compiled fully optimised from their first call: paths are asked for in bursts, and the first
/// prisoners' routes should not wait for the runtime to notice them.
/// </remarks>
internal sealed class GridPathfinder
{
    private const int CacheSize = 32;
    private const float Diagonal = 1.41421356f;

    // Leaning the search towards the goal opens far fewer cells, for a cell path a few per cent longer than the
    // shortest; pulling it taut afterwards takes most of that back.
    private const float Greed = 1.2f;

    private readonly NavigationGrid grid;
    private readonly float[] costs;
    private readonly int[] parents;
    private readonly int[] parentLinks;
    private readonly int[] visited;
    private readonly CellHeap open;
    private readonly int[] offsets;
    private readonly float[] stepCosts;
    private readonly CachedPath[] cache = new CachedPath[CacheSize];
    private readonly float[] estimates;
    private readonly int[] estimated;
    private readonly bool[] linked;
    private readonly GateGraph gates;
    private int generation;
    private int linkedVersion = -1;
    private int nextCacheSlot;

    public GridPathfinder(NavigationGrid grid)
    {
        this.grid = grid;
        costs = new float[grid.CellCount];
        parents = new int[grid.CellCount];
        parentLinks = new int[grid.CellCount];
        visited = new int[grid.CellCount];
        open = new CellHeap(grid.CellCount);
        estimates = new float[grid.CellCount];
        estimated = new int[grid.CellCount];
        linked = new bool[grid.CellCount];
        gates = new GateGraph(grid);
        var directions = NavigationGrid.Directions;
        offsets = new int[directions.Length];
        stepCosts = new float[directions.Length];
        for (var d = 0; d < directions.Length; d++)
        {
            var (dx, dz) = directions[d];
            offsets[d] = dz * grid.Width + dx;
            stepCosts[d] = (dx != 0 && dz != 0 ? Diagonal : 1f) * grid.CellSize;
        }

        for (var i = 0; i < CacheSize; i++)
        {
            cache[i] = new CachedPath(grid.Width + grid.Depth);
        }
    }

    /// <summary>How many searches have run, for measuring how well the cache serves.</summary>
    public int Searches { get; private set; }

    public NavigationPathStatus CalculatePath(Vector3 from, Vector3 to, NavigationPath path)
    {
        path.Clear();
        var start = grid.SampleCell(from, NavigationGrid.QueryReach, out var startHit);
        var target = grid.SampleCell(to, NavigationGrid.QueryReach, out var targetHit);
        if (start < 0 || target < 0)
        {
            return path.Status = NavigationPathStatus.Invalid;
        }

        var entry = Lookup(start, target) ?? Search(start, target);
        if (entry.Cells.Count == 0)
        {
            return path.Status = NavigationPathStatus.Invalid;
        }

        var end = entry.Status == NavigationPathStatus.Complete ? targetHit.Position : grid.NearestPointInCell(entry.Goal, to);
        Smooth(startHit.Position, end, entry.Cells, entry.Links, path);
        return path.Status = entry.Status;
    }

    private CachedPath? Lookup(int start, int target)
    {
        foreach (var entry in cache)
        {
            if (entry.Version == grid.Version && entry.Start == start && entry.Target == target && entry.Cells.Count > 0)
            {
                return entry;
            }
        }

        return null;
    }

    private CachedPath Search(int start, int target)
    {
        var goal = target;
        var status = NavigationPathStatus.Complete;
        if (!grid.Connectivity.AreConnected(start, target))
        {
            goal = NearestReachableCell(start, grid.CellCentre(target));
            status = NavigationPathStatus.Partial;
        }

        var entry = cache[nextCacheSlot];
        nextCacheSlot = (nextCacheSlot + 1) % CacheSize;
        entry.Start = start;
        entry.Target = target;
        entry.Goal = goal;
        entry.Status = status;
        entry.Version = grid.Version;
        FindCells(start, goal, entry.Cells, entry.Links);
        return entry;
    }

    /// <summary>The cell of the start's component nearest the target across the ground, searched ring by ring.</summary>
    /// <remarks>Only the part of each ring inside the component's bounds is looked at: nothing outside them reaches the start.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int NearestReachableCell(int start, Vector3 target)
    {
        var connectivity = grid.Connectivity;
        var component = connectivity.ComponentOf(start);
        connectivity.ComponentBounds(component, out var boundX0, out var boundX1, out var boundZ0, out var boundZ1);
        var cx = grid.CellX(target.X);
        var cz = grid.CellZ(target.Z);
        var best = start;
        var bestDistance = float.PositiveInfinity;
        var reach = Math.Max(grid.Width, grid.Depth);

        // Cells of one region lie side by side along a row, so the last region's answer is usually this one's.
        var lastNode = -1;
        var lastReaches = false;
        var firstRing = Math.Max(0, Math.Max(Math.Max(boundX0 - cx, cx - boundX1), Math.Max(boundZ0 - cz, cz - boundZ1)));
        for (var ring = firstRing; ring <= reach; ring++)
        {
            if ((ring - 1) * grid.CellSize > bestDistance)
            {
                break;
            }

            var z0 = Math.Max(cz - ring, boundZ0);
            var z1 = Math.Min(cz + ring, boundZ1);
            for (var z = z0; z <= z1; z++)
            {
                var onEdge = z == cz - ring || z == cz + ring;
                var step = onEdge || ring == 0 ? 1 : 2 * ring;
                var x = cx - ring;
                if (onEdge && x < boundX0)
                {
                    x = boundX0;
                }

                for (; x <= cx + ring && x <= boundX1; x += step)
                {
                    if (x < boundX0 || !grid.InGrid(x, z))
                    {
                        continue;
                    }

                    var cell = z * grid.Width + x;
                    if (!grid.IsWalkable(cell))
                    {
                        continue;
                    }

                    var node = connectivity.NodeOf(cell);
                    if (node != lastNode)
                    {
                        lastNode = node;
                        lastReaches = connectivity.ComponentOf(cell) == component;
                    }

                    if (!lastReaches)
                    {
                        continue;
                    }

                    var distance = Vector3.Distance(grid.CellCentre(cell), target);
                    if (distance < bestDistance || (distance == bestDistance && cell < best))
                    {
                        best = cell;
                        bestDistance = distance;
                    }
                }
            }
        }

        return best;
    }

    /// <summary>A* from one cell to another that it is known to reach; fills the cells in order and the link used into each.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void FindCells(int start, int goal, List<int> pathCells, List<int> pathLinks)
    {
        Searches++;
        pathCells.Clear();
        pathLinks.Clear();
        generation++;
        open.Clear();
        MarkLinkedCells();
        gates.Aim(start, goal);
        Visit(start, 0f, -1, -1);
        open.Push(start, Heuristic(start));
        while (open.Count > 0)
        {
            var cell = open.Pop();
            if (cell == goal)
            {
                break;
            }

            var exits = grid.ExitsOf(cell);
            for (var d = 0; exits != 0; d++, exits >>= 1)
            {
                if ((exits & 1) != 0)
                {
                    Relax(cell, cell + offsets[d], stepCosts[d], -1);
                }
            }

            if (!linked[cell])
            {
                continue;
            }

            var links = grid.Links;
            for (var i = 0; i < links.Count; i++)
            {
                var link = links[i];
                if (link.CellA == cell && grid.IsWalkable(link.CellB))
                {
                    Relax(cell, link.CellB, link.Length, i);
                }
                else if (link.CellB == cell && grid.IsWalkable(link.CellA))
                {
                    Relax(cell, link.CellA, link.Length, i);
                }
            }
        }

        if (visited[goal] != generation)
        {
            return;
        }

        for (var cell = goal; cell >= 0; cell = parents[cell])
        {
            pathCells.Add(cell);
            pathLinks.Add(parentLinks[cell]);
        }

        pathCells.Reverse();
        pathLinks.Reverse();
    }

    /// <summary>Marks the cells at either end of a link, so that the search looks for links only there.</summary>
    private void MarkLinkedCells()
    {
        if (linkedVersion == grid.Version)
        {
            return;
        }

        linkedVersion = grid.Version;
        Array.Clear(linked);
        foreach (var link in grid.Links)
        {
            linked[link.CellA] = true;
            linked[link.CellB] = true;
        }
    }

    private void Relax(int from, int to, float stepCost, int link)
    {
        var cost = costs[from] + stepCost;
        if (visited[to] == generation && cost >= costs[to])
        {
            return;
        }

        Visit(to, cost, from, link);
        open.PushOrUpdate(to, cost + Heuristic(to));
    }

    private void Visit(int cell, float cost, int parent, int link)
    {
        visited[cell] = generation;
        costs[cell] = cost;
        parents[cell] = parent;
        parentLinks[cell] = link;
    }

    /// <summary>The estimated walk to the goal through the doorways on the way, enlarged by <see cref="Greed"/>; worked out once a search for each cell.</summary>
    private float Heuristic(int cell)
    {
        if (estimated[cell] != generation)
        {
            estimated[cell] = generation;
            estimates[cell] = gates.Estimate(cell) * grid.CellSize * Greed;
        }

        return estimates[cell];
    }

    /// <summary>
    /// Pulls the cell path taut: from each corner, a cell as far along as a straight walkable line reaches becomes
    /// the next corner. A link's two ends are always corners, and no line is drawn across a link.
    /// </summary>
    /// <remarks>
    /// Trying every cell in turn costs a line as long as the stretch for each cell of it, which on a long route
    /// came to more than the search itself; the reach is instead found by lines at doubling distances and then
    /// narrowed by halves, a handful of lines a corner. Any line found clear is walkable, so the corners stay sound.
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Smooth(Vector3 start, Vector3 end, List<int> pathCells, List<int> pathLinks, NavigationPath path)
    {
        path.Add(start);
        var anchor = start;
        var last = pathCells.Count - 1;
        var from = 1;
        while (from <= last)
        {
            // The stretch runs up to the next link, or to the end.
            var to = from;
            while (to <= last && pathLinks[to] < 0)
            {
                to++;
            }

            if (to <= last)
            {
                var (linkStart, linkEnd) = LinkEnds(grid.Links[pathLinks[to]], pathCells[to]);
                anchor = PullAlong(anchor, pathCells, from, to - 1, linkStart, path);
                path.Add(linkStart, startsLinkCrossing: true);
                path.Add(linkEnd);
                anchor = linkEnd;
                from = to + 1;
                continue;
            }

            // The path's own last cell is stood in for by the end point itself.
            PullAlong(anchor, pathCells, from, last - 1, end, path);
            path.Add(end);
            return;
        }

        if (last < 1 || pathLinks[last] >= 0)
        {
            path.Add(end);
        }
    }

    /// <summary>
    /// Adds the corners that take a walk from <paramref name="anchor"/> through the centres of cells
    /// <paramref name="first"/> to <paramref name="lastCell"/> to <paramref name="target"/>, which is not added;
    /// gives the last corner.
    /// </summary>
    private Vector3 PullAlong(Vector3 anchor, List<int> pathCells, int first, int lastCell, Vector3 target, NavigationPath path)
    {
        // Points first..lastCell are cell centres; the one after them is the target.
        var count = lastCell - first + 2;
        var reached = -1;
        while (reached < count - 1)
        {
            var seen = reached + 1;
            if (IsClear(anchor, Point(seen)))
            {
                // Gallop out while the lines stay clear, then narrow down between the last clear one and the first blocked.
                var step = 1;
                var blocked = -1;
                while (seen < count - 1)
                {
                    var probe = Math.Min(seen + step, count - 1);
                    if (!IsClear(anchor, Point(probe)))
                    {
                        blocked = probe;
                        break;
                    }

                    seen = probe;
                    step *= 2;
                }

                while (blocked > seen + 1)
                {
                    var middle = (seen + blocked) / 2;
                    if (IsClear(anchor, Point(middle)))
                    {
                        seen = middle;
                    }
                    else
                    {
                        blocked = middle;
                    }
                }
            }

            // The next cell is a step of the cell path, walkable whatever a line to its centre says.
            if (seen == count - 1)
            {
                return anchor;
            }

            anchor = Point(seen);
            path.Add(anchor);
            reached = seen;
        }

        return anchor;

        Vector3 Point(int index) => index == count - 1 ? target : grid.CellCentre(pathCells[first + index]);
    }

    private bool IsClear(Vector3 from, Vector3 to) => grid.IsLineClear(from, to);

    private static (Vector3 Start, Vector3 End) LinkEnds(GridLink link, int arrivalCell) =>
        link.CellB == arrivalCell ? (link.PointA, link.PointB) : (link.PointB, link.PointA);
}
