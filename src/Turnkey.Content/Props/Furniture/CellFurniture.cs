using System.Numerics;
using Turnkey.Content.Props.Building;
using Turnkey.Content.Tuning;
using Turnkey.Engine.Rendering;

namespace Turnkey.Content.Props.Furniture;

/// <summary>
/// What stands in a cell four metres deep and 3.6 wide: beds, the toilet and the washbasin. Beds stand with
/// their length along z, the head at +z; wall fixtures hang with their back on the wall at z = 0, facing -z.
/// </summary>
public static class CellFurniture
{
    private const float BedLength = 2f;
    private const float BedWidth = 0.9f;
    private const float Post = 0.05f;
    private const float MattressThickness = 0.16f;
    private const float LowerDeck = 0.36f;
    private const float UpperDeck = 1.42f;

    /// <summary>A steel bed with mattress, blanket and pillow; lie on it or sit on its edge.</summary>
    public static PropModel SingleBed() => new("Single Bed", () => Bed("Single Bed", 0.75f).Add(Deck(LowerDeck)))
    {
        Colliders = [new(new(-BedWidth / 2f, 0f, -BedLength / 2f), new(BedWidth / 2f, LowerDeck + MattressThickness, BedLength / 2f))],
        Anchors = DeckAnchors(LowerDeck),
    };

    /// <summary>Two beds one above the other, with a ladder at the foot.</summary>
    public static PropModel BunkBed() => new("Bunk Bed", () =>
    {
        const float Rung = 0.3f;
        var bed = Bed("Bunk Bed", UpperDeck + 0.45f).Add(Deck(LowerDeck)).Add(Deck(UpperDeck));
        const float LadderWidth = 0.32f;
        var post = BedWidth / 2f - Post / 2f;
        var rail = post - LadderWidth;
        var foot = -BedLength / 2f + Post / 2f;
        bed.Add(Shapes.StandingBlock(new(rail - 0.02f, 0f, foot - 0.02f), new(rail + 0.02f, UpperDeck + 0.3f, foot + 0.02f), 0.006f), Palette.PaintedSteel);
        for (var y = LowerDeck + Rung; y < UpperDeck; y += Rung)
        {
            bed.Add(Shapes.Rod(new(rail, y, foot), new(post, y, foot), 0.018f, 6), Palette.PaintedSteel);
        }

        return bed;
    })
    {
        Colliders = [new(new(-BedWidth / 2f, 0f, -BedLength / 2f), new(BedWidth / 2f, UpperDeck + MattressThickness, BedLength / 2f))],
        Anchors = [.. DeckAnchors(LowerDeck), .. DeckAnchors(UpperDeck).Where(anchor => anchor.Kind == AnchorKind.Bed)],
    };

    /// <summary>A white toilet with its cistern against the wall.</summary>
    public static PropModel Toilet() => new("Toilet", () =>
    {
        const float SeatHeight = 0.42f;
        const float BowlReach = 0.62f;
        const float Cistern = 0.2f;
        var bowlCentre = -BowlReach + 0.24f;
        ReadOnlySpan<Vector2> pedestal = [new(0f, 0f), new(0.15f, 0f), new(0.11f, 0.08f), new(0.12f, 0.25f), new(0f, 0.25f)];
        ReadOnlySpan<Vector2> bowl =
        [
            new(0f, 0.22f), new(0.12f, 0.24f), new(0.19f, SeatHeight - 0.03f), new(0.13f, SeatHeight - 0.03f), new(0.07f, 0.3f), new(0f, 0.3f),
        ];
        return new ModelBuilder("Toilet")
            .Add(RoundShapes.Lathe(pedestal, 10).Scaled(new(1f, 1f, 1.2f)).At(z: bowlCentre + 0.04f), Palette.Porcelain)
            .Add(RoundShapes.Lathe(bowl, 12).Scaled(new(1f, 1f, 1.25f)).At(z: bowlCentre), Palette.Porcelain)
            .Add(RoundShapes.Torus(0.16f, 0.022f, 12, 6).Scaled(new(1f, 1f, 1.25f)).At(y: SeatHeight - 0.02f, z: bowlCentre), Palette.Porcelain)
            .Add(Shapes.Block(new(-0.2f, 0.35f, -Cistern), new(0.2f, 0.8f, 0f), 0.03f), Palette.Porcelain)
            .Add(Shapes.Block(new(-0.21f, 0.8f, -Cistern - 0.01f), new(0.21f, 0.84f, 0f), 0.015f), Palette.Porcelain)
            .Add(ShapeTurns.BoxAt(new(0.12f, 0.86f, -Cistern / 2f), new(0.06f, 0.025f, 0.05f), 0.005f), Palette.Chrome);
    })
    {
        Colliders = [new(new(-0.22f, 0f, -0.62f), new(0.22f, 0.84f, 0f))],
        Anchors = [new(AnchorKind.Seat, new(0f, 0.42f, -0.38f)), new(AnchorKind.Use, new(0f, 0f, -0.9f))],
    };

    /// <summary>A small white washbasin on a bracket, with a chrome tap and a mirror above.</summary>
    public static PropModel Washbasin() => new("Washbasin", () =>
    {
        const float RimHeight = 0.82f;
        const float Reach = 0.46f;
        ReadOnlySpan<Vector2> basin =
        [
            new(0f, RimHeight - 0.18f), new(0.12f, RimHeight - 0.18f), new(0.23f, RimHeight), new(0.2f, RimHeight), new(0.1f, RimHeight - 0.12f),
        ];
        var centre = -Reach / 2f - 0.02f;
        return new ModelBuilder("Washbasin")
            .Add(RoundShapes.Lathe(basin, 12).Scaled(new(1.2f, 1f, 1f)).At(z: centre), Palette.Porcelain)
            .Add(Shapes.Block(new(-0.28f, RimHeight - 0.06f, -0.06f), new(0.28f, RimHeight + 0.04f, 0f), 0.015f), Palette.Porcelain)
            .Add(Shapes.Block(new(-0.04f, 0.3f, -0.12f), new(0.04f, RimHeight - 0.12f, 0f), 0.01f), Palette.PaintedSteel)
            .Add(Shapes.Rod(new(0f, RimHeight + 0.03f, -0.05f), new(0f, RimHeight + 0.14f, -0.05f), 0.018f, 6, capped: true), Palette.Chrome)
            .Add(Shapes.Rod(new(0f, RimHeight + 0.13f, -0.05f), new(0f, RimHeight + 0.13f, -0.16f), 0.014f, 6, capped: true), Palette.Chrome)
            .Add(Shapes.Block(new(-0.22f, 1.25f, -0.03f), new(0.22f, 1.7f, 0f), 0.015f), Palette.WindowFrame)
            .Add(Shapes.Block(new(-0.19f, 1.28f, -0.035f), new(0.19f, 1.67f, -0.03f), 0f), Palette.WindowGlass);
    })
    {
        Colliders = [new(new(-0.28f, 0.3f, -0.5f), new(0.28f, 0.9f, 0f))],
        Anchors = [new(AnchorKind.Use, new(0f, 0f, -0.8f))],
    };

    private static PropAnchor[] DeckAnchors(float deck) =>
    [
        new(AnchorKind.Bed, new(0f, deck + MattressThickness, 0f)),
        new(AnchorKind.Seat, new(-BedWidth / 2f + 0.2f, deck + MattressThickness, -0.2f)),
    ];

    /// <summary>The four corner posts and the head and foot boards of a frame this tall.</summary>
    private static ModelBuilder Bed(string name, float height)
    {
        var bed = new ModelBuilder(name);
        var x = BedWidth / 2f - Post / 2f;
        var z = BedLength / 2f - Post / 2f;
        foreach (var end in (ReadOnlySpan<float>)[-z, z])
        {
            bed.AddMirrored(Shapes.StandingBlock(new(x - Post / 2f, 0f, end - Post / 2f), new(x + Post / 2f, height, end + Post / 2f), 0.01f), Palette.PaintedSteel)
                .Add(Shapes.Block(new(-x, height - 0.25f, end - 0.015f), new(x, height - 0.05f, end + 0.015f), 0.01f), Palette.PaintedSteel);
        }

        return bed;
    }

    /// <summary>A mattress on side rails at this height, a blanket over its foot and a pillow at its head.</summary>
    private static ModelBuilder Deck(float deck)
    {
        var x = BedWidth / 2f - Post;
        var z = BedLength / 2f - Post;
        var top = deck + MattressThickness;
        return new ModelBuilder("Deck")
            .AddMirrored(Shapes.Block(new(x - 0.03f, deck - 0.1f, -z), new(x + Post / 2f, deck, z), 0.01f), Palette.PaintedSteel)
            .Add(Shapes.Block(new(-x, deck, -z), new(x, top, z), 0.05f), Palette.Mattress)
            .Add(Shapes.Block(new(-x - 0.015f, top - 0.1f, -z - 0.015f), new(x + 0.015f, top + 0.03f, z * 0.25f), 0.03f), Palette.Blanket)
            .Add(Shapes.Block(new(-x + 0.08f, top, z - 0.38f), new(x - 0.08f, top + 0.12f, z - 0.05f), 0.05f), Palette.Pillow);
    }
}
