using System.Numerics;
using System.Runtime.CompilerServices;

namespace Turnkey.Content.Props.Building;

/// <summary>
/// Geometry before it is painted: triangles, three corners each, clockwise seen from outside. A shape is
/// placed with <see cref="At(float, float, float)"/> and <see cref="Turned"/> and then added to a
/// <see cref="ModelBuilder"/> with its colour.
/// </summary>
public sealed class Shape
{
    internal Shape(Vector3[] corners) => Corners = corners;

    /// <summary>Three corners a triangle.</summary>
    public IReadOnlyList<Vector3> Corners { get; }

    public int TriangleCount => Corners.Count / 3;

    public Shape At(Vector3 offset) => Transformed(Matrix4x4.CreateTranslation(offset));

    public Shape At(float x = 0f, float y = 0f, float z = 0f) => At(new Vector3(x, y, z));

    /// <summary>Turned about the vertical axis; positive turns right, as yaw does.</summary>
    public Shape Turned(float yawDegrees) =>
        Transformed(Matrix4x4.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f));

    /// <summary>Reflected across the plane x = 0, still clockwise seen from outside.</summary>
    public Shape MirroredX() => Transformed(Matrix4x4.CreateScale(-1f, 1f, 1f));

    /// <summary>The shape under any affine transform; a mirroring transform keeps the faces' winding outward.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Shape Transformed(Matrix4x4 transform)
    {
        var flips = transform.GetDeterminant() < 0f;
        var result = new Vector3[Corners.Count];
        for (var i = 0; i < result.Length; i += 3)
        {
            var a = Vector3.Transform(Corners[i], transform);
            var b = Vector3.Transform(Corners[i + 1], transform);
            var c = Vector3.Transform(Corners[i + 2], transform);
            result[i] = a;
            result[i + 1] = flips ? c : b;
            result[i + 2] = flips ? b : c;
        }

        return new Shape(result);
    }

    /// <summary>The shape less every triangle that lies wholly at or below height <paramref name="y"/>.</summary>
    public Shape WithoutTrianglesBelow(float y)
    {
        const float Tolerance = 1e-4f;
        var kept = new List<Vector3>(Corners.Count);
        for (var i = 0; i < Corners.Count; i += 3)
        {
            if (Corners[i].Y > y + Tolerance || Corners[i + 1].Y > y + Tolerance || Corners[i + 2].Y > y + Tolerance)
            {
                kept.Add(Corners[i]);
                kept.Add(Corners[i + 1]);
                kept.Add(Corners[i + 2]);
            }
        }

        return new Shape([.. kept]);
    }
}
