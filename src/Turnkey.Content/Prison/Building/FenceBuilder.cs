/*
 * Builds the yard's fence twice from the same stretches: Block makes one solid box for each, and
 * Paint draws the posts, rails and wires. Stretches first shortens the planned lines where they
 * meet a building, and AgainstWall decides both that and which posts to leave out. All of it goes
 * to the yard, whichever building a stretch touches.
 */
using System.Numerics;
using Turnkey.Content.Prison.Plan;
using Turnkey.Content.Props.Building;
using Turnkey.Content.Tuning;

namespace Turnkey.Content.Prison.Building;

/// <summary>The yard's fence: round steel posts, three rails, and a close mesh of thin upright wires between them.</summary>
public static class FenceBuilder
{
    private const float PostRadius = 0.06f;
    private const int PostSides = 8;
    private const float MostPostSpacing = 2.5f;
    private const float RailRadius = 0.03f;
    private const int RailSides = 6;
    private static readonly float[] RailLevels = [0.1f, 1.5f, FloorPlan.FenceHeight - 0.08f];
    private const float WireRadius = 0.011f;
    private const int WireSides = 4;
    private const float WireSpacing = 0.12f;
    private const float WireBottom = 0.04f;
    private const float BlockingDepth = 0.12f;

    /// <summary>The fence's solid boxes, one a stretch.</summary>
    public static void Block(LevelParts parts)
    {
        foreach (var stretch in Stretches())
        {
            parts.AddSolid(FloorPlan.Yard, Footing.Box(stretch, BlockingDepth, 0f, FloorPlan.FenceHeight), shadesFloor: false);
        }
    }

    /// <summary>The posts, rails and wires as they look.</summary>
    public static void Paint(LevelParts parts)
    {
        var model = parts.ModelOf(FloorPlan.Yard);
        // Feet already given a post, keyed in whole centimetres so that two stretches meeting at a
        // corner share one post even if their ends differ by a rounding error.
        var posts = new HashSet<(int, int)>();
        foreach (var stretch in Stretches())
        {
            // Rounds up so that no bay exceeds 2.5 m: a 7 m stretch gets 3 bays of about 2.33 m,
            // and the loop runs to bays inclusive for its 4 posts.
            var bays = Math.Max(1, (int)MathF.Ceiling(stretch.Length / MostPostSpacing));
            var bay = stretch.Length / bays;
            for (var i = 0; i <= bays; i++)
            {
                var foot = stretch.PointAt(stretch.From + i * bay);
                // The wall test also holds for a shortened end: that end moved by half a wall's
                // thickness, while the test reaches a full one.
                if (!AgainstWall(foot) && posts.Add(((int)MathF.Round(foot.X * 100), (int)MathF.Round(foot.Z * 100))))
                {
                    model.Add(Shapes.Cylinder(PostRadius, FloorPlan.FenceHeight, PostSides).At(foot), Palette.FencePost);
                }
            }

            foreach (var level in RailLevels)
            {
                model.Add(Shapes.Rod(stretch.PointAt(stretch.From, level), stretch.PointAt(stretch.To, level), RailRadius, RailSides), Palette.FencePost);
            }

            // Counts spaces, not wires: 2.4 m gives 20 spaces and 19 wires, with none at the ends.
            // A stretch too short for one space gives 0, and the loop that divides by it never
            // runs.
            var wires = (int)MathF.Round(stretch.Length / WireSpacing);
            for (var i = 1; i < wires; i++)
            {
                var along = stretch.From + stretch.Length * i / wires;
                model.Add(Shapes.Rod(stretch.PointAt(along, WireBottom), stretch.PointAt(along, FloorPlan.FenceHeight - WireBottom), WireRadius, WireSides),
                    Palette.FenceSteel);
            }
        }
    }

    /// <summary>The fence as built: a stretch that runs up to a building stops at the wall's face, and the wall is its last post.</summary>
    private static IEnumerable<Segment> Stretches() =>
        FloorPlan.YardFence.Select(planned => planned.WithSpan(
            AgainstWall(planned.PointAt(planned.From)) ? planned.From + FloorPlan.WallThickness / 2 : planned.From,
            AgainstWall(planned.PointAt(planned.To)) ? planned.To - FloorPlan.WallThickness / 2 : planned.To));

    /// <summary>
    /// The negative inset grows each indoor room by a wall's thickness, so a point on the room's
    /// edge or within its wall counts as touching.
    /// </summary>
    private static bool AgainstWall(Vector3 point) =>
        FloorPlan.Rooms.Any(r => r.IsIndoor && r.Area.Inset(-FloorPlan.WallThickness).Contains(point));
}
