using Turnkey.Content.Prison.Plan;

namespace Turnkey.Content.Prison.Building;

/// <summary>
/// The prison's walls, worked out from the floor plan: every indoor room's and cell's edges, merged where they
/// share a line, cut by the doorways and barred fronts. Where walls meet, the one along x takes the corner and
/// the other stops at its face, so no two faces ever lie in one plane.
/// </summary>
public sealed class WallLayout
{
    private const float Tolerance = 1e-3f;
    private const float HalfThickness = FloorPlan.WallThickness / 2;

    /// <summary>How far a wall stops short of a doorway's edge, hidden inside the frame.</summary>
    private const float FrameTuck = 0.02f;

    private WallLayout(IReadOnlyList<Segment> runs, IReadOnlyList<Segment> lintels, IReadOnlyList<WallPiece> pieces, IReadOnlyList<Doorway> framedDoorways)
    {
        Runs = runs;
        Lintels = lintels;
        Pieces = pieces;
        FramedDoorways = framedDoorways;
    }

    /// <summary>Whole wall lines with their ends settled, as the band of wall above the openings runs.</summary>
    public IReadOnlyList<Segment> Runs { get; }

    /// <summary>The stretches of <see cref="Runs"/> that span an opening.</summary>
    public IReadOnlyList<Segment> Lintels { get; }

    /// <summary>Solid wall between the openings, from the floor to opening height.</summary>
    public IReadOnlyList<WallPiece> Pieces { get; }

    /// <summary>The doorways cut in concrete, which get frames; the rest stand in bars.</summary>
    public IReadOnlyList<Doorway> FramedDoorways { get; }

    public static WallLayout FromPlan()
    {
        var edges = new List<Segment>();
        foreach (var room in FloorPlan.Rooms.Where(r => r.IsIndoor))
        {
            edges.AddRange(room.Area.Edges);
        }

        foreach (var cell in FloorPlan.Cells)
        {
            edges.AddRange(cell.Area.Edges);
        }

        edges.Add(Segment.AlongZ(x: FloorPlan.KitchenCageLine, fromZ: FloorPlan.Kitchen.Area.South, toZ: FloorPlan.Kitchen.Area.North));

        var lines = Merge(edges);
        var framed = FloorPlan.Doorways.Where(d => !FloorPlan.BarredFronts.Any(f => f.Span.Covers(d.Opening))).ToList();
        var openings = framed.Select(d => new Opening(d.Opening, IsFramed: true))
            .Concat(FloorPlan.BarredFronts.Select(f => new Opening(f.Span, IsFramed: false)))
            .OrderBy(o => o.Span.From)
            .ToList();

        var runs = new List<Segment>();
        var lintels = new List<Segment>();
        var pieces = new List<WallPiece>();
        foreach (var line in lines)
        {
            var run = line.WithSpan(SettleEnd(line, line.From, -1, lines), SettleEnd(line, line.To, 1, lines));
            runs.Add(run);

            var cursor = run.From;
            var visibleCursor = run.From;
            foreach (var opening in openings)
            {
                if (!line.Covers(opening.Span))
                {
                    continue;
                }

                var tuck = opening.IsFramed ? FrameTuck : 0f;
                AddPiece(pieces, run, cursor, opening.Span.From, visibleCursor, opening.Span.From - tuck);
                lintels.Add(run.WithSpan(opening.Span.From, opening.Span.To));
                cursor = opening.Span.To;
                visibleCursor = opening.Span.To + tuck;
            }

            AddPiece(pieces, run, cursor, run.To, visibleCursor, run.To);
        }

        return new WallLayout(runs, lintels, pieces, framed);
    }

    /// <summary>The wall pieces that lie on a line, within a span of it.</summary>
    public IEnumerable<WallPiece> PiecesOn(Segment span) =>
        Pieces.Where(p => p.Solid.IsCollinearWith(span) && p.Solid.To > span.From + Tolerance && p.Solid.From < span.To - Tolerance);

    private static void AddPiece(List<WallPiece> pieces, Segment run, float from, float to, float visibleFrom, float visibleTo)
    {
        if (to - from > Tolerance)
        {
            pieces.Add(new WallPiece(run.WithSpan(from, to), run.WithSpan(visibleFrom, visibleTo)));
        }
    }

    /// <summary>
    /// Where a wall's end stands: a wall along x runs on to the far face of a wall it meets at a corner and stops
    /// at the near face of one that passes; a wall along z always stops at the near face; a free end reaches the
    /// face of its own line's thickness.
    /// </summary>
    private static float SettleEnd(Segment wall, float end, int outward, IReadOnlyList<Segment> lines)
    {
        var met = false;
        var passes = false;
        foreach (var other in lines)
        {
            if (other.Axis == wall.Axis || MathF.Abs(other.Line - end) > Tolerance
                || other.From - Tolerance > wall.Line || other.To + Tolerance < wall.Line)
            {
                continue;
            }

            met = true;
            passes |= other.From < wall.Line - Tolerance && other.To > wall.Line + Tolerance;
        }

        var stopsShort = met && (wall.Axis == Axis.AlongZ || passes);
        return stopsShort ? end - outward * HalfThickness : end + outward * HalfThickness;
    }

    /// <summary>Joins edges that lie on one line and touch or overlap, so a shared wall is built once.</summary>
    private static List<Segment> Merge(List<Segment> edges)
    {
        var sorted = new List<Segment>(edges);
        sorted.Sort(static (a, b) => a.Axis != b.Axis ? a.Axis.CompareTo(b.Axis)
            : MathF.Abs(a.Line - b.Line) > Tolerance ? a.Line.CompareTo(b.Line)
            : a.From.CompareTo(b.From));

        var merged = new List<Segment>();
        foreach (var edge in sorted)
        {
            if (merged.Count > 0 && merged[^1] is var last && last.IsCollinearWith(edge) && edge.From <= last.To + Tolerance)
            {
                merged[^1] = last.WithSpan(last.From, MathF.Max(last.To, edge.To));
            }
            else
            {
                merged.Add(edge);
            }
        }

        return merged;
    }

    /// <summary>A gap cut in a wall's line: a framed doorway, or a stretch given over to bars.</summary>
    private sealed record Opening(Segment Span, bool IsFramed);
}
