using System.Numerics;
using Turnkey.Content.Props.Building;

namespace Turnkey.Content.People;

/// <summary>
/// Hair that reads as hair and not as a lid: a shell that wraps the skull, straight down the sides and rounded
/// over the crown, whose lower edge is drawn by a hairline (high over the brow, low at the nape, jagged into
/// locks where it falls), and soft low-poly lumps for a quiff or a bun.
/// </summary>
public static class PrisonerHairShapes
{
    /// <summary>How square the shell is seen from above: 2 is an ellipse, higher hugs the box of the skull.</summary>
    private const float PlanSquareness = 5f;

    /// <summary>How square the crown's curve is seen from the side: 2 is a quarter ellipse.</summary>
    private const float CrownSquareness = 3f;

    /// <summary>How wide the flat of the crown is, as a share of the shell: the skull's own top is flat.</summary>
    private const float CrownFlat = 0.55f;

    /// <summary>
    /// A shell round a skull centred on <paramref name="centre"/> (x and z) with the given half widths, its crown at
    /// <paramref name="top"/> and rounding over the last <paramref name="crown"/> metres onto a flat top. <paramref name="hairline"/>
    /// gives the edge's height for a direction round the head, as (sideways, forwards) each from -1 to 1; where
    /// <paramref name="locks"/> is more than nothing, every other direction whose forwards lies between
    /// <paramref name="locksFrom"/> and <paramref name="locksTo"/> hangs that much lower, cutting the edge into points.
    /// </summary>
    public static Shape Shell(
        Vector2 centre, float halfX, float halfZ, float top, float crown, Func<float, float, float> hairline,
        float locks = 0f, float locksFrom = -1f, float locksTo = 1f, int sides = 12, int bands = 3)
    {
        var writer = new ShapeWriter();
        var crownStart = top - crown;
        var rings = new Vector3[bands + 2][];
        var plan = new Vector2[sides];
        var edges = new float[sides];
        for (var i = 0; i < sides; i++)
        {
            var angle = MathF.Tau * i / sides;
            plan[i] = new Vector2(Squarish(MathF.Cos(angle), PlanSquareness), Squarish(MathF.Sin(angle), PlanSquareness));
            var cut = i % 2 == 0 && plan[i].Y >= locksFrom && plan[i].Y <= locksTo;
            edges[i] = hairline(plan[i].X, plan[i].Y) - (cut ? locks : 0f);
        }

        // The edge, then the foot of the crown, then the crown's bands up to its top.
        for (var k = 0; k < rings.Length; k++)
        {
            rings[k] = new Vector3[sides];
            var phi = k == 0 ? 0f : MathF.PI / 2f * (k - 1) / bands;
            var scale = CrownFlat + ((1f - CrownFlat) * Squarish(MathF.Cos(phi), CrownSquareness));
            var rise = Squarish(MathF.Sin(phi), CrownSquareness);
            for (var i = 0; i < sides; i++)
            {
                var edge = edges[i];
                var y = k == 0 ? edge : MathF.Max(crownStart + (crown * rise), edge);

                rings[k][i] = new Vector3(centre.X + (plan[i].X * halfX * scale), y, centre.Y + (plan[i].Y * halfZ * scale));
            }
        }

        var axis = new Vector3(centre.X, 0f, centre.Y);
        for (var k = 0; k + 1 < rings.Length; k++)
        {
            for (var i = 0; i < sides; i++)
            {
                var next = (i + 1) % sides;
                var a = rings[k][i];
                var b = rings[k][next];
                var c = rings[k + 1][next];
                var d = rings[k + 1][i];
                var middle = (a + b + c + d) / 4f;
                var outward = middle - (axis with { Y = MathF.Min(middle.Y, crownStart) });
                writer.Face(outward, a, b, c);
                writer.Face(outward, a, c, d);
            }
        }

        writer.Face(Vector3.UnitY, rings[^1]);
        return writer.ToShape();
    }

    /// <summary>A soft lump of hair: a low-poly ball of the given half sizes, centred on <paramref name="centre"/>.</summary>
    public static Shape Lump(Vector3 centre, Vector3 half, int bands = 4, int sides = 8) =>
        RoundShapes.Ball(1f, bands, sides).Transformed(Matrix4x4.CreateScale(half) * Matrix4x4.CreateTranslation(centre));

    /// <summary>A hairline that runs from <paramref name="front"/> over the brow round to <paramref name="back"/> at the nape.</summary>
    public static Func<float, float, float> Hairline(float front, float side, float back) => (_, forwards) =>
        forwards >= 0f ? side + ((front - side) * Smooth(forwards)) : side + ((back - side) * Smooth(-forwards));

    private static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - (2f * t));
    }

    /// <summary>A superellipse's coordinate: the sign of the value kept, its size raised to 2 / n.</summary>
    private static float Squarish(float value, float n) => MathF.Sign(value) * MathF.Pow(MathF.Abs(value), 2f / n);
}
