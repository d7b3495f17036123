using System.Numerics;
using Turnkey.Engine.Rendering;

namespace Turnkey.Desktop.Rendering;

/// <summary>
/// A line in plan (x, z) along which something solid stands from <paramref name="Bottom"/> to <paramref name="Top"/>:
/// a sightline that crosses it between those heights goes no further.
/// </summary>
public readonly record struct SightWall(Vector2 From, Vector2 To, float Bottom, float Top)
{
    private const float Upright = 1e-4f;

    /// <summary>
    /// The line down the middle of a solid box, along its longer side, once placed by <paramref name="localToWorld"/>;
    /// false when the placement tilts the box, since a tilted box does not stand on its foot.
    /// </summary>
    public static bool TryAlong(Bounds box, Matrix4x4 localToWorld, out SightWall wall)
    {
        wall = default;
        var up = Vector3.TransformNormal(Vector3.UnitY, localToWorld);
        if (box.IsEmpty || MathF.Abs(up.X) > Upright || MathF.Abs(up.Z) > Upright || up.Y <= 0f)
        {
            return false;
        }

        var centre = box.Center;
        var (from, to) = box.Size.X >= box.Size.Z
            ? (centre with { X = box.Min.X }, centre with { X = box.Max.X })
            : (centre with { Z = box.Min.Z }, centre with { Z = box.Max.Z });
        var a = Vector3.Transform(from, localToWorld);
        var b = Vector3.Transform(to, localToWorld);
        var bottom = Vector3.Transform(centre with { Y = box.Min.Y }, localToWorld).Y;
        var top = Vector3.Transform(centre with { Y = box.Max.Y }, localToWorld).Y;
        wall = new SightWall(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z), bottom, top);
        return true;
    }
}
