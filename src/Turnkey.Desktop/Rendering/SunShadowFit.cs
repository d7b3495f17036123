using System.Numerics;
using Turnkey.Engine.Rendering;

namespace Turnkey.Desktop.Rendering;

/// <summary>Fits the sun's view and box of projection around the level, so the shadow map covers all of it.</summary>
public static class SunShadowFit
{
    private const float DepthMargin = 2f;
    private const float NearlyVertical = 0.99f;

    /// <summary>The sun's world-to-clip matrix (GL depth) that holds <paramref name="level"/> whole.</summary>
    public static Matrix4x4 WorldToLightClip(Vector3 sunDirection, Bounds level)
    {
        var direction = sunDirection.LengthSquared() < 1e-8f ? -Vector3.UnitY : Vector3.Normalize(sunDirection);
        var up = MathF.Abs(direction.Y) > NearlyVertical ? Vector3.UnitZ : Vector3.UnitY;
        var view = Matrix4x4.CreateLookAtLeftHanded(level.Center, level.Center + direction, up);
        var box = level.Transformed(view);
        var projection = Matrix4x4.CreateOrthographicOffCenterLeftHanded(
            box.Min.X, box.Max.X, box.Min.Y, box.Max.Y, box.Min.Z - DepthMargin, box.Max.Z + DepthMargin);
        return view * GlSpace.ToGlProjection(projection);
    }
}
