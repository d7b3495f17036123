using System.Numerics;
using Turnkey.Engine.Rendering;

namespace Turnkey.Desktop.Rendering;

/// <summary>
/// Merges static geometry into a few large meshes: one group per square cell of floor (about a room), split so
/// no batch passes the vertex limit. Each material's tint is baked into the colours and its glow into the
/// colour's alpha, so a whole cell draws in one call.
/// </summary>
public static class StaticBatchBuilder
{
    /// <summary>The side of a cell in metres.</summary>
    public const float CellSize = 16f;

    /// <summary>The most vertices a batch holds: whole triangles, under the 16-bit index range.</summary>
    public const int MaxVertices = 65_535 / 3 * 3;

    /// <summary>A piece no taller than this is flat ground, left out of the raised bounds.</summary>
    public const float FlatHeight = 0.3f;

    /// <summary>One static piece: its mesh, where it stands, and how it looks.</summary>
    public readonly record struct Piece(Mesh Mesh, Matrix4x4 LocalToWorld, Material Material, bool CastsShadows);

    public static List<BatchGeometry> Build(IReadOnlyList<Piece> pieces, int maxVertices = MaxVertices)
    {
        maxVertices = Math.Max(3, maxVertices / 3 * 3);
        var cells = new SortedDictionary<(int X, int Z, bool Casts), List<Piece>>();
        foreach (var piece in pieces)
        {
            var centre = piece.Mesh.Bounds.IsEmpty ? Vector3.Zero : Vector3.Transform(piece.Mesh.Bounds.Center, piece.LocalToWorld);
            var key = ((int)MathF.Floor(centre.X / CellSize), (int)MathF.Floor(centre.Z / CellSize), piece.CastsShadows);
            if (!cells.TryGetValue(key, out var list))
            {
                list = [];
                cells.Add(key, list);
            }

            list.Add(piece);
        }

        var batches = new List<BatchGeometry>();
        foreach (var (key, list) in cells)
        {
            var vertices = new List<GpuVertex>();
            var raised = Bounds.Empty;
            foreach (var piece in list)
            {
                var world = piece.Mesh.Bounds.Transformed(piece.LocalToWorld);
                if (!world.IsEmpty && world.Size.Y > FlatHeight)
                {
                    raised = raised.Encapsulate(world);
                }

                AppendPiece(piece, vertices, batches, maxVertices, key.Casts, raised);
            }

            Flush(vertices, batches, key.Casts, raised);
        }

        return batches;
    }

    private static void AppendPiece(Piece piece, List<GpuVertex> vertices, List<BatchGeometry> batches, int maxVertices, bool casts, Bounds raised)
    {
        var mesh = piece.Mesh;
        var normalMatrix = GlSpace.NormalMatrix(piece.LocalToWorld);
        var tint = piece.Material.Tint;
        var emission = (byte)Math.Clamp(MathF.Round(piece.Material.Emission * byte.MaxValue), 0f, byte.MaxValue);
        for (var i = 0; i < mesh.Positions.Length; i += 3)
        {
            if (vertices.Count + 3 > maxVertices)
            {
                Flush(vertices, batches, casts, raised);
            }

            for (var corner = i; corner < i + 3; corner++)
            {
                var position = Vector3.Transform(mesh.Positions[corner], piece.LocalToWorld);
                var normal = Vector3.TransformNormal(mesh.Normals[corner], normalMatrix);
                normal = normal.LengthSquared() > 0f ? Vector3.Normalize(normal) : Vector3.UnitY;
                var c = mesh.Colors[corner];
                vertices.Add(new GpuVertex(position, normal, Multiply(c.R, tint.R), Multiply(c.G, tint.G), Multiply(c.B, tint.B), emission));
            }
        }
    }

    // The raised bounds go with the batch being flushed; a piece split across batches lends them to each.
    private static void Flush(List<GpuVertex> vertices, List<BatchGeometry> batches, bool casts, Bounds raised)
    {
        if (vertices.Count == 0)
        {
            return;
        }

        var bounds = Bounds.Empty;
        foreach (var v in vertices)
        {
            bounds = bounds.Encapsulate(v.Position);
        }

        batches.Add(new BatchGeometry([.. vertices], bounds, casts, raised.IsEmpty ? raised : Intersect(raised, bounds)));
        vertices.Clear();
    }

    private static Bounds Intersect(Bounds a, Bounds b)
    {
        var min = Vector3.Max(a.Min, b.Min);
        var max = Vector3.Min(a.Max, b.Max);
        return min.X <= max.X && min.Y <= max.Y && min.Z <= max.Z ? new Bounds(min, max) : Bounds.Empty;
    }

    private static byte Multiply(byte a, byte b) => (byte)((a * b + byte.MaxValue / 2) / byte.MaxValue);
}
