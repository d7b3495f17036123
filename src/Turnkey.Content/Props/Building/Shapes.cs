using System.Numerics;
using System.Runtime.CompilerServices;

namespace Turnkey.Content.Props.Building;

/// <summary>The low-poly pieces everything is built from: bevelled boxes, rods, tiles and rings.</summary>
public static class Shapes
{
    private const int CornerCount = 8;
    private const int Axes = 3;

    /// <summary>
    /// A box centred on the origin whose twelve edges are chamfered by <paramref name="bevel"/>, so light
    /// catches them. A bevel of zero gives a plain box.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Shape BevelledBox(Vector3 size, float bevel)
    {
        var half = size * 0.5f;
        bevel = Math.Clamp(bevel, 0f, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        var inner = half - new Vector3(bevel);
        var writer = new ShapeWriter();

        Vector3 Corner(int pushedAxis, Vector3 signs)
        {
            var p = signs * inner;
            return pushedAxis switch
            {
                0 => p with { X = signs.X * half.X },
                1 => p with { Y = signs.Y * half.Y },
                _ => p with { Z = signs.Z * half.Z },
            };
        }

        static Vector3 Signs(int axis, float s, int otherA, float sa, int otherB, float sb)
        {
            var v = Vector3.Zero;
            v[axis] = s;
            v[otherA] = sa;
            v[otherB] = sb;
            return v;
        }

        for (var axis = 0; axis < Axes; axis++)
        {
            var a = (axis + 1) % Axes;
            var b = (axis + 2) % Axes;
            foreach (var s in (ReadOnlySpan<float>)[-1f, 1f])
            {
                // The flat face across this axis.
                var face = new[]
                {
                    Corner(axis, Signs(axis, s, a, -1, b, -1)),
                    Corner(axis, Signs(axis, s, a, -1, b, 1)),
                    Corner(axis, Signs(axis, s, a, 1, b, 1)),
                    Corner(axis, Signs(axis, s, a, 1, b, -1)),
                };
                writer.Face(Centroid(face), face);

                // The chamfer between this face and the next axis's face, running along the third axis.
                foreach (var sa in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    var strip = new[]
                    {
                        Corner(axis, Signs(axis, s, a, sa, b, -1)),
                        Corner(axis, Signs(axis, s, a, sa, b, 1)),
                        Corner(a, Signs(axis, s, a, sa, b, 1)),
                        Corner(a, Signs(axis, s, a, sa, b, -1)),
                    };
                    writer.Face(Centroid(strip), strip);
                }
            }
        }

        for (var i = 0; i < CornerCount; i++)
        {
            var signs = new Vector3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1);
            var corner = new[] { Corner(0, signs), Corner(1, signs), Corner(2, signs) };
            writer.Face(signs, corner);
        }

        return writer.ToShape();
    }

    /// <summary>A bevelled box filling the space between two opposite corners.</summary>
    public static Shape Block(Vector3 min, Vector3 max, float bevel) =>
        BevelledBox(Vector3.Abs(max - min), bevel).At((min + max) * 0.5f);

    /// <summary>
    /// A bevelled block standing on something at <paramref name="min"/>'s height: its sides meet what it stands on
    /// square, and the underside nobody sees is left out.
    /// </summary>
    public static Shape StandingBlock(Vector3 min, Vector3 max, float bevel) =>
        Block(min - new Vector3(0f, bevel, 0f), max, bevel).WithoutTrianglesBelow(min.Y);

    /// <summary>
    /// A round rod from one point to another with <paramref name="sides"/> flat sides; bars, rails, posts.
    /// Its ends are open unless <paramref name="capped"/>, for rods whose ends sit inside something.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Shape Rod(Vector3 from, Vector3 to, float radius, int sides, bool capped = false)
    {
        var axis = Vector3.Normalize(to - from);
        var across = MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        var u = Vector3.Normalize(Vector3.Cross(axis, across));
        var v = Vector3.Cross(axis, u);
        var writer = new ShapeWriter();

        Vector3 Spoke(int i)
        {
            var angle = MathF.Tau * i / sides;
            return (u * MathF.Cos(angle) + v * MathF.Sin(angle)) * radius;
        }

        for (var i = 0; i < sides; i++)
        {
            var s0 = Spoke(i);
            var s1 = Spoke(i + 1);
            writer.Face(s0 + s1, from + s0, to + s0, to + s1, from + s1);
        }

        if (capped)
        {
            var bottom = new Vector3[sides];
            var top = new Vector3[sides];
            for (var i = 0; i < sides; i++)
            {
                bottom[i] = from + Spoke(i);
                top[i] = to + Spoke(i);
            }

            writer.Face(-axis, bottom);
            writer.Face(axis, top);
        }

        return writer.ToShape();
    }

    /// <summary>An upright post of the given height standing on the origin, capped on top.</summary>
    public static Shape Cylinder(float radius, float height, int sides) =>
        Rod(Vector3.Zero, new Vector3(0f, height, 0f), radius, sides, capped: true);

    /// <summary>A flat rectangle at height <paramref name="y"/> facing up, from (west, south) to (east, north).</summary>
    public static Shape Tile(float west, float south, float east, float north, float y = 0f)
    {
        var writer = new ShapeWriter();
        writer.Face(Vector3.UnitY, new(west, y, south), new(west, y, north), new(east, y, north), new(east, y, south));
        return writer.ToShape();
    }

    /// <summary>Any flat four-cornered face, looking towards <paramref name="outward"/>.</summary>
    public static Shape Quad(Vector3 outward, Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        var writer = new ShapeWriter();
        writer.Face(outward, a, b, c, d);
        return writer.ToShape();
    }

    /// <summary>A flat ring round <paramref name="centre"/> facing up, as painted circles are.</summary>
    public static Shape FlatRing(Vector3 centre, float radius, float width, int segments)
    {
        var writer = new ShapeWriter();
        var outer = radius + width * 0.5f;
        var inner = radius - width * 0.5f;
        for (var i = 0; i < segments; i++)
        {
            var a0 = MathF.Tau * i / segments;
            var a1 = MathF.Tau * (i + 1) / segments;
            var d0 = new Vector3(MathF.Cos(a0), 0f, MathF.Sin(a0));
            var d1 = new Vector3(MathF.Cos(a1), 0f, MathF.Sin(a1));
            writer.Face(Vector3.UnitY, centre + d0 * inner, centre + d0 * outer, centre + d1 * outer, centre + d1 * inner);
        }

        return writer.ToShape();
    }

    private static Vector3 Centroid(Vector3[] points)
    {
        var sum = Vector3.Zero;
        foreach (var p in points)
        {
            sum += p;
        }

        return sum / points.Length;
    }
}
