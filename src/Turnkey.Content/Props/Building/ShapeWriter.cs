using System.Numerics;
using System.Runtime.CompilerServices;

namespace Turnkey.Content.Props.Building;

/// <summary>Collects convex faces as clockwise triangles, given which way each face looks.</summary>
internal sealed class ShapeWriter
{
    private readonly List<Vector3> corners = [];

    /// <summary>
    /// A convex polygon whose corners run round it in either direction; it is fanned into triangles that are
    /// clockwise seen from the side <paramref name="outward"/> points to. Degenerate faces are left out.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Face(Vector3 outward, params ReadOnlySpan<Vector3> ring)
    {
        if (ring.Length < 3)
        {
            return;
        }

        var normal = Vector3.Zero;
        for (var i = 1; i + 1 < ring.Length; i++)
        {
            normal += Vector3.Cross(ring[i] - ring[0], ring[i + 1] - ring[0]);
        }

        if (normal.LengthSquared() < MinimumArea * MinimumArea)
        {
            return;
        }

        var reversed = Vector3.Dot(normal, outward) < 0f;
        for (var i = 1; i + 1 < ring.Length; i++)
        {
            corners.Add(ring[0]);
            corners.Add(reversed ? ring[i + 1] : ring[i]);
            corners.Add(reversed ? ring[i] : ring[i + 1]);
        }
    }

    public Shape ToShape() => new([.. corners]);

    private const float MinimumArea = 1e-7f;
}
