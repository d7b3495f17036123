using System.Runtime.InteropServices;
using Turnkey.Engine.Rendering;

namespace Turnkey.Desktop.Rendering;

/// <summary>
/// Gathers the triangles of one batch, sharing each vertex that repeats exactly (the corners of a flat quad),
/// so fewer vertices are shaded, and hands the batch over whole when the next triangle would pass the limit.
/// Its buffers are kept from batch to batch, so gathering again allocates nothing once they have grown.
/// </summary>
internal sealed class BatchAccumulator(int maxVertices, int expectedVertices = 0)
{
    private const int IndicesAVertex = 3;

    private readonly List<GpuVertex> vertices = new(expectedVertices);
    private readonly List<ushort> indices = new(expectedVertices * IndicesAVertex);
    private readonly Dictionary<GpuVertex, ushort> known = new(expectedVertices);
    private BatchSink? sink;

    public bool CastsShadows { get; private set; }

    /// <summary>The box around what stands up in this cell, given to each batch it flushes.</summary>
    public Bounds Raised { get; set; } = Bounds.Empty;

    public int TriangleCount => indices.Count / 3;

    /// <summary>Starts a new group of batches that go to <paramref name="finished"/>.</summary>
    public void Begin(bool castsShadows, BatchSink finished)
    {
        vertices.Clear();
        indices.Clear();
        known.Clear();
        CastsShadows = castsShadows;
        Raised = Bounds.Empty;
        sink = finished;
    }

    public void AddTriangle(GpuVertex a, GpuVertex b, GpuVertex c)
    {
        if (vertices.Count + 3 > maxVertices)
        {
            Flush();
        }

        indices.Add(IndexOf(a));
        indices.Add(IndexOf(b));
        indices.Add(IndexOf(c));
    }

    private ushort IndexOf(GpuVertex vertex)
    {
        if (!known.TryGetValue(vertex, out var index))
        {
            index = (ushort)vertices.Count;
            vertices.Add(vertex);
            known.Add(vertex, index);
        }

        return index;
    }

    public void Flush()
    {
        if (indices.Count == 0)
        {
            return;
        }

        var bounds = Bounds.Empty;
        foreach (var v in vertices)
        {
            bounds = bounds.Encapsulate(v.Position);
        }

        sink?.Invoke(CollectionsMarshal.AsSpan(vertices), CollectionsMarshal.AsSpan(indices), bounds, CastsShadows, Raised.IsEmpty ? Raised : Intersect(Raised, bounds));
        vertices.Clear();
        indices.Clear();
        known.Clear();
    }

    private static Bounds Intersect(Bounds a, Bounds b)
    {
        var min = System.Numerics.Vector3.Max(a.Min, b.Min);
        var max = System.Numerics.Vector3.Min(a.Max, b.Max);
        return min.X <= max.X && min.Y <= max.Y && min.Z <= max.Z ? new Bounds(min, max) : Bounds.Empty;
    }
}
