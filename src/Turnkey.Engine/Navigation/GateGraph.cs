using System.Runtime.CompilerServices;

namespace Turnkey.Engine.Navigation;

/// <summary>
/// The level seen from above its cells: areas (the regions no obstacle touches, and each open doorway) and the
/// gates between them (each open doorway, each end of a link). Before a search it works out how far every gate
/// is from the goal through the other gates, so the search can head for the right doorway rather than press
/// against the wall nearest the goal.
/// </summary>
/// <remarks>
/// Distances between gates are octile distances across the ground, never more than the walk between them, so the
/// estimate a cell gets from its area's gates stays below the walk to the goal as long as its area is convex;
/// in a winding area it errs low, and the search just opens more cells there.
/// </remarks>
internal sealed class GateGraph(NavigationGrid grid)
{
    private const int StraightSteps = 4;
    private const float Diagonal = 1.41421356f;

    private readonly int[] offsets = [.. NavigationGrid.Directions.Select(d => d.Z * grid.Width + d.X)];
    private readonly Stack<int> flood = new();
    private readonly List<List<int>> gatesOfArea = [];
    private readonly List<float> gateX = [];
    private readonly List<float> gateZ = [];

    /// <summary>The other end of a link's gate, or -1 for a doorway.</summary>
    private readonly List<int> partner = [];

    private readonly List<float> partnerLength = [];
    private readonly List<List<int>> areasOfGate = [];
    private readonly List<int> doorCellCounts = [];
    private int[] doorOfPortal = [];
    private float[] distances = [];
    private bool[] settled = [];
    private int regionCount;
    private int builtVersion = -1;
    private int goalArea = -1;
    private bool guided;
    private int goalX;
    private int goalZ;

    public int GateCount => gateX.Count;

    /// <summary>The area of a walkable cell: its region, or its doorway; -1 for a cell that cannot be stood on.</summary>
    public int AreaOf(int cell)
    {
        var node = grid.Connectivity.NodeOf(cell);
        return node < regionCount ? node : regionCount + doorOfPortal[node - regionCount];
    }

    /// <summary>
    /// Readies the gate distances for a search from <paramref name="start"/> towards <paramref name="goal"/>; a
    /// search that starts in the goal's own area is guided by the straight line alone.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Aim(int start, int goal)
    {
        Build();
        goalArea = AreaOf(goal);
        goalX = goal % grid.Width;
        goalZ = goal / grid.Width;
        guided = goalArea >= 0 && AreaOf(start) != goalArea;
        if (!guided)
        {
            return;
        }

        var count = GateCount;
        for (var g = 0; g < count; g++)
        {
            distances[g] = float.PositiveInfinity;
            settled[g] = false;
        }

        foreach (var gate in gatesOfArea[goalArea])
        {
            distances[gate] = Octile(gateX[gate] - goalX, gateZ[gate] - goalZ);
        }

        // Few gates: a plain scan for the nearest unsettled one costs less than keeping a heap.
        while (true)
        {
            var nearest = -1;
            var best = float.PositiveInfinity;
            for (var g = 0; g < count; g++)
            {
                if (!settled[g] && distances[g] < best)
                {
                    best = distances[g];
                    nearest = g;
                }
            }

            if (nearest < 0)
            {
                return;
            }

            settled[nearest] = true;
            foreach (var area in areasOfGate[nearest])
            {
                foreach (var other in gatesOfArea[area])
                {
                    var through = best + Octile(gateX[other] - gateX[nearest], gateZ[other] - gateZ[nearest]);
                    if (through < distances[other])
                    {
                        distances[other] = through;
                    }
                }
            }

            var end = partner[nearest];
            if (end >= 0 && best + partnerLength[nearest] < distances[end])
            {
                distances[end] = best + partnerLength[nearest];
            }
        }
    }

    /// <summary>
    /// The estimated walk, in cells, from a cell to the goal of the last <see cref="Aim"/>: straight to the goal
    /// in the goal's own area, otherwise through the best gate of the cell's area.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Estimate(int cell)
    {
        var z = Math.DivRem(cell, grid.Width, out var x);
        var direct = Octile(x - goalX, z - goalZ);
        if (!guided)
        {
            return direct;
        }

        var area = AreaOf(cell);
        if (area == goalArea || area < 0)
        {
            return direct;
        }

        var best = float.PositiveInfinity;
        foreach (var gate in gatesOfArea[area])
        {
            var through = distances[gate] + Octile(gateX[gate] - x, gateZ[gate] - z);
            if (through < best)
            {
                best = through;
            }
        }

        // An area no gate joins to the goal's cannot lead there; the straight line is as good a guess as any.
        return float.IsPositiveInfinity(best) ? direct : MathF.Max(best, direct);
    }

    private static float Octile(float dx, float dz)
    {
        dx = MathF.Abs(dx);
        dz = MathF.Abs(dz);
        return MathF.Max(dx, dz) + (Diagonal - 1f) * MathF.Min(dx, dz);
    }

    /// <summary>Gathers the doorways and link ends again after anything walkable or linked changed.</summary>
    private void Build()
    {
        if (builtVersion == grid.Version)
        {
            return;
        }

        builtVersion = grid.Version;
        var connectivity = grid.Connectivity;
        var portals = connectivity.PortalCells;
        regionCount = connectivity.RegionCount;
        if (doorOfPortal.Length < portals.Count)
        {
            doorOfPortal = new int[Math.Max(portals.Count, doorOfPortal.Length * 2)];
        }

        Array.Fill(doorOfPortal, -1, 0, portals.Count);
        var doors = 0;
        for (var i = 0; i < portals.Count; i++)
        {
            if (doorOfPortal[i] < 0 && connectivity.NodeOf(portals[i]) >= 0)
            {
                FloodDoor(portals, i, doors++);
            }
        }

        var areaCount = regionCount + doors;
        while (gatesOfArea.Count < areaCount)
        {
            gatesOfArea.Add([]);
        }

        for (var a = 0; a < areaCount; a++)
        {
            gatesOfArea[a].Clear();
        }

        gateX.Clear();
        gateZ.Clear();
        partner.Clear();
        partnerLength.Clear();
        AddDoorGates(portals, doors);
        AddLinkGates();
        if (distances.Length < GateCount)
        {
            distances = new float[Math.Max(GateCount, distances.Length * 2)];
            settled = new bool[distances.Length];
        }
    }

    private void FloodDoor(IReadOnlyList<int> portals, int seed, int door)
    {
        var connectivity = grid.Connectivity;
        doorOfPortal[seed] = door;
        flood.Push(portals[seed]);
        while (flood.Count > 0)
        {
            var cell = flood.Pop();
            var exits = grid.ExitsOf(cell);
            for (var d = 0; d < StraightSteps; d++)
            {
                if ((exits & (1 << d)) == 0)
                {
                    continue;
                }

                var neighbour = cell + offsets[d];
                var portal = connectivity.NodeOf(neighbour) - regionCount;
                if (portal >= 0 && doorOfPortal[portal] < 0)
                {
                    doorOfPortal[portal] = door;
                    flood.Push(neighbour);
                }
            }
        }
    }

    /// <summary>One gate for each doorway, at the middle of its open cells, in its own area and the regions it opens on.</summary>
    private void AddDoorGates(IReadOnlyList<int> portals, int doors)
    {
        doorCellCounts.Clear();
        for (var door = 0; door < doors; door++)
        {
            AddGate(0f, 0f, regionCount + door);
            doorCellCounts.Add(0);
        }

        // Doorway gates come first, so a door's number is its gate's.
        var connectivity = grid.Connectivity;
        for (var i = 0; i < portals.Count; i++)
        {
            var door = doorOfPortal[i];
            if (door < 0)
            {
                continue;
            }

            var cell = portals[i];
            var z = Math.DivRem(cell, grid.Width, out var x);
            gateX[door] += x;
            gateZ[door] += z;
            doorCellCounts[door]++;
            var exits = grid.ExitsOf(cell);
            for (var d = 0; d < StraightSteps; d++)
            {
                var node = (exits & (1 << d)) != 0 ? connectivity.NodeOf(cell + offsets[d]) : -1;
                if (node >= 0 && node < regionCount)
                {
                    Join(door, node);
                }
            }
        }

        for (var door = 0; door < doors; door++)
        {
            gateX[door] /= doorCellCounts[door];
            gateZ[door] /= doorCellCounts[door];
        }
    }

    /// <summary>Two gates for each link whose ends are both open, one in the area at each end, joined by the link's length.</summary>
    private void AddLinkGates()
    {
        foreach (var link in grid.Links)
        {
            var areaA = AreaOf(link.CellA);
            var areaB = AreaOf(link.CellB);
            if (areaA < 0 || areaB < 0)
            {
                continue;
            }

            var gateA = AddPointGate(link.CellA, areaA);
            var gateB = AddPointGate(link.CellB, areaB);
            partner[gateA] = gateB;
            partner[gateB] = gateA;
            partnerLength[gateA] = partnerLength[gateB] = link.Length / grid.CellSize;
        }
    }

    private int AddPointGate(int cell, int area)
    {
        var z = Math.DivRem(cell, grid.Width, out var x);
        return AddGate(x, z, area);
    }

    private int AddGate(float x, float z, int area)
    {
        var gate = GateCount;
        gateX.Add(x);
        gateZ.Add(z);
        partner.Add(-1);
        partnerLength.Add(0f);
        if (areasOfGate.Count <= gate)
        {
            areasOfGate.Add([]);
        }

        areasOfGate[gate].Clear();
        Join(gate, area);
        return gate;
    }

    private void Join(int gate, int area)
    {
        if (!areasOfGate[gate].Contains(area))
        {
            areasOfGate[gate].Add(area);
            gatesOfArea[area].Add(gate);
        }
    }
}
