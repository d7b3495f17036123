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

    /// <summary>The most distinct vertices a batch holds, so that 16-bit indices reach them all.</summary>
    public const int MaxVertices = ushort.MaxValue;

    /// <summary>A piece no taller than this is flat ground, left out of the raised bounds.</summary>
    public const float FlatHeight = 0.3f;

    /// <summary>One static piece: its mesh, where it stands, and how it looks.</summary>
    public readonly record struct Piece(Mesh Mesh, Matrix4x4 LocalToWorld, Material Material, bool CastsShadows);

    public static List<BatchGeometry> Build(IReadOnlyList<Piece> pieces, int maxVertices = MaxVertices)
    {
        maxVertices = Math.Clamp(maxVertices, 3, MaxVertices);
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
            var batch = new BatchAccumulator(maxVertices, key.Casts, batches);
            foreach (var piece in list)
            {
                var world = piece.Mesh.Bounds.Transformed(piece.LocalToWorld);
                if (!world.IsEmpty && world.Size.Y > FlatHeight)
                {
                    batch.Raised = batch.Raised.Encapsulate(world);
                }

                AppendPiece(piece, batch);
            }

            batch.Flush();
        }

        return batches;
    }

    private static void AppendPiece(Piece piece, BatchAccumulator batch)
    {
        var mesh = piece.Mesh;
        var normalMatrix = GlSpace.NormalMatrix(piece.LocalToWorld);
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

        for (var i = 0; i < mesh.Positions.Length; i += 3)
        {
            batch.AddTriangle(Corner(i), Corner(i + 1), Corner(i + 2));
        }
    }

    private static byte Multiply(byte a, byte b) => (byte)((a * b + byte.MaxValue / 2) / byte.MaxValue);
}
