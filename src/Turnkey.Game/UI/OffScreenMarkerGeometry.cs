using System.Numerics;

namespace Turnkey.Game.UI;

/// <summary>Where a HUD marker goes: the point on the edge of the safe frame that lies the target's way from the middle.</summary>
public static class OffScreenMarkerGeometry
{
    /// <summary>
    /// The point where the ray from <paramref name="centre"/> along <paramref name="direction"/> leaves the frame
    /// from <paramref name="min"/> to <paramref name="max"/>. A direction of zero points straight down.
    /// </summary>
    public static Vector2 EdgePoint(Vector2 centre, Vector2 direction, Vector2 min, Vector2 max)
    {
        if (direction.LengthSquared() < 1e-12f)
        {
            direction = -Vector2.UnitY;
        }

        var tx = direction.X > 0f ? (max.X - centre.X) / direction.X : direction.X < 0f ? (min.X - centre.X) / direction.X : float.PositiveInfinity;
        var ty = direction.Y > 0f ? (max.Y - centre.Y) / direction.Y : direction.Y < 0f ? (min.Y - centre.Y) / direction.Y : float.PositiveInfinity;
        var point = centre + direction * MathF.Max(0f, MathF.Min(tx, ty));
        return Vector2.Clamp(point, min, max);
    }

    /// <summary>
    /// How much of a marker at <paramref name="offset"/> from the middle is drawn: nothing while its badge would
    /// touch the keep-clear box around the crosshair, fully once it is <paramref name="fadeBand"/> clear of it.
    /// </summary>
    public static float ClearOfCentre(Vector2 offset, Vector2 keepClearMin, Vector2 keepClearMax, float markerRadius, float fadeBand)
    {
        var outsideX = MathF.Max(keepClearMin.X - markerRadius - offset.X, offset.X - keepClearMax.X - markerRadius);
        var outsideY = MathF.Max(keepClearMin.Y - markerRadius - offset.Y, offset.Y - keepClearMax.Y - markerRadius);
        var outside = MathF.Max(outsideX, outsideY);
        return fadeBand <= 0f ? (outside > 0f ? 1f : 0f) : Math.Clamp(outside / fadeBand, 0f, 1f);
    }
}
