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

    public static void Build(LevelParts parts)
    {
        var model = parts.ModelOf(FloorPlan.Yard);
        var posts = new HashSet<(int, int)>();
        foreach (var stretch in FloorPlan.YardFence)
        {
            var bays = Math.Max(1, (int)MathF.Ceiling(stretch.Length / MostPostSpacing));
            var bay = stretch.Length / bays;
            for (var i = 0; i <= bays; i++)
            {
                var foot = stretch.PointAt(stretch.From + i * bay);
                if (posts.Add(((int)MathF.Round(foot.X * 100), (int)MathF.Round(foot.Z * 100))))
                {
                    model.Add(Shapes.Cylinder(PostRadius, FloorPlan.FenceHeight, PostSides).At(foot), Palette.FencePost);
                }
            }

            foreach (var level in RailLevels)
            {
                model.Add(Shapes.Rod(stretch.PointAt(stretch.From, level), stretch.PointAt(stretch.To, level), RailRadius, RailSides), Palette.FencePost);
            }

            var wires = (int)MathF.Round(stretch.Length / WireSpacing);
            for (var i = 1; i < wires; i++)
            {
                var along = stretch.From + stretch.Length * i / wires;
                model.Add(Shapes.Rod(stretch.PointAt(along, WireBottom), stretch.PointAt(along, FloorPlan.FenceHeight - WireBottom), WireRadius, WireSides),
                    Palette.FenceSteel);
            }

            parts.AddSolid(FloorPlan.Yard, Footing.Box(stretch, BlockingDepth, 0f, FloorPlan.FenceHeight), shadesFloor: false);
        }
    }
}
