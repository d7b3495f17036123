using System.Numerics;
using Turnkey.Content.Props.Building;
using Turnkey.Content.Tuning;

namespace Turnkey.Content.Props.Furniture;

/// <summary>
/// Markers of building works: the pin that floats over a building still to be built, and the fence and
/// scaffold that stand round it while it goes up.
/// </summary>
public static class BuildWorks
{
    /// <summary>How high the pin's board floats above its origin on the ground.</summary>
    public const float PinHover = 1.6f;

    /// <summary>
    /// A yellow signpost-shaped board with a hammer on both faces and a point beneath, floating above the ground
    /// at its origin; it has no collider.
    /// </summary>
    public static PropModel BuildPin() => new("Build Pin", () =>
    {
        const float Board = 0.7f;
        const float Thickness = 0.08f;
        const float Point = 0.35f;
        var middle = PinHover + Point + Board / 2f;
        ReadOnlySpan<Vector2> sign =
        [
            new(0f, PinHover), new(Board / 2f, PinHover + Point), new(Board / 2f, PinHover + Point + Board),
            new(-Board / 2f, PinHover + Point + Board), new(-Board / 2f, PinHover + Point),
        ];
        var pin = new ModelBuilder("Build Pin")
            .Add(RoundShapes.Slab(sign, Thickness), Palette.SafetyYellow)
            .Add(RoundShapes.Slab(Frame(sign), Thickness - 0.02f), Palette.LabelInk);
        foreach (var face in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var z = face * (Thickness / 2f + 0.01f);
            pin.Add(Shapes.Block(new(-0.035f, -0.24f, z - 0.01f), new(0.035f, 0.12f, z + 0.01f), 0.008f).Rolled(-35f).At(y: middle), Palette.WoodDark)
                .Add(Shapes.Block(new(-0.15f, 0.08f, z - 0.015f), new(0.09f, 0.2f, z + 0.015f), 0.015f).Rolled(-35f).At(y: middle), Palette.CastIron);
        }

        return pin;

        static Vector2[] Frame(ReadOnlySpan<Vector2> outline)
        {
            const float Grow = 1.08f;
            var centre = new Vector2(0f, PinHover + Point + Board / 2f);
            var grown = new Vector2[outline.Length];
            for (var i = 0; i < outline.Length; i++)
            {
                grown[i] = centre + (outline[i] - centre) * Grow;
            }

            return grown;
        }
    })
    {
        Anchors = [new(AnchorKind.Label, new(0f, PinHover + 0.7f, 0f))],
    };

    /// <summary>
    /// Scaffold round a building site of this width (x) and depth (z): steel poles, planks at two levels and an
    /// orange-and-white fence at its foot on three sides; the front (-z) is left open for the builder.
    /// </summary>
    public static PropModel Scaffold(float width, float depth, float height)
    {
        Measure.Positive(width, nameof(width));
        Measure.Positive(depth, nameof(depth));
        Measure.Positive(height, nameof(height));
        return new("Scaffold", () =>
        {
            const float Pole = 0.035f;
            const float Plank = 0.3f;
            const float FenceHeight = 1.0f;
            var x = width / 2f;
            var z = depth / 2f;
            var scaffold = new ModelBuilder("Scaffold");
            Vector3[] corners = [new(-x, 0f, -z), new(x, 0f, -z), new(x, 0f, z), new(-x, 0f, z)];
            for (var i = 0; i < corners.Length; i++)
            {
                var from = corners[i];
                var to = corners[(i + 1) % corners.Length];
                scaffold.Add(Shapes.Rod(from, from + new Vector3(0f, height, 0f), Pole, 6, capped: true), Palette.Chrome);
                foreach (var level in (ReadOnlySpan<float>)[height * 0.5f, height])
                {
                    var lift = new Vector3(0f, level, 0f);
                    scaffold.Add(Shapes.Rod(from + lift, to + lift, Pole * 0.8f, 5), Palette.Chrome);
                }

                var inward = Vector3.Normalize((-(from + to) * 0.5f) with { Y = 0f }) * Plank;
                scaffold.Add(Shapes.Rod(from + new Vector3(0f, height * 0.5f, 0f), to + new Vector3(0f, height, 0f), Pole * 0.7f, 5), Palette.Chrome)
                    .Add(Plane(from, to, inward, height * 0.5f + Pole), Palette.WoodLight);
                if (i != 0)
                {
                    scaffold.Add(FenceSide(from, to, FenceHeight));
                }
            }

            return scaffold;

            static Shape Plane(Vector3 from, Vector3 to, Vector3 inward, float y)
            {
                var min = Vector3.Min(from, to + inward) with { Y = y };
                var max = Vector3.Max(from, to + inward) with { Y = y + 0.04f };
                return Shapes.Block(min, max, 0.01f);
            }
        })
        {
            Colliders = [new(new(-width / 2f, 0f, -depth / 2f), new(width / 2f, height, depth / 2f))],
        };
    }

    /// <summary>A fence of alternating orange and white boards along one side, posts at its ends.</summary>
    private static ModelBuilder FenceSide(Vector3 from, Vector3 to, float height)
    {
        const float BoardLength = 0.6f;
        const float BoardHeight = 0.16f;
        const float BoardThickness = 0.02f;
        var fence = new ModelBuilder("Fence");
        var length = Vector3.Distance(from, to);
        var boards = Math.Max(1, (int)(length / BoardLength));
        var step = (to - from) / boards;
        for (var i = 0; i < boards; i++)
        {
            var start = from + step * i;
            var colour = i % 2 == 0 ? Palette.WorksOrange : Palette.WorksWhite;
            foreach (var rail in (ReadOnlySpan<float>)[height * 0.45f, height * 0.9f])
            {
                var thickness = new Vector3(BoardThickness, BoardHeight / 2f, BoardThickness);
                var low = Vector3.Min(start, start + step) + new Vector3(0f, rail, 0f) - thickness;
                var high = Vector3.Max(start, start + step) + new Vector3(0f, rail, 0f) + thickness;
                fence.Add(Shapes.Block(low, high, 0f), colour);
            }

            fence.Add(Shapes.Rod(start, start + new Vector3(0f, height, 0f), 0.025f, 5, capped: true), Palette.WorksWhite);
        }

        return fence;
    }
}
