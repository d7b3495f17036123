/*
 * Turns each barred front of the floor plan into solid boxes and into visible steel. Block and
 * Paint are separate passes over the same fronts, and both take their runs of bars from Stretches,
 * so what stops a body and what is seen share the same gaps. Each front belongs to the room found
 * at its middle point, which receives both its solids and its model. A counter is treated as one
 * more gap in the bars, framed by posts like a gate and then filled with its own box.
 */
using Turnkey.Content.Prison.Plan;
using Turnkey.Content.Props.Building;
using Turnkey.Content.Tuning;

namespace Turnkey.Content.Prison.Building;

/// <summary>
/// Fills each barred front with thin steel bars between flat rails, leaves its gates open between square posts,
/// and sets the serving counter in the kitchen's cage.
/// </summary>
public static class BarsBuilder
{
    private const float BarRadius = 0.022f;
    private const int BarSides = 6;
    private const float BarSpacing = 0.14f;
    private const float RailDepth = 0.05f;
    private const float RailHeight = 0.06f;
    private const float RailBevel = 0.01f;
    /// <summary>
    /// Heights of the rails' centres: the lowest, at 0.12 and 0.06 high, runs from 0.09 to 0.15.
    /// </summary>
    private static readonly float[] RailLevels = [0.12f, 1.05f, FloorPlan.OpeningHeight - 0.1f];

    private const float PostSize = 0.09f;
    private const float PostBevel = 0.015f;
    /// <summary>
    /// Deeper than the rails (0.05) and the bars (0.044 across), so the solid box encloses the
    /// steel it stands for.
    /// </summary>
    private const float BlockingDepth = 0.1f;

    private const float CounterHeight = 1f;
    private const float CounterDepth = 0.7f;
    private const float CounterTopThickness = 0.05f;
    private const float CounterOverhang = 0.06f;
    private const float CounterBevel = 0.03f;

    private const float Tolerance = 1e-3f;

    /// <summary>The bars' solid boxes, one for each stretch of bars, and the counter's.</summary>
    public static void Block(LevelParts parts)
    {
        foreach (var front in FloorPlan.BarredFronts)
        {
            var owner = LevelParts.RoomAt(front.Span.MiddlePoint());
            foreach (var stretch in Stretches(front))
            {
                parts.AddBarsSolid(owner, Footing.Box(stretch, BlockingDepth, 0f, FloorPlan.OpeningHeight));
            }

            if (front.Counter is { } counter)
            {
                parts.AddSolid(owner, Footing.Box(counter, CounterDepth, 0f, CounterHeight));
            }
        }
    }

    /// <summary>The bars and rails, the gates' posts and the counter as they look.</summary>
    public static void Paint(LevelParts parts)
    {
        foreach (var front in FloorPlan.BarredFronts)
        {
            var model = parts.ModelOf(LevelParts.RoomAt(front.Span.MiddlePoint()));
            foreach (var stretch in Stretches(front))
            {
                AddBars(model, stretch);
            }

            // The counter's opening joins the gates here because it needs a post at each end too.
            foreach (var gap in front.Counter is { } c ? front.Gates.Append(c) : front.Gates)
            {
                AddPost(model, gap, gap.From);
                AddPost(model, gap, gap.To);
            }

            if (front.Counter is { } counter)
            {
                AddCounter(model, counter);
            }
        }
    }

    /// <summary>The stretches of a front that hold bars: all of it but its gates and counter.</summary>
    public static IEnumerable<Segment> Stretches(BarredFront front)
    {
        // Sorted because the walk below only moves forward along the front. The gaps must not
        // overlap: one lying inside another would pull the cursor back and put bars across an
        // opening.
        var gaps = (front.Counter is { } counter ? front.Gates.Append(counter) : front.Gates).OrderBy(g => g.From);
        var cursor = front.Span.From;
        foreach (var gap in gaps)
        {
            // Leaves out slivers, such as where a gate starts at the front's end or two gaps
            // touch. A front from 0 to 6 with a gate at 2 to 3 and a counter at 4 to 5 gives 0 to
            // 2, 3 to 4 and 5 to 6.
            if (gap.From - cursor > Tolerance)
            {
                yield return front.Span.WithSpan(cursor, gap.From);
            }

            cursor = gap.To;
        }

        if (front.Span.To - cursor > Tolerance)
        {
            yield return front.Span.WithSpan(cursor, front.Span.To);
        }
    }

    private static void AddBars(ModelBuilder model, Segment stretch)
    {
        // Rounds to a whole number of bars and then stretches the spacing to fit: 1 m gives 7 bars
        // about 0.143 apart. The minimum of one keeps a very short stretch from dividing by zero.
        var count = Math.Max(1, (int)MathF.Round(stretch.Length / BarSpacing));
        var spacing = stretch.Length / count;
        for (var i = 0; i < count; i++)
        {
            // The half step centres each bar in its share, leaving half a space at either end of
            // the stretch.
            var along = stretch.From + spacing * (i + 0.5f);
            model.Add(Shapes.Rod(stretch.PointAt(along), stretch.PointAt(along, FloorPlan.OpeningHeight), BarRadius, BarSides), Palette.BarsSteel);
        }

        foreach (var level in RailLevels)
        {
            var rail = Footing.Box(stretch, RailDepth, level - RailHeight / 2, level + RailHeight / 2);
            model.Add(Footing.Bevelled(rail, RailBevel), Palette.BarsSteel);
        }
    }

    private static void AddPost(ModelBuilder model, Segment line, float along)
    {
        // Centred on the gap's edge, so half the post, 0.045, stands in the opening and half
        // covers the end of the bars.
        var post = Footing.Box(line.WithSpan(along - PostSize / 2, along + PostSize / 2), PostSize, 0f, FloorPlan.OpeningHeight);
        model.Add(Footing.Bevelled(post, PostBevel), Palette.GatePost);
    }

    private static void AddCounter(ModelBuilder model, Segment counter)
    {
        // Drawn in by half a post at each end, so the counter meets the posts' faces instead of
        // running into them.
        var inner = counter.WithSpan(counter.From + PostSize / 2, counter.To - PostSize / 2);
        var body = Footing.Box(inner, CounterDepth, 0f, CounterHeight - CounterTopThickness);
        // The top takes the last 0.05 of the height and reaches 0.06 past the body on both sides,
        // 0.82 deep in all. Its bevel is halved because the slab is so thin.
        var top = Footing.Box(inner, CounterDepth + 2 * CounterOverhang, CounterHeight - CounterTopThickness, CounterHeight);
        model.Add(Footing.Bevelled(body, CounterBevel), Palette.CounterBody);
        model.Add(Footing.Bevelled(top, CounterBevel / 2), Palette.CounterTop);
    }
}
