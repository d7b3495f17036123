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
    private const float SingleBedHeight = 0.75f;
    private const float ToiletWidth = 0.44f;

    /// <summary>The gap left between a bed and the wall it stands against.</summary>
    private const float WallGap = 0.04f;

    /// <summary>The floor kept free between the beds' feet and the gate.</summary>
    private const float ClearBeforeGate = 1.4f;

    private static readonly Bounds SingleBedSolid = new(new(-BedWidth / 2f, 0f, -BedLength / 2f), new(BedWidth / 2f, LowerDeck + MattressThickness, BedLength / 2f));
    private static readonly Bounds ToiletSolid = new(new(-ToiletWidth / 2f, 0f, -0.62f), new(ToiletWidth / 2f, 0.84f, 0f));
    private static readonly Vector3 ToiletSeat = new(0f, 0.42f, -0.38f);
    private static readonly Vector3 ToiletUse = new(0f, 0f, -0.9f);

    /// <summary>In a cell set, where a prisoner stands at the toilet: far enough out that a walker fits between it and the bowl.</summary>
    private static readonly Vector3 SetToiletUse = new(0f, 0f, -1f);

    /// <summary>A steel bed with mattress, blanket and pillow; lie on it or sit on its edge.</summary>
    public static PropModel SingleBed() => new("Single Bed", SingleBedBuilder)
    {
        Colliders = [SingleBedSolid],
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
    public static PropModel Toilet() => new("Toilet", ToiletBuilder)
    {
        Colliders = [ToiletSolid],
        Anchors = [new(AnchorKind.Seat, ToiletSeat), new(AnchorKind.Use, ToiletUse)],
    };

    /// <summary>
    /// What two prisoners share in a cell of this inner width and depth, in the cell's own space with the gate at
    /// -z and the back wall's face at +z: a bed along each side wall, heads to the back, so that cellmates lie
    /// down towards opposite sides, and the toilet between the bed heads. The floor before the gate stays clear.
    /// Its bed points come left bed first, and its use point is where a prisoner stands at the toilet.
    /// </summary>
    public static PropModel CellSet(float innerWidth, float innerDepth)
    {
        Measure.Positive(innerWidth, nameof(innerWidth));
        Measure.Positive(innerDepth, nameof(innerDepth));
        if (innerWidth < (2f * BedWidth) + ToiletWidth + (4f * WallGap) || innerDepth < BedLength + ClearBeforeGate)
        {
            throw new ArgumentOutOfRangeException(nameof(innerWidth), "Two beds, a toilet and a clear way in do not fit");
        }

        var beds = SetBeds(innerWidth, innerDepth);
        var toilet = new Vector3(0f, 0f, innerDepth / 2f);
        return new PropModel("Cell Set", () =>
        {
            var set = new ModelBuilder("Cell Set");
            foreach (var bed in beds)
            {
                set.Add(SingleBedBuilder(), bed);
            }

            return set.Add(ToiletBuilder(), toilet);
        })
        {
            Colliders = [.. beds.Select(bed => Moved(SingleBedSolid, bed)), Moved(ToiletSolid, toilet)],
            Anchors =
            [
                .. beds.Select(bed => new PropAnchor(AnchorKind.Bed, bed + new Vector3(0f, LowerDeck + MattressThickness, 0f))),
                .. beds.Select(bed => new PropAnchor(AnchorKind.Seat, bed + new Vector3(-MathF.Sign(bed.X) * (BedWidth / 2f - 0.2f), LowerDeck + MattressThickness, -0.2f))),
                new(AnchorKind.Target, toilet + ToiletSeat),
                new(AnchorKind.Use, toilet + SetToiletUse),
            ],
        };
    }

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

    /// <summary>Where the two beds of a cell set stand: against the side walls, heads to the back wall.</summary>
    private static Vector3[] SetBeds(float innerWidth, float innerDepth)
    {
        var x = innerWidth / 2f - BedWidth / 2f - WallGap;
        var z = innerDepth / 2f - BedLength / 2f - WallGap;
        return [new(-x, 0f, z), new(x, 0f, z)];
    }

    private static Bounds Moved(Bounds bounds, Vector3 offset) => new(bounds.Min + offset, bounds.Max + offset);

    private static ModelBuilder SingleBedBuilder() => Bed("Single Bed", SingleBedHeight).Add(Deck(LowerDeck));

    private static ModelBuilder ToiletBuilder()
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
    }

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
