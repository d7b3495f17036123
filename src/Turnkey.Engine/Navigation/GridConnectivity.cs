namespace Turnkey.Engine.Navigation;

/// <summary>
/// Which cells reach which, without a search. Cells are labelled into regions that no obstacle touches; the
/// cells under obstacles are the portals between them. Opening or closing a door only joins regions again through
/// the few open portal cells and the links, so asking whether a complete path exists costs two lookups.
/// </summary>
internal sealed class GridConnectivity(NavigationGrid grid)
{
    /// <summary>The first four of the grid's steps are the straight ones, which are all that joining needs.</summary>
    private const int StraightSteps = 4;

    private readonly int[] nodeOf = new int[grid.CellCount];
    private readonly int[] offsets = [.. NavigationGrid.Directions.Select(d => d.Z * grid.Width + d.X)];
    private readonly List<int> portalCells = [];
    private readonly Stack<int> flood = new();
    private int[] parents = [];

    /// <summary>Each region's cell bounds, four to a region: least x, most x, least z, most z.</summary>
    private int[] regionBounds = [];

    /// <summary>The same for each component, kept at its root node; worked out on the first question after a join.</summary>
    private int[] componentBounds = [];
    private int regionCount;
    private bool regionsDirty = true;
    private bool joinsDirty = true;
    private bool boundsDirty = true;

    public int RegionCount
    {
        get
        {
            Refresh();
            return regionCount;
        }
    }

    /// <summary>The cells under obstacles, in the order their node numbers follow the regions'.</summary>
    public IReadOnlyList<int> PortalCells
    {
        get
        {
            Refresh();
            return portalCells;
        }
    }

    /// <summary>
    /// The cell's node: its region's label (below <see cref="RegionCount"/>) for a cell no obstacle touches,
    /// <see cref="RegionCount"/> plus its place in <see cref="PortalCells"/> for an open cell under an obstacle,
    /// or -1 for a cell that cannot be stood on.
    /// </summary>
    public int NodeOf(int cell)
    {
        Refresh();
        return nodeOf[cell];
    }

    /// <summary>The cells under obstacles changed: the regions are labelled again on the next question.</summary>
    public void MarkRegionsDirty() => regionsDirty = true;

    /// <summary>A door opened or closed, or a link changed: the regions are joined again on the next question.</summary>
    public void MarkLinksDirty() => joinsDirty = true;

    /// <summary>Whether both cells are walkable and one reaches the other.</summary>
    public bool AreConnected(int a, int b)
    {
        Refresh();
        var nodeA = nodeOf[a];
        var nodeB = nodeOf[b];
        return nodeA >= 0 && nodeB >= 0 && Find(nodeA) == Find(nodeB);
    }

    /// <summary>
    /// The cells that bound a component, as returned by <see cref="ComponentOf"/>: every cell that reaches it lies
    /// within x0..x1 and z0..z1.
    /// </summary>
    public void ComponentBounds(int component, out int x0, out int x1, out int z0, out int z1)
    {
        Refresh();
        if (boundsDirty)
        {
            GatherComponentBounds();
            boundsDirty = false;
        }

        var at = component * 4;
        (x0, x1, z0, z1) = (componentBounds[at], componentBounds[at + 1], componentBounds[at + 2], componentBounds[at + 3]);
    }

    /// <summary>A label shared by every cell that reaches this one, or -1 for a cell that cannot be stood on.</summary>
    public int ComponentOf(int cell)
    {
        Refresh();
        var node = nodeOf[cell];
        return node < 0 ? -1 : Find(node);
    }

    private void Refresh()
    {
        if (regionsDirty)
        {
            LabelRegions();
            regionsDirty = false;
            joinsDirty = true;
        }

        if (joinsDirty)
        {
            JoinRegions();
            joinsDirty = false;
            boundsDirty = true;
        }
    }

    private void LabelRegions()
    {
        Array.Fill(nodeOf, -1);
        portalCells.Clear();
        regionCount = 0;
        for (var cell = 0; cell < nodeOf.Length; cell++)
        {
            if (!grid.IsBaked(cell))
            {
                continue;
            }

            if (grid.IsFootprint(cell))
            {
                portalCells.Add(cell);
                continue;
            }

            if (nodeOf[cell] < 0)
            {
                if (regionBounds.Length < (regionCount + 1) * 4)
                {
                    Array.Resize(ref regionBounds, Math.Max((regionCount + 1) * 4, regionBounds.Length * 2));
                }

                FloodRegion(cell, regionCount++);
            }
        }
    }

    private void FloodRegion(int seed, int region)
    {
        nodeOf[seed] = region;
        flood.Push(seed);
        var at = region * 4;
        (regionBounds[at], regionBounds[at + 1], regionBounds[at + 2], regionBounds[at + 3]) = (int.MaxValue, int.MinValue, int.MaxValue, int.MinValue);
        while (flood.Count > 0)
        {
            var cell = flood.Pop();
            Widen(regionBounds, at, cell % grid.Width, cell / grid.Width);
            var exits = grid.ExitsOf(cell);
            for (var d = 0; d < StraightSteps; d++)
            {
                var neighbour = cell + offsets[d];
                if ((exits & (1 << d)) != 0 && nodeOf[neighbour] < 0 && !grid.IsFootprint(neighbour))
                {
                    nodeOf[neighbour] = region;
                    flood.Push(neighbour);
                }
            }
        }
    }

    private void JoinRegions()
    {
        var nodes = regionCount + portalCells.Count;
        if (parents.Length < nodes)
        {
            parents = new int[Math.Max(nodes, parents.Length * 2)];
        }

        for (var i = 0; i < nodes; i++)
        {
            parents[i] = i;
        }

        for (var i = 0; i < portalCells.Count; i++)
        {
            var cell = portalCells[i];
            nodeOf[cell] = grid.IsWalkable(cell) ? regionCount + i : -1;
        }

        foreach (var cell in portalCells)
        {
            if (nodeOf[cell] < 0)
            {
                continue;
            }

            var exits = grid.ExitsOf(cell);
            for (var d = 0; d < StraightSteps; d++)
            {
                var neighbour = cell + offsets[d];
                if ((exits & (1 << d)) != 0 && nodeOf[neighbour] >= 0)
                {
                    Union(nodeOf[cell], nodeOf[neighbour]);
                }
            }
        }

        foreach (var link in grid.Links)
        {
            var a = nodeOf[link.CellA];
            var b = nodeOf[link.CellB];
            if (a >= 0 && b >= 0)
            {
                Union(a, b);
            }
        }
    }

    private void GatherComponentBounds()
    {
        var nodes = regionCount + portalCells.Count;
        if (componentBounds.Length < nodes * 4)
        {
            componentBounds = new int[Math.Max(nodes * 4, componentBounds.Length * 2)];
        }

        for (var node = 0; node < nodes; node++)
        {
            var at = node * 4;
            (componentBounds[at], componentBounds[at + 1], componentBounds[at + 2], componentBounds[at + 3]) = (int.MaxValue, int.MinValue, int.MaxValue, int.MinValue);
        }

        for (var region = 0; region < regionCount; region++)
        {
            var at = Find(region) * 4;
            var from = region * 4;
            Widen(componentBounds, at, regionBounds[from], regionBounds[from + 2]);
            Widen(componentBounds, at, regionBounds[from + 1], regionBounds[from + 3]);
        }

        foreach (var cell in portalCells)
        {
            if (nodeOf[cell] >= 0)
            {
                Widen(componentBounds, Find(nodeOf[cell]) * 4, cell % grid.Width, cell / grid.Width);
            }
        }
    }

    private static void Widen(int[] bounds, int at, int x, int z)
    {
        bounds[at] = Math.Min(bounds[at], x);
        bounds[at + 1] = Math.Max(bounds[at + 1], x);
        bounds[at + 2] = Math.Min(bounds[at + 2], z);
        bounds[at + 3] = Math.Max(bounds[at + 3], z);
    }

    private int Find(int node)
    {
        var root = node;
        while (parents[root] != root)
        {
            root = parents[root];
        }

        while (parents[node] != root)
        {
            var next = parents[node];
            parents[node] = root;
            node = next;
        }

        return root;
    }

    private void Union(int a, int b)
    {
        var rootA = Find(a);
        var rootB = Find(b);
        if (rootA != rootB)
        {
            // The lower label wins, so the result never depends on the order of the joins.
            parents[Math.Max(rootA, rootB)] = Math.Min(rootA, rootB);
        }
    }
}
