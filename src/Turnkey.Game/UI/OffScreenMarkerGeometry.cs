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

    /// <summary>How near the frame's side a point must be to count as on it.</summary>
    private const float OnSide = 0.5f;

    /// <summary>
    /// Slides a marker at the frame's edge along that edge until its badge, <paramref name="radius"/> round, keeps
    /// clear of every one of <paramref name="panels"/>: up or down on a side, left or right on the top or bottom, to
    /// the nearer end of the stretch the panels block that stays inside the frame. A marker with nowhere to go stays.
    /// </summary>
    public static Vector2 ClearOfPanels(Vector2 point, Vector2 min, Vector2 max, float radius, IReadOnlyList<Engine.UI.Rect> panels)
    {
        var onSide = MathF.Abs(point.X - min.X) < OnSide || MathF.Abs(point.X - max.X) < OnSide;
        var at = onSide ? point.Y : point.X;
        var across = onSide ? point.X : point.Y;

        // The stretches of the edge that the panels block, overlapping ones joined, so the marker leaves them all at once.
        var blocked = Blocked ??= [];
        blocked.Clear();
        foreach (var panel in panels)
        {
            var low = panel.Min - new Vector2(radius);
            var high = panel.Max + new Vector2(radius);
            var (acrossLow, acrossHigh, alongLow, alongHigh) = onSide ? (low.X, high.X, low.Y, high.Y) : (low.Y, high.Y, low.X, high.X);
            if (across > acrossLow && across < acrossHigh)
            {
                blocked.Add((alongLow, alongHigh));
            }
        }

        blocked.Sort((a, b) => a.Low.CompareTo(b.Low));
        for (var i = 0; i < blocked.Count; i++)
        {
            var (low, high) = blocked[i];
            while (i + 1 < blocked.Count && blocked[i + 1].Low <= high)
            {
                high = MathF.Max(high, blocked[++i].High);
            }

            if (at > low && at < high)
            {
                var clear = onSide ? Nearer(at, low, high, min.Y, max.Y) : Nearer(at, low, high, min.X, max.X);
                return onSide ? point with { Y = clear } : point with { X = clear };
            }
        }

        return point;
    }

    /// <summary>
    /// Moves a marker over its target, <paramref name="radius"/> round, out from under the panels: to the nearest
    /// point just off a side of a panel it touches that stays inside the frame and clear of every panel. A marker
    /// clear of them all, or with nowhere to go, stays where it is.
    /// </summary>
    public static Vector2 OutFromUnderPanels(Vector2 point, Vector2 min, Vector2 max, float radius, IReadOnlyList<Engine.UI.Rect> panels)
    {
        if (IsClear(point, radius, panels))
        {
            return point;
        }

        var best = point;
        var bestDistance = float.PositiveInfinity;
        foreach (var panel in panels)
        {
            var low = panel.Min - new Vector2(radius);
            var high = panel.Max + new Vector2(radius);
            if (!Touches(point, low, high))
            {
                continue;
            }

            foreach (var way in (ReadOnlySpan<Vector2>)[point with { X = low.X }, point with { X = high.X }, point with { Y = low.Y }, point with { Y = high.Y }])
            {
                var distance = Vector2.DistanceSquared(way, point);
                if (distance < bestDistance && Vector2.Clamp(way, min, max) == way && IsClear(way, radius, panels))
                {
                    best = way;
                    bestDistance = distance;
                }
            }
        }

        return best;
    }

    /// <summary>Whether a badge at <paramref name="point"/> lies strictly inside the box from <paramref name="low"/> to <paramref name="high"/>; on its side counts as clear.</summary>
    private static bool Touches(Vector2 point, Vector2 low, Vector2 high) =>
        point.X > low.X && point.X < high.X && point.Y > low.Y && point.Y < high.Y;

    private static bool IsClear(Vector2 point, float radius, IReadOnlyList<Engine.UI.Rect> panels)
    {
        foreach (var panel in panels)
        {
            if (Touches(point, panel.Min - new Vector2(radius), panel.Max + new Vector2(radius)))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Room for the blocked stretches, kept so that placing markers allocates nothing.</summary>
    [ThreadStatic]
    private static List<(float Low, float High)>? Blocked;

    /// <summary>Of <paramref name="low"/> and <paramref name="high"/>, the one nearer <paramref name="at"/> within the frame's span, or <paramref name="at"/> when neither is.</summary>
    private static float Nearer(float at, float low, float high, float min, float max)
    {
        var lowFits = low >= min && low <= max;
        var highFits = high >= min && high <= max;
        if (lowFits && highFits)
        {
            return at - low <= high - at ? low : high;
        }

        return lowFits ? low : highFits ? high : at;
    }
}
