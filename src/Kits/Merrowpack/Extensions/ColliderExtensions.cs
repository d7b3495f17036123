using System.Numerics;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Randomness;

namespace Merrowpack.Extensions;

/// <summary>Random places inside volumes.</summary>
public static class ColliderExtensions
{
    /// <summary>
    /// A point at the height of the box's world centre, moved from it along the box's own horizontal axes by up
    /// to half its world width and depth, drawn from the game's generator.
    /// </summary>
    public static Vector3 GetRandomPointInsideCollider(this BoxCollider collider)
    {
        var transform = collider.Transform;
        var centre = transform.TransformPoint(collider.Center);
        var scale = transform.LossyScale;
        var halfWidth = MathF.Abs(collider.Size.X * scale.X) / 2f;
        var halfDepth = MathF.Abs(collider.Size.Z * scale.Z) / 2f;
        var x = GameRandom.Range(-halfWidth, halfWidth);
        var z = GameRandom.Range(-halfDepth, halfDepth);
        return centre + Flat(transform.Right) * x + Flat(transform.Forward) * z;
    }

    private static Vector3 Flat(Vector3 axis)
    {
        var flat = axis with { Y = 0f };
        return flat.LengthSquared() > 0f ? Vector3.Normalize(flat) : Vector3.Zero;
    }
}
