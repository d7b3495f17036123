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
        var openings = framed.Select(d => (d.Opening, Framed: true))
            .Concat(FloorPlan.BarredFronts.Select(f => (Opening: f.Span, Framed: false)))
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
            foreach (var (opening, isFramed) in openings.Where(o => line.Covers(o.Opening)).OrderBy(o => o.Opening.From))
            {
                AddPiece(pieces, run, cursor, opening.From, visibleCursor, opening.From - (isFramed ? FrameTuck : 0f));
                lintels.Add(run.WithSpan(opening.From, opening.To));
                cursor = opening.To;
                visibleCursor = opening.To + (isFramed ? FrameTuck : 0f);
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
        var met = lines.Where(p => p.Axis != wall.Axis && MathF.Abs(p.Line - end) < Tolerance
                                   && p.From - Tolerance <= wall.Line && p.To + Tolerance >= wall.Line).ToList();
        if (met.Count == 0)
        {
            return end + outward * HalfThickness;
        }

        if (wall.Axis == Axis.AlongZ)
        {
            return end - outward * HalfThickness;
        }

        var passes = met.Any(p => p.From < wall.Line - Tolerance && p.To > wall.Line + Tolerance);
        return passes ? end - outward * HalfThickness : end + outward * HalfThickness;
    }

    /// <summary>Joins edges that lie on one line and touch or overlap, so a shared wall is built once.</summary>
    private static List<Segment> Merge(List<Segment> edges)
    {
        var merged = new List<Segment>();
        foreach (var group in edges.GroupBy(e => (e.Axis, Line: MathF.Round(e.Line / Tolerance))))
        {
            Segment? current = null;
            foreach (var edge in group.OrderBy(e => e.From))
            {
                if (current is { } c && edge.From <= c.To + Tolerance)
                {
                    current = c.WithSpan(c.From, MathF.Max(c.To, edge.To));
                }
                else
                {
                    if (current is { } done)
                    {
                        merged.Add(done);
                    }

                    current = edge;
                }
            }

            if (current is { } last)
            {
                merged.Add(last);
            }
        }

        return merged;
    }
}
