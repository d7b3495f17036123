using System.Numerics;

namespace Gantrel.DevPanel.Other;

/// <summary>Stored overlay positions are screen positions with z = 0.</summary>
public static class VectorPlanes
{
    public static Vector2 To2DPlane(this Vector3 position) => new(position.X, position.Y);
}
