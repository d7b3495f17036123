using System.Numerics;
using Turnkey.Engine.Rendering;

namespace Turnkey.Desktop.Rendering;

/// <summary>
/// A rectangle of shadow-map texels, from (X0, Y0) up to but not including (X1, Y1): where moving casters drew, so
/// only that much of the static depths needs copying back the next frame.
/// </summary>
public readonly record struct ShadowRegion(int X0, int Y0, int X1, int Y1)
{
    /// <summary>Texels added on each side, for the filter's reach around a caster's edge.</summary>
    public const int Margin = 4;

    public static readonly ShadowRegion None = new(0, 0, 0, 0);

    public bool IsEmpty => X1 <= X0 || Y1 <= Y0;

    public static ShadowRegion Whole(int size) => new(0, 0, size, size);

    /// <summary>The texels that a world box can cover in a map of <paramref name="size"/> seen through <paramref name="worldToLightClip"/>.</summary>
    public static ShadowRegion Of(Bounds box, Matrix4x4 worldToLightClip, int size)
    {
        if (box.IsEmpty)
        {
            return None;
        }

        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? box.Min.X : box.Max.X, (i & 2) == 0 ? box.Min.Y : box.Max.Y, (i & 4) == 0 ? box.Min.Z : box.Max.Z);
            var clip = Vector4.Transform(new Vector4(corner, 1f), worldToLightClip);
            var texel = (new Vector2(clip.X, clip.Y) / clip.W * 0.5f + new Vector2(0.5f)) * size;
            min = Vector2.Min(min, texel);
            max = Vector2.Max(max, texel);
        }

        var region = new ShadowRegion(
            Math.Clamp((int)MathF.Floor(min.X) - Margin, 0, size),
            Math.Clamp((int)MathF.Floor(min.Y) - Margin, 0, size),
            Math.Clamp((int)MathF.Ceiling(max.X) + Margin, 0, size),
            Math.Clamp((int)MathF.Ceiling(max.Y) + Margin, 0, size));
        return region.IsEmpty ? None : region;
    }

    public ShadowRegion Union(ShadowRegion other) =>
        IsEmpty ? other
        : other.IsEmpty ? this
        : new ShadowRegion(Math.Min(X0, other.X0), Math.Min(Y0, other.Y0), Math.Max(X1, other.X1), Math.Max(Y1, other.Y1));
}
