namespace Turnkey.Desktop.Rendering;

/// <summary>
/// The merged batches of resting renderers, by cell. A cell whose members changed drops its batches at once and is
/// merged again a few cells a frame, so no frame pays for many merges; until then its members are drawn one by one.
/// </summary>
public sealed class RestingBatches : IDisposable
{
    /// <summary>Cells are merged in a frame until this many triangles have been merged; at least one always is.</summary>
    public const int TrianglesAFrame = 4000;

    private readonly Dictionary<(int X, int Z), List<(GpuMesh Mesh, bool Casts)>> cells = [];
    private readonly HashSet<(int X, int Z)> pending = [];
    private readonly List<(GpuMesh Mesh, bool Casts)> all = [];
    private readonly List<GpuMesh> added = [];
    private readonly List<StaticBatchBuilder.Piece> pieces = [];
    private readonly CellMerger merger = new();
    private readonly BatchSink upload;
    private List<(GpuMesh Mesh, bool Casts)>? filling;
    private bool listStale;

    public RestingBatches() =>
        upload = (vertices, indices, bounds, casts, _) => filling?.Add((GpuMesh.Upload(vertices, indices, bounds), casts));

    public IReadOnlyList<(GpuMesh Mesh, bool Casts)> Batches => all;

    /// <summary>The casting batches merged this frame, whose depths the sun's static map does not hold yet.</summary>
    public IReadOnlyList<GpuMesh> Added => added;

    /// <summary>Cells waiting to be merged again, whose resting members are drawn one by one meanwhile.</summary>
    public IReadOnlyCollection<(int X, int Z)> Pending => pending;

    /// <summary>Takes in the cells <paramref name="moving"/> found changed and merges again as many waiting cells as this frame allows.</summary>
    public void Update(RestingRenderers moving, float tallAbove)
    {
        added.Clear();
        foreach (var cell in moving.ChangedCells)
        {
            if (pending.Add(cell) && cells.TryGetValue(cell, out var old) && old.Count > 0)
            {
                Drop(old);
            }
        }

        moving.ClearChangedCells();
        var merged = 0;
        while (merged < TrianglesAFrame && pending.Count > 0)
        {
            var cell = First(pending);
            pending.Remove(cell);
            pieces.Clear();
            moving.CollectCell(cell, pieces);
            if (!cells.TryGetValue(cell, out var list))
            {
                list = [];
                cells.Add(cell, list);
            }

            filling = list;
            merger.Merge(pieces, tallAbove, upload);
            filling = null;
            foreach (var (mesh, casts) in list)
            {
                merged += mesh.TriangleCount;
                if (casts)
                {
                    added.Add(mesh);
                }
            }

            // An empty cell still counts, so a frame of many emptied cells ends.
            merged++;
            listStale = true;
        }

        if (listStale)
        {
            all.Clear();
            foreach (var list in cells.Values)
            {
                all.AddRange(list);
            }

            listStale = false;
        }
    }

    private void Drop(List<(GpuMesh Mesh, bool Casts)> batches)
    {
        foreach (var (mesh, _) in batches)
        {
            mesh.Dispose();
        }

        batches.Clear();
        listStale = true;
    }

    private static (int X, int Z) First(HashSet<(int X, int Z)> set)
    {
        foreach (var item in set)
        {
            return item;
        }

        throw new InvalidOperationException("no cell is waiting");
    }

    public void Dispose()
    {
        foreach (var list in cells.Values)
        {
            foreach (var (mesh, _) in list)
            {
                mesh.Dispose();
            }
        }

        cells.Clear();
        all.Clear();
    }
}
