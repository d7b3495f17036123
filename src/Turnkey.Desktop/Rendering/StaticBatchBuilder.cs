using System.Numerics;
using Turnkey.Engine.Rendering;

namespace Turnkey.Desktop.Rendering;

/// <summary>
/// Merges static geometry into meshes by square cell of floor, about a prison cell's size, split so no batch
/// passes the vertex limit: small enough that what the walls hide or the view leaves out is left undrawn in
/// pieces, large enough that a view across the yard needs well under a hundred draws. (At 3 m a cell, the yard
/// with its crowd took some 150 draws; at 4 m, about a quarter fewer for some 5 % more triangles.) Each material's tint is baked into the
/// colours and its glow into the colour's alpha, so a whole cell draws in one call.
/// </summary>
public static class StaticBatchBuilder
{
    /// <summary>The side of a cell in metres.</summary>
    public const float CellSize = 4f;

    /// <summary>How many cells a side the coarser cells hold that gather the long triangles.</summary>
    public const int LongCells = 4;

    /// <summary>The most distinct vertices a batch holds, so that 16-bit indices reach them all.</summary>
    public const int MaxVertices = ushort.MaxValue;

    /// <summary>A piece no taller than this is flat ground, left out of the raised bounds.</summary>
    public const float FlatHeight = 0.3f;

    /// <summary>One static piece: its mesh, where it stands, and how it looks.</summary>
    public readonly record struct Piece(Mesh Mesh, Matrix4x4 LocalToWorld, Material Material, bool CastsShadows);

    /// <summary>
    /// Merges <paramref name="pieces"/> by cell, each triangle into the cell under its centre, so that a large mesh
    /// (a room's whole structure) falls into pieces that can be left undrawn on their own. Triangles that reach
    /// above <paramref name="tallAbove"/> are kept in batches of their own, apart from the ones walls can hide.
    /// </summary>
    public static List<BatchGeometry> Build(IReadOnlyList<Piece> pieces, int maxVertices = MaxVertices, float tallAbove = float.PositiveInfinity)
    {
        maxVertices = Math.Clamp(maxVertices, 3, MaxVertices);
        var cells = new SortedDictionary<(int X, int Z, bool Long, bool Tall, bool Casts), List<(int Piece, int Triangle)>>();
        for (var p = 0; p < pieces.Count; p++)
        {
            var piece = pieces[p];
            var positions = piece.Mesh.Positions;
            for (var i = 0; i < positions.Length; i += 3)
            {
                var a = Vector3.Transform(positions[i], piece.LocalToWorld);
                var b = Vector3.Transform(positions[i + 1], piece.LocalToWorld);
                var c = Vector3.Transform(positions[i + 2], piece.LocalToWorld);
                // A long triangle (a wall's whole face) would stretch its cell's box down the room, so the long ones
                // are gathered apart, by a coarser cell, and the rest of the cell keeps a tight box.
                var extent = Vector3.Max(a, Vector3.Max(b, c)) - Vector3.Min(a, Vector3.Min(b, c));
                var isLong = MathF.Max(extent.X, extent.Z) > CellSize;
                var (x, z) = CellAt((a + b + c) / 3f, isLong ? CellSize * LongCells : CellSize);
                var tall = MathF.Max(a.Y, MathF.Max(b.Y, c.Y)) > tallAbove;
                var key = (x, z, isLong, tall, piece.CastsShadows);
                if (!cells.TryGetValue(key, out var list))
                {
                    list = [];
                    cells.Add(key, list);
                }

                list.Add((p, i));
            }
        }

        var batches = new List<BatchGeometry>();
        var batch = new BatchAccumulator(maxVertices);
        BatchSink keep = (vertices, indices, bounds, casts, raised) => batches.Add(new BatchGeometry(vertices.ToArray(), indices.ToArray(), bounds, casts, raised));
        foreach (var (key, list) in cells)
        {
            batch.Begin(key.Casts, keep);
            var current = -1;
            var normalMatrix = Matrix4x4.Identity;
            foreach (var (p, triangle) in list)
            {
                var piece = pieces[p];
                if (p != current)
                {
                    current = p;
                    normalMatrix = GlSpace.NormalMatrix(piece.LocalToWorld);
                    RaiseFor(piece, batch);
                }

                AppendTriangle(piece, normalMatrix, triangle, batch);
            }

            batch.Flush();
        }

        return batches;
    }

    /// <summary>The cell a mesh placed at <paramref name="localToWorld"/> is merged into, by the centre of its box.</summary>
    public static (int X, int Z) CellOf(Mesh mesh, Matrix4x4 localToWorld) =>
        CellAt(mesh.Bounds.IsEmpty ? Vector3.Zero : Vector3.Transform(mesh.Bounds.Center, localToWorld));

    private static (int X, int Z) CellAt(Vector3 point, float size = CellSize) => ((int)MathF.Floor(point.X / size), (int)MathF.Floor(point.Z / size));

    /// <summary>Widens the batch's raised box by the piece's, unless the piece is flat ground.</summary>
    internal static void RaiseFor(Piece piece, BatchAccumulator batch)
    {
        var world = piece.Mesh.Bounds.Transformed(piece.LocalToWorld);
        if (!world.IsEmpty && world.Size.Y > FlatHeight)
        {
            batch.Raised = batch.Raised.Encapsulate(world);
        }
    }

    /// <summary>Whether any corner of the triangle starting at <paramref name="first"/> stands above <paramref name="height"/> once placed.</summary>
    internal static bool ReachesAbove(Piece piece, int first, float height)
    {
        var positions = piece.Mesh.Positions;
        var m = piece.LocalToWorld;
        return Vector3.Transform(positions[first], m).Y > height || Vector3.Transform(positions[first + 1], m).Y > height
            || Vector3.Transform(positions[first + 2], m).Y > height;
    }

    internal static void AppendTriangle(Piece piece, Matrix4x4 normalMatrix, int first, BatchAccumulator batch)
    {
        var mesh = piece.Mesh;
        var tint = piece.Material.Tint;
        var emission = (byte)Math.Clamp(MathF.Round(piece.Material.Emission * byte.MaxValue), 0f, byte.MaxValue);
        GpuVertex Corner(int i)
        {
            var position = Vector3.Transform(mesh.Positions[i], piece.LocalToWorld);
            var normal = Vector3.TransformNormal(mesh.Normals[i], normalMatrix);
            normal = normal.LengthSquared() > 0f ? Vector3.Normalize(normal) : Vector3.UnitY;
            var c = mesh.Colors[i];
            return new GpuVertex(position, normal, Multiply(c.R, tint.R), Multiply(c.G, tint.G), Multiply(c.B, tint.B), emission);
        }

        batch.AddTriangle(Corner(first), Corner(first + 1), Corner(first + 2));
    }

    private static byte Multiply(byte a, byte b) => (byte)((a * b + byte.MaxValue / 2) / byte.MaxValue);
}
