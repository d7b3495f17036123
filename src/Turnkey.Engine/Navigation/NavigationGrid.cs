using System.Numerics;
using System.Runtime.CompilerServices;
using Turnkey.Engine.Rendering;

namespace Turnkey.Engine.Navigation;

/// <summary>
/// The walkable area as a grid of square cells, each with the height of its floor, baked from the level's solid
/// colliders. Obstacles carve cells out while they are enabled; the regions and the path search work on top.
/// </summary>
internal sealed class NavigationGrid : INavigationArea
{
    /// <summary>How far from a query point its start or target may lie off the area and still be found.</summary>
    public const float QueryReach = 1.5f;

    private const float Epsilon = 1e-4f;
    private const float EdgeInset = 1e-3f;

    /// <summary>A cell's exits with all eight steps out of it open.</summary>
    private const byte AllExits = 0xFF;

    /// <summary>The eight steps from a cell: the four straight ones first, then the diagonals.</summary>
    public static readonly (int X, int Z)[] Directions =
    [
        (1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (1, -1), (-1, 1), (-1, -1),
    ];

    private readonly bool[] baked;
    private readonly ushort[] blocks;
    private readonly ushort[] footprints;
    private readonly byte[] exits;

    /// <summary>
    /// For each cell, how many cells open all round (every step out of them open) run from it along its row
    /// towards +x, and along its column towards +z; so a line over open floor is found clear a row or a column
    /// at a time instead of cell by cell.
    /// </summary>
    private readonly ushort[] openRunX;

    private readonly ushort[] openRunZ;

    private NavigationGrid(NavigationBakeSettings settings, int width, int depth)
    {
        Settings = settings;
        Width = width;
        Depth = depth;
        Origin = new Vector2(settings.Area.Min.X, settings.Area.Min.Z);
        CellSize = settings.CellSize;
        Floors = new float[width * depth];
        Array.Fill(Floors, float.NegativeInfinity);
        baked = new bool[width * depth];
        blocks = new ushort[width * depth];
        footprints = new ushort[width * depth];
        exits = new byte[width * depth];
        openRunX = new ushort[width * depth];
        openRunZ = new ushort[width * depth];
        Connectivity = new GridConnectivity(this);
        Pathfinder = new GridPathfinder(this);
    }

    public NavigationBakeSettings Settings { get; }

    public int Width { get; }

    public int Depth { get; }

    public int CellCount => Width * Depth;

    public Vector2 Origin { get; }

    public float CellSize { get; }

    /// <summary>The floor height of each cell; negative infinity where there is no floor.</summary>
    public float[] Floors { get; }

    public int WalkableCellCount { get; private set; }

    /// <summary>Grows with every change of what is walkable or linked; paths made before it are out of date.</summary>
    public int Version { get; private set; }

    public GridConnectivity Connectivity { get; }

    public GridPathfinder Pathfinder { get; }

    public List<GridLink> Links { get; } = [];

    public static NavigationGrid Bake(NavigationBakeSettings settings, List<Bounds> solids)
    {
        if (settings.CellSize <= 0f || settings.Area.IsEmpty)
        {
            throw new ArgumentException("A navigation bake needs a positive cell size and a non-empty area", nameof(settings));
        }

        var size = settings.Area.Size;
        var width = Math.Max(1, (int)MathF.Ceiling(size.X / settings.CellSize - Epsilon));
        var depth = Math.Max(1, (int)MathF.Ceiling(size.Z / settings.CellSize - Epsilon));
        var grid = new NavigationGrid(settings, width, depth);
        grid.RaiseFloors(solids);
        grid.CarveHeadRoom(solids);
        grid.UpdateExits(0, width - 1, 0, depth - 1);
        return grid;
    }

    private void RaiseFloors(List<Bounds> solids)
    {
        var area = Settings.Area;
        foreach (var solid in solids)
        {
            var top = solid.Max.Y;
            if (top < area.Min.Y || top > area.Max.Y)
            {
                continue;
            }

            CellRange(solid.Min.X, solid.Max.X, solid.Min.Z, solid.Max.Z, 0f, out var x0, out var x1, out var z0, out var z1);
            for (var z = z0; z <= z1; z++)
            {
                for (var x = x0; x <= x1; x++)
                {
                    var index = z * Width + x;
                    Floors[index] = MathF.Max(Floors[index], top);
                }
            }
        }

        for (var i = 0; i < Floors.Length; i++)
        {
            baked[i] = !float.IsNegativeInfinity(Floors[i]);
        }
    }

    private void CarveHeadRoom(List<Bounds> solids)
    {
        foreach (var solid in solids)
        {
            foreach (var index in CellsTouching(solid, Settings.AgentRadius))
            {
                baked[index] = false;
            }
        }

        WalkableCellCount = baked.Count(b => b);
    }

    /// <summary>The baked cells whose agent-sized column the box cuts into, given an agent radius around each.</summary>
    private IEnumerable<int> CellsTouching(Bounds box, float radius)
    {
        CellRange(box.Min.X, box.Max.X, box.Min.Z, box.Max.Z, radius, out var x0, out var x1, out var z0, out var z1);
        for (var z = z0; z <= z1; z++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var index = z * Width + x;
                if (baked[index] && CutsHeadRoom(box, Floors[index]))
                {
                    yield return index;
                }
            }
        }
    }

    private bool CutsHeadRoom(Bounds box, float floor) =>
        box.Max.Y > floor + Settings.MaxClimb && box.Min.Y < floor + Settings.AgentHeight;

    /// <summary>The cells whose centres lie within the rectangle grown by <paramref name="grow"/>, clamped to the grid.</summary>
    private void CellRange(float minX, float maxX, float minZ, float maxZ, float grow, out int x0, out int x1, out int z0, out int z1)
    {
        x0 = Math.Max(0, (int)MathF.Ceiling((minX - grow - Origin.X) / CellSize - 0.5f + Epsilon));
        x1 = Math.Min(Width - 1, (int)MathF.Floor((maxX + grow - Origin.X) / CellSize - 0.5f - Epsilon));
        z0 = Math.Max(0, (int)MathF.Ceiling((minZ - grow - Origin.Y) / CellSize - 0.5f + Epsilon));
        z1 = Math.Min(Depth - 1, (int)MathF.Floor((maxZ + grow - Origin.Y) / CellSize - 0.5f - Epsilon));
    }

    /// <summary>Adds to <paramref name="cells"/> the walkable cells an obstacle's box covers, grown by the agent radius.</summary>
    public void CollectObstacleCells(Bounds box, List<int> cells)
    {
        CellRange(box.Min.X, box.Max.X, box.Min.Z, box.Max.Z, Settings.AgentRadius, out var x0, out var x1, out var z0, out var z1);
        for (var z = z0; z <= z1; z++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var index = z * Width + x;
                if (baked[index] && CutsHeadRoom(box, Floors[index]))
                {
                    cells.Add(index);
                }
            }
        }
    }

    /// <summary>Marks cells as belonging to an obstacle, closed or not: the region labels keep doors apart.</summary>
    public void ChangeFootprint(List<int> cells, int delta)
    {
        foreach (var index in cells)
        {
            footprints[index] = (ushort)(footprints[index] + delta);
        }

        Connectivity.MarkRegionsDirty();
        Changed();
    }

    /// <summary>Blocks or frees the cells of an obstacle being enabled or disabled.</summary>
    public void ChangeBlocks(List<int> cells, int delta)
    {
        if (cells.Count == 0)
        {
            return;
        }

        int x0 = Width, x1 = -1, z0 = Depth, z1 = -1;
        foreach (var index in cells)
        {
            blocks[index] = (ushort)(blocks[index] + delta);
            x0 = Math.Min(x0, index % Width);
            x1 = Math.Max(x1, index % Width);
            z0 = Math.Min(z0, index / Width);
            z1 = Math.Max(z1, index / Width);
        }

        // The cells around the obstacle lose or regain their steps into it.
        UpdateExits(Math.Max(0, x0 - 1), Math.Min(Width - 1, x1 + 1), Math.Max(0, z0 - 1), Math.Min(Depth - 1, z1 + 1));
        Changed();
    }

    /// <summary>The steps out of a cell that the search may take, one bit for each of <see cref="Directions"/>.</summary>
    public byte ExitsOf(int index) => exits[index];

    private void UpdateExits(int x0, int x1, int z0, int z1)
    {
        for (var z = z0; z <= z1; z++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var index = z * Width + x;
                byte mask = 0;
                if (IsWalkable(index))
                {
                    for (var d = 0; d < Directions.Length; d++)
                    {
                        var (dx, dz) = Directions[d];

                        // A diagonal step needs both side cells, so no wall corner is cut.
                        var open = CanEnter(index, x + dx, z + dz) &&
                                   (dx == 0 || dz == 0 || (CanEnter(index, x + dx, z) && CanEnter(index, x, z + dz)));
                        if (open)
                        {
                            mask |= (byte)(1 << d);
                        }
                    }
                }

                exits[index] = mask;
            }
        }

        CountOpenRuns(x0, x1, z0, z1);
    }

    /// <summary>
    /// Counts the open runs again after the cells from <paramref name="x0"/> to <paramref name="x1"/> and
    /// <paramref name="z0"/> to <paramref name="z1"/> changed: their rows up to <paramref name="x1"/> and their
    /// columns up to <paramref name="z1"/>, since the runs beyond start after the change.
    /// </summary>
    private void CountOpenRuns(int x0, int x1, int z0, int z1)
    {
        for (var z = z0; z <= z1; z++)
        {
            for (var x = x1; x >= 0; x--)
            {
                var index = z * Width + x;
                var further = x + 1 < Width ? openRunX[index + 1] : 0;
                openRunX[index] = exits[index] == AllExits ? (ushort)Math.Min(further + 1, ushort.MaxValue) : (ushort)0;
            }
        }

        for (var x = x0; x <= x1; x++)
        {
            for (var z = z1; z >= 0; z--)
            {
                var index = z * Width + x;
                var further = z + 1 < Depth ? openRunZ[index + Width] : 0;
                openRunZ[index] = exits[index] == AllExits ? (ushort)Math.Min(further + 1, ushort.MaxValue) : (ushort)0;
            }
        }
    }

    /// <summary>
    /// Whether every cell from <paramref name="x0"/> to <paramref name="x1"/> and <paramref name="z0"/> to
    /// <paramref name="z1"/> is open all round, looked at along the shorter side's rows or columns.
    /// </summary>
    private bool IsOpenAllRound(int x0, int x1, int z0, int z1)
    {
        if (x0 < 0 || z0 < 0 || x1 >= Width || z1 >= Depth)
        {
            return false;
        }

        var across = x1 - x0 + 1;
        var along = z1 - z0 + 1;
        if (along <= across)
        {
            for (var z = z0; z <= z1; z++)
            {
                if (openRunX[z * Width + x0] < across)
                {
                    return false;
                }
            }

            return true;
        }

        for (var x = x0; x <= x1; x++)
        {
            if (openRunZ[z0 * Width + x] < along)
            {
                return false;
            }
        }

        return true;
    }

    public void Changed()
    {
        Version++;
        Connectivity.MarkLinksDirty();
    }

    public bool IsBaked(int index) => baked[index];

    public bool IsFootprint(int index) => footprints[index] > 0;

    public bool IsWalkable(int index) => baked[index] && blocks[index] == 0;

    public bool CanStep(int from, int to) => MathF.Abs(Floors[from] - Floors[to]) <= Settings.MaxClimb + Epsilon;

    public int CellX(float x) => (int)MathF.Floor((x - Origin.X) / CellSize);

    public int CellZ(float z) => (int)MathF.Floor((z - Origin.Y) / CellSize);

    public bool InGrid(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Depth;

    public Vector3 CellCentre(int index)
    {
        var x = index % Width;
        var z = index / Width;
        return new Vector3(Origin.X + (x + 0.5f) * CellSize, Floors[index], Origin.Y + (z + 0.5f) * CellSize);
    }

    /// <summary>The walkable cell under a point, or -1.</summary>
    public int WalkableCellAt(Vector3 point)
    {
        var x = CellX(point.X);
        var z = CellZ(point.Z);
        if (!InGrid(x, z))
        {
            return -1;
        }

        var index = z * Width + x;
        return IsWalkable(index) ? index : -1;
    }

    /// <summary>The point of a cell nearest to <paramref name="point"/>, on its floor.</summary>
    /// <remarks>Kept a hair inside the cell's far edges: a point on one belongs to the neighbour, maybe a wall.</remarks>
    public Vector3 NearestPointInCell(int index, Vector3 point)
    {
        var x = index % Width;
        var z = index / Width;
        var minX = Origin.X + x * CellSize;
        var minZ = Origin.Y + z * CellSize;
        var far = CellSize - EdgeInset;
        return new Vector3(Math.Clamp(point.X, minX, minX + far), Floors[index], Math.Clamp(point.Z, minZ, minZ + far));
    }

    public bool SamplePosition(Vector3 point, float maxDistance, out NavigationHit hit) =>
        SampleCell(point, maxDistance, out hit) >= 0;

    /// <summary>The walkable cell nearest a point, searched ring by ring outwards, and the nearest point in it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int SampleCell(Vector3 point, float maxDistance, out NavigationHit hit)
    {
        hit = default;
        if (!(maxDistance >= 0f) || !float.IsFinite(point.X) || !float.IsFinite(point.Y) || !float.IsFinite(point.Z))
        {
            return -1;
        }

        var cx = CellX(point.X);
        var cz = CellZ(point.Z);
        var reach = (int)MathF.Ceiling(MathF.Min(maxDistance / CellSize, Width + Depth)) + 1;
        var best = -1;
        var bestDistance = maxDistance;
        for (var ring = 0; ring <= reach; ring++)
        {
            // Every cell of this ring lies at least this far away across the ground.
            if (best >= 0 && (ring - 1) * CellSize > bestDistance)
            {
                break;
            }

            for (var z = cz - ring; z <= cz + ring; z++)
            {
                var onEdge = z == cz - ring || z == cz + ring;
                for (var x = cx - ring; x <= cx + ring; x += onEdge || ring == 0 ? 1 : 2 * ring)
                {
                    if (!InGrid(x, z))
                    {
                        continue;
                    }

                    var index = z * Width + x;
                    if (!IsWalkable(index))
                    {
                        continue;
                    }

                    var candidate = NearestPointInCell(index, point);
                    var distance = Vector3.Distance(candidate, point);
                    // The first found wins a tie, so a point on walkable floor comes back as it is.
                    if (distance <= bestDistance && (best < 0 || distance < bestDistance))
                    {
                        best = index;
                        bestDistance = distance;
                        hit = new NavigationHit(candidate, distance);
                    }
                }
            }
        }

        return best;
    }

    public NavigationPathStatus CalculatePath(Vector3 from, Vector3 to, NavigationPath path) => Pathfinder.CalculatePath(from, to, path);

    public bool HasCompletePath(Vector3 from, Vector3 to)
    {
        var start = SampleCell(from, QueryReach, out _);
        var goal = SampleCell(to, QueryReach, out _);
        return start >= 0 && goal >= 0 && Connectivity.AreConnected(start, goal);
    }

    /// <summary>Whether an agent can walk straight from one point to another over walkable cells.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool IsLineClear(Vector3 from, Vector3 to)
    {
        var x = CellX(from.X);
        var z = CellZ(from.Z);
        var endX = CellX(to.X);
        var endZ = CellZ(to.Z);
        if (!InGrid(x, z) || !IsWalkable(z * Width + x))
        {
            return false;
        }

        // Over floor open all round, the walk cell by cell cannot fail. It keeps to the cells between the ends,
        // but for one cell beyond an end that rounding may let it cross, hence the margin of one cell all round.
        return IsOpenAllRound(Math.Min(x, endX) - 1, Math.Max(x, endX) + 1, Math.Min(z, endZ) - 1, Math.Max(z, endZ) + 1) ||
               IsLineClearCellByCell(from, to);
    }

    /// <summary>Whether a straight line stays on the walkable area, walked cell by cell from its start.</summary>
    internal bool IsLineClearCellByCell(Vector3 from, Vector3 to)
    {
        var x = CellX(from.X);
        var z = CellZ(from.Z);
        var endX = CellX(to.X);
        var endZ = CellZ(to.Z);
        if (!InGrid(x, z) || !IsWalkable(z * Width + x))
        {
            return false;
        }

        var dx = to.X - from.X;
        var dz = to.Z - from.Z;
        var stepX = Math.Sign(endX - x);
        var stepZ = Math.Sign(endZ - z);
        var deltaX = stepX == 0 ? float.PositiveInfinity : CellSize / MathF.Abs(dx);
        var deltaZ = stepZ == 0 ? float.PositiveInfinity : CellSize / MathF.Abs(dz);
        var nextX = stepX == 0 ? float.PositiveInfinity : (Origin.X + (x + (stepX > 0 ? 1 : 0)) * CellSize - from.X) / dx;
        var nextZ = stepZ == 0 ? float.PositiveInfinity : (Origin.Y + (z + (stepZ > 0 ? 1 : 0)) * CellSize - from.Z) / dz;
        var previous = z * Width + x;
        var steps = Math.Abs(endX - x) + Math.Abs(endZ - z);
        for (var i = 0; i < steps && (x != endX || z != endZ); i++)
        {
            if (MathF.Abs(nextX - nextZ) < Epsilon)
            {
                // Through a corner exactly: both cells beside it must be open, so no wall corner is cut.
                if (!CanEnter(previous, x + stepX, z) || !CanEnter(previous, x, z + stepZ))
                {
                    return false;
                }

                x += stepX;
                z += stepZ;
                nextX += deltaX;
                nextZ += deltaZ;
                i++;
            }
            else if (nextX < nextZ)
            {
                x += stepX;
                nextX += deltaX;
            }
            else
            {
                z += stepZ;
                nextZ += deltaZ;
            }

            if (!CanEnter(previous, x, z))
            {
                return false;
            }

            previous = z * Width + x;
        }

        return true;
    }

    private bool CanEnter(int from, int x, int z)
    {
        if (!InGrid(x, z))
        {
            return false;
        }

        var index = z * Width + x;
        return IsWalkable(index) && CanStep(from, index);
    }
}
