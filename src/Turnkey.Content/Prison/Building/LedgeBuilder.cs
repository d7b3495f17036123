using Turnkey.Content.Prison.Plan;
using Turnkey.Content.Tuning;

namespace Turnkey.Content.Prison.Building;

/// <summary>
/// The concrete bench cast along the pen's back wall, under its window, where newcomers sit out their wait: part
/// of the building, not furniture, so nothing moves it and it needs no prop of its own.
/// </summary>
public static class LedgeBuilder
{
    private const float SeatHeight = 0.42f;
    private const float Depth = 0.36f;
    private const float TopThickness = 0.06f;
    private const float Overhang = 0.03f;
    private const float Bevel = 0.02f;
    private const float WallFace = FloorPlan.WallThickness / 2f;

    /// <summary>How far short of the room's corners the bench stops.</summary>
    private const float CornerGap = 0.4f;

    private static readonly IReadOnlyList<(Room Room, Segment Along, float Into)> Ledges =
    [
        (FloorPlan.Pen, Segment.AlongZ(x: FloorPlan.Pen.Area.West, fromZ: FloorPlan.Pen.Area.South + CornerGap, toZ: FloorPlan.Pen.Area.North - CornerGap), 1f),
    ];

    /// <summary>The benches' solid boxes, each to its seat's height.</summary>
    public static void Block(LevelParts parts)
    {
        foreach (var (room, along, into) in Ledges)
        {
            parts.AddSolid(room, Box(along, into, 0f, SeatHeight, 0f));
        }
    }

    /// <summary>The benches as they look: a deeper-toned body under a pale, slightly overhanging seat.</summary>
    public static void Paint(LevelParts parts)
    {
        foreach (var (room, along, into) in Ledges)
        {
            parts.ModelOf(room)
                .Add(Footing.Bevelled(Box(along, into, 0f, SeatHeight - TopThickness, 0f), Bevel), Palette.ConcreteDado)
                .Add(Footing.Bevelled(Box(along, into, SeatHeight - TopThickness, SeatHeight, Overhang), Bevel), Palette.Concrete);
        }
    }

    private static Engine.Rendering.Bounds Box(Segment along, float into, float bottom, float top, float overhang)
    {
        var near = WallFace * into;
        var far = (WallFace + Depth + overhang) * into;
        return Footing.Box(along, MathF.Min(near, far), MathF.Max(near, far), bottom, top);
    }
}
