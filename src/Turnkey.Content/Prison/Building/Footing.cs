using System.Numerics;
using Turnkey.Content.Prison.Plan;
using Turnkey.Content.Props.Building;
using Turnkey.Engine.Rendering;

namespace Turnkey.Content.Prison.Building;

/// <summary>Boxes standing on a line of the floor plan, described by their span along it, their sides across it and their heights.</summary>
public static class Footing
{
    /// <summary>The box over a span of a line, from <paramref name="nearSide"/> to <paramref name="farSide"/> across it (south or west is negative).</summary>
    public static Bounds Box(Segment span, float nearSide, float farSide, float bottom, float top)
    {
        var a = span.PointAt(span.From, bottom) + span.Across * nearSide;
        var b = span.PointAt(span.To, top) + span.Across * farSide;
        return new Bounds(Vector3.Min(a, b), Vector3.Max(a, b));
    }

    /// <summary>A box centred on the line, <paramref name="thickness"/> deep.</summary>
    public static Bounds Box(Segment span, float thickness, float bottom, float top) =>
        Box(span, -thickness / 2, thickness / 2, bottom, top);

    /// <summary>A bevelled box; one that stands on the floor meets it square, with no underside.</summary>
    public static Shape Bevelled(Bounds box, float bevel) =>
        box.Min.Y <= 0f ? Shapes.StandingBlock(box.Min, box.Max, bevel) : Shapes.Block(box.Min, box.Max, bevel);
}
