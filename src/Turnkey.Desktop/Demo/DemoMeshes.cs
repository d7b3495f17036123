using System.Numerics;
using Turnkey.Engine.Rendering;

namespace Turnkey.Desktop.Demo;

/// <summary>Plain flat-shaded shapes for the developer's lighting test room.</summary>
public static class DemoMeshes
{
    /// <summary>A box of the given size standing on its base at the origin.</summary>
    public static Mesh Box(string name, Vector3 size, Color32 color)
    {
        var b = new Builder();
        var h = size * 0.5f;
        var min = new Vector3(-h.X, 0f, -h.Z);
        var max = new Vector3(h.X, size.Y, h.Z);
        b.AddBox(min, max, color);
        return b.Build(name);
    }

    /// <summary>An upright prism of <paramref name="sides"/> faces, a pillar or a can, standing at the origin.</summary>
    public static Mesh Prism(string name, int sides, float radius, float height, Color32 color)
    {
        var b = new Builder();
        for (var i = 0; i < sides; i++)
        {
            var a0 = i * MathF.Tau / sides;
            var a1 = (i + 1) * MathF.Tau / sides;
            var p0 = new Vector3(MathF.Sin(a0) * radius, 0f, MathF.Cos(a0) * radius);
            var p1 = new Vector3(MathF.Sin(a1) * radius, 0f, MathF.Cos(a1) * radius);
            var up = new Vector3(0f, height, 0f);
            var outward = Vector3.Normalize((p0 + p1) * 0.5f);
            b.AddQuad(p0, p1, p1 + up, p0 + up, outward, color);
            b.AddTriangle(up, p0 + up, p1 + up, Vector3.UnitY, color.Scaled(1.05f));
            b.AddTriangle(Vector3.Zero, p1, p0, -Vector3.UnitY, color);
        }

        return b.Build(name);
    }

    /// <summary>A field of small boxes, for loading the renderer with a set number of triangles.</summary>
    public static IEnumerable<(Mesh Mesh, Vector3 Position)> LoadField(int triangles, float side, Color32 a, Color32 b)
    {
        const int TrianglesPerBox = 12;
        const int BoxesPerMesh = 400;
        var boxes = Math.Max(1, triangles / TrianglesPerBox);
        var perRow = (int)MathF.Ceiling(MathF.Sqrt(boxes));
        var spacing = side / perRow;
        var builder = new Builder();
        var inMesh = 0;
        var origin = new Vector3(-side * 0.5f, 0f, -side * 0.5f);
        for (var i = 0; i < boxes; i++)
        {
            var cell = origin + new Vector3((i % perRow + 0.5f) * spacing, 0f, (i / perRow + 0.5f) * spacing);
            var height = 0.3f + (i * 7 % 11) * 0.12f;
            var half = spacing * 0.3f;
            builder.AddBox(cell - new Vector3(half, 0f, half), cell + new Vector3(half, height, half), (i & 1) == 0 ? a : b);
            if (++inMesh == BoxesPerMesh || i == boxes - 1)
            {
                yield return (builder.Build($"Load {i}"), Vector3.Zero);
                builder = new Builder();
                inMesh = 0;
            }
        }
    }

    /// <summary>Collects triangles, clockwise seen from outside, as the engine's meshes want them.</summary>
    private sealed class Builder
    {
        private readonly List<Vector3> positions = [];
        private readonly List<Vector3> normals = [];
        private readonly List<Color32> colors = [];

        public void AddBox(Vector3 min, Vector3 max, Color32 color)
        {
            Vector3 C(float x, float y, float z) => new(x, y, z);
            var (x0, y0, z0, x1, y1, z1) = (min.X, min.Y, min.Z, max.X, max.Y, max.Z);
            AddQuad(C(x0, y1, z0), C(x1, y1, z0), C(x1, y1, z1), C(x0, y1, z1), Vector3.UnitY, color.Scaled(1.04f));
            AddQuad(C(x0, y0, z0), C(x0, y0, z1), C(x1, y0, z1), C(x1, y0, z0), -Vector3.UnitY, color);
            AddQuad(C(x0, y0, z0), C(x1, y0, z0), C(x1, y1, z0), C(x0, y1, z0), -Vector3.UnitZ, color);
            AddQuad(C(x0, y0, z1), C(x0, y1, z1), C(x1, y1, z1), C(x1, y0, z1), Vector3.UnitZ, color);
            AddQuad(C(x0, y0, z0), C(x0, y1, z0), C(x0, y1, z1), C(x0, y0, z1), -Vector3.UnitX, color);
            AddQuad(C(x1, y0, z0), C(x1, y0, z1), C(x1, y1, z1), C(x1, y1, z0), Vector3.UnitX, color);
        }

        public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal, Color32 color)
        {
            AddTriangle(a, b, c, normal, color);
            AddTriangle(a, c, d, normal, color);
        }

        /// <summary>Adds a triangle facing <paramref name="normal"/>, reordering its corners if they wind the other way.</summary>
        public void AddTriangle(Vector3 a, Vector3 b, Vector3 c, Vector3 normal, Color32 color)
        {
            // In left-handed space a clockwise front face has its cross product along the outward normal.
            if (Vector3.Dot(Vector3.Cross(b - a, c - a), normal) < 0f)
            {
                (b, c) = (c, b);
            }

            positions.AddRange([a, b, c]);
            normals.AddRange([normal, normal, normal]);
            colors.AddRange([color, color, color]);
        }

        public Mesh Build(string name) => new(name, [.. positions], [.. normals], [.. colors]);
    }
}
