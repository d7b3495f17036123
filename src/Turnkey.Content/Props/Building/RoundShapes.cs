using System.Numerics;
using System.Runtime.CompilerServices;

namespace Turnkey.Content.Props.Building;

/// <summary>Turned and rounded pieces: shapes spun round an axis, low-poly balls and rings.</summary>
public static class RoundShapes
{
    /// <summary>
    /// A profile spun round the vertical axis with <paramref name="sides"/> flat sides, as a potter or a lathe
    /// makes bowls, pots, buckets and balls. The profile runs as (radius, height) from the bottom up the outside
    /// and, for a hollow piece, back down the inside; an end off the axis is closed by a flat cap, the first
    /// facing down and the last facing up.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Shape Lathe(ReadOnlySpan<Vector2> profile, int sides)
    {
        var writer = new ShapeWriter();

        Vector3 Ring(Vector2 point, int i)
        {
            var angle = MathF.Tau * i / sides;
            return new Vector3(MathF.Cos(angle) * point.X, point.Y, MathF.Sin(angle) * point.X);
        }

        for (var p = 0; p + 1 < profile.Length; p++)
        {
            var low = profile[p];
            var high = profile[p + 1];
            var along = high - low;
            var outward2D = new Vector2(along.Y, -along.X);
            for (var i = 0; i < sides; i++)
            {
                var middle = MathF.Tau * (i + 0.5f) / sides;
                var radial = new Vector3(MathF.Cos(middle), 0f, MathF.Sin(middle));
                var outward = radial * outward2D.X + Vector3.UnitY * outward2D.Y;
                if (low.X <= 0f)
                {
                    writer.Face(outward, Ring(low, i), Ring(high, i + 1), Ring(high, i));
                }
                else if (high.X <= 0f)
                {
                    writer.Face(outward, Ring(low, i), Ring(low, i + 1), Ring(high, i));
                }
                else
                {
                    writer.Face(outward, Ring(low, i), Ring(low, i + 1), Ring(high, i + 1), Ring(high, i));
                }
            }
        }

        Cap(writer, profile[0], -Vector3.UnitY, sides, Ring);
        Cap(writer, profile[^1], Vector3.UnitY, sides, Ring);
        return writer.ToShape();
    }

    /// <summary>A low-poly ball centred on the origin, with <paramref name="bands"/> bands from pole to pole.</summary>
    public static Shape Ball(float radius, int bands, int sides)
    {
        Span<Vector2> profile = stackalloc Vector2[bands + 1];
        for (var i = 0; i <= bands; i++)
        {
            var angle = MathF.PI * i / bands;
            profile[i] = new Vector2(MathF.Sin(angle) * radius, -MathF.Cos(angle) * radius);
        }

        return Lathe(profile, sides);
    }

    /// <summary>
    /// A ring of round tube lying flat round the origin, as a basketball rim or a tape roll is: closed all round.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Shape Torus(float radius, float tube, int segments, int tubeSides)
    {
        var writer = new ShapeWriter();

        Vector3 Point(int segment, int side)
        {
            var around = MathF.Tau * segment / segments;
            var turn = MathF.Tau * side / tubeSides;
            var radial = new Vector3(MathF.Cos(around), 0f, MathF.Sin(around));
            return radial * (radius + MathF.Cos(turn) * tube) + Vector3.UnitY * (MathF.Sin(turn) * tube);
        }

        for (var s = 0; s < segments; s++)
        {
            for (var t = 0; t < tubeSides; t++)
            {
                var middleAround = MathF.Tau * (s + 0.5f) / segments;
                var middleTurn = MathF.Tau * (t + 0.5f) / tubeSides;
                var radial = new Vector3(MathF.Cos(middleAround), 0f, MathF.Sin(middleAround));
                var outward = radial * MathF.Cos(middleTurn) + Vector3.UnitY * MathF.Sin(middleTurn);
                writer.Face(outward, Point(s, t), Point(s + 1, t), Point(s + 1, t + 1), Point(s, t + 1));
            }
        }

        return writer.ToShape();
    }

    /// <summary>
    /// A flat-sided slab whose outline is a convex polygon in the x-y plane, standing
    /// <paramref name="depth"/> thick across z and centred on z = 0: sign boards, wedges, blades.
    /// </summary>
    public static Shape Slab(ReadOnlySpan<Vector2> outline, float depth)
    {
        var writer = new ShapeWriter();
        var half = depth * 0.5f;
        var front = new Vector3[outline.Length];
        var back = new Vector3[outline.Length];
        var centre = Vector2.Zero;
        for (var i = 0; i < outline.Length; i++)
        {
            front[i] = new Vector3(outline[i], -half);
            back[i] = new Vector3(outline[i], half);
            centre += outline[i];
        }

        centre /= outline.Length;
        writer.Face(-Vector3.UnitZ, front);
        writer.Face(Vector3.UnitZ, back);
        for (var i = 0; i < outline.Length; i++)
        {
            var next = (i + 1) % outline.Length;
            var middle = (outline[i] + outline[next]) * 0.5f - centre;
            writer.Face(new Vector3(middle, 0f), front[i], front[next], back[next], back[i]);
        }

        return writer.ToShape();
    }

    private static void Cap(ShapeWriter writer, Vector2 end, Vector3 outward, int sides, Func<Vector2, int, Vector3> ring)
    {
        if (end.X <= 0f)
        {
            return;
        }

        var corners = new Vector3[sides];
        for (var i = 0; i < sides; i++)
        {
            corners[i] = ring(end, i);
        }

        writer.Face(outward, corners);
    }
}
