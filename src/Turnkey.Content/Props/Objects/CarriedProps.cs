/*
 * Makes the carried props, each method pairing a name with a function that assembles coloured
 * shapes around the point where the prop is held. Most go through PropModel.Carried; the two trays
 * construct PropModel directly, because they supply their own grip and food slots. The trays share
 * their shell, places and anchors through private helpers, and the medicine and bandage boxes
 * share Cross. Parts that lie on a surface stand a few millimetres proud of it, so that coinciding
 * faces don't flicker.
 */
using System.Numerics;
using Turnkey.Content.Props.Building;
using Turnkey.Content.Tuning;
using Turnkey.Engine.Rendering;
using Turnkey.Game.Configs;

namespace Turnkey.Content.Props.Objects;

/// <summary>
/// Everything a guard or a prisoner carries, each sized for first-person hands and held at its origin.
/// Upright things stand with y up; long things held before the body point along +z.
/// </summary>
public static class CarriedProps
{
    /// <summary>
    /// Both the guitar and the soda can add two to this, giving twelve-sided rounds.
    /// </summary>
    private const int RoundSides = 10;
    private const float SmallBevel = 0.006f;

    /// <summary>An acoustic guitar standing on its end, held by the middle of its neck, its face towards -z.</summary>
    public static PropModel Guitar() => PropModel.Carried("Guitar", () =>
    {
        const float Thickness = 0.1f;
        const float LowerBout = 0.2f;
        const float UpperBout = 0.155f;
        // Heights are measured from the hand on the neck, so the body lies below zero. The two
        // discs overlap, the lower reaching up to -0.46 and the upper down to -0.555, and the neck
        // starts inside the upper one; moving one centre alone can open a gap.
        const float LowerCentre = -0.66f;
        const float UpperCentre = -0.4f;
        const float NeckBottom = -0.28f;
        const float NeckTop = 0.22f;
        const float NeckWidth = 0.06f;
        const float HeadLength = 0.17f;
        const float HeadWidth = 0.09f;
        const float SoundHole = 0.055f;
        var front = -Thickness / 2f;
        // The front is at -0.05, so the face discs start at -0.052 and the sound hole at -0.054.
        // Each layer is 2 mm nearer the viewer than the one beneath and hides it.
        var face = Face(front);
        return new ModelBuilder("Guitar")
            .Add(Disc(LowerBout, LowerCentre, front, Thickness), Palette.GuitarBody)
            .Add(Disc(UpperBout, UpperCentre, front, Thickness), Palette.GuitarBody)
            .Add(Disc(LowerBout - 0.015f, LowerCentre, face, 0.004f), Palette.GuitarFace)
            .Add(Disc(UpperBout - 0.015f, UpperCentre, face, 0.004f), Palette.GuitarFace)
            .Add(Disc(SoundHole, UpperCentre - 0.06f, face - 0.002f, 0.004f), Palette.Shadowed)
            .Add(ShapeTurns.BoxAt(new(0f, LowerCentre - 0.06f, face - 0.01f), new(0.14f, 0.03f, 0.02f), SmallBevel), Palette.WoodDark)
            .Add(Shapes.Block(new(-NeckWidth / 2f, NeckBottom, -0.03f), new(NeckWidth / 2f, NeckTop, 0.02f), SmallBevel), Palette.WoodDark)
            .Add(Shapes.Block(new(-0.012f, UpperCentre, -0.036f), new(0.012f, NeckTop, -0.03f), 0f), Palette.RingRope)
            .Add(Shapes.Block(new(-HeadWidth / 2f, NeckTop, -0.03f), new(HeadWidth / 2f, NeckTop + HeadLength, 0.015f), 0.012f), Palette.WoodDark)
            .AddMirrored(ShapeTurns.BoxAt(new(HeadWidth / 2f + 0.012f, NeckTop + HeadLength * 0.4f, 0f), new(0.025f, 0.018f, 0.018f), 0f), Palette.Chrome)
            .AddMirrored(ShapeTurns.BoxAt(new(HeadWidth / 2f + 0.012f, NeckTop + HeadLength * 0.75f, 0f), new(0.025f, 0.018f, 0.018f), 0f), Palette.Chrome);

        static float Face(float front) => front - 0.002f;

        // The disc starts at front and grows towards +z, so a thin layer with a front just outside
        // the body is partly sunk into it.
        static Shape Disc(float radius, float height, float front, float thickness) =>
            Shapes.Rod(new(0f, height, front), new(0f, height, front + thickness), radius, RoundSides + 2, capped: true);
    });

    /// <summary>A closed hardback lying flat on the palm, its spine along -x, held under its middle.</summary>
    public static PropModel Book() => PropModel.Carried("Book", () =>
    {
        const float Width = 0.17f;
        const float Length = 0.24f;
        const float Thickness = 0.05f;
        const float Board = 0.007f;
        const float PageInset = 0.008f;
        // Y stays zero because the book is built up from its underside at the origin, not around
        // its middle.
        var half = new Vector3(Width / 2f, 0f, Length / 2f);
        var cover = Palette.BookCover;
        // The boards take 7 mm each from the 5 cm thickness, leaving the pages from 0.007 to
        // 0.043. The pages are inset on the three open edges but not at the spine.
        return new ModelBuilder("Book")
            .Add(Shapes.Block(new(-half.X, 0f, -half.Z), new(half.X, Board, half.Z), 0.002f), cover)
            .Add(Shapes.Block(new(-half.X, Thickness - Board, -half.Z), new(half.X, Thickness, half.Z), 0.002f), cover)
            .Add(Shapes.Block(new(-half.X, 0f, -half.Z), new(-half.X + 0.012f, Thickness, half.Z), 0.004f), cover)
            .Add(Shapes.Block(new(-half.X, Board, -half.Z + PageInset), new(half.X - PageInset, Thickness - Board, half.Z - PageInset), 0f), Palette.BookPages)
            .Add(Shapes.Block(new(-0.04f, Thickness, -0.06f), new(0.05f, Thickness + 0.002f, -0.035f), 0f), Palette.Gold);
    });

    /// <summary>A basketball with its seams, held at its centre.</summary>
    public static PropModel Basketball() => PropModel.Carried("Basketball", () =>
    {
        const float Radius = 0.12f;
        const float Seam = 0.006f;
        // One ring serves for three seams: flat, tipped and rolled, each at right angles to the
        // others. It has the ball's own radius, so its inner part is buried and the rest shows as
        // a raised line.
        var seam = RoundShapes.Torus(Radius, Seam, 14, 3);
        return new ModelBuilder("Basketball")
            .Add(RoundShapes.Ball(Radius, 8, 12), Palette.Basketball)
            .Add(seam, Palette.Shadowed)
            .Add(seam.TippedForward(90f), Palette.Shadowed)
            .Add(seam.Rolled(90f), Palette.Shadowed);
    });

    /// <summary>A pair of boxing gloves side by side, fists forward, held between the cuffs.</summary>
    public static PropModel BoxingGloves() => PropModel.Carried("Boxing Gloves", () =>
    {
        const float Apart = 0.1f;
        var pair = new ModelBuilder("Boxing Gloves");
        foreach (var (shape, colour) in GloveShapes())
        {
            // The copy is mirrored after the shift, which puts it at -0.1 and turns the thumbs
            // inwards: the thumb at -0.07 lands at 0.03 on one glove and -0.03 on the other.
            // Mirroring first and shifting afterwards would stack both gloves in one place.
            pair.Add(shape.At(x: Apart), colour).Add(shape.At(x: Apart).MirroredX(), colour);
        }

        return pair;

        // One glove around its own origin, so the loop above can place it twice. The fist and
        // thumb are unit balls, so their scales are their radii in metres; the dark disc sticks 4
        // mm out of the cuff's end to look like the opening.
        static IEnumerable<(Shape Shape, Color32 Colour)> GloveShapes() =>
        [
            (RoundShapes.Ball(1f, 6, 10).Scaled(new(0.08f, 0.075f, 0.1f)).At(z: 0.07f), Palette.BoxingGlove),
            (RoundShapes.Ball(1f, 4, 8).Scaled(new(0.035f, 0.035f, 0.06f)).At(x: -0.07f, y: -0.005f, z: 0.04f), Palette.BoxingGlove),
            (Shapes.Rod(new(0f, 0f, -0.09f), new(0f, 0f, 0f), 0.058f, 8, capped: true), Palette.BoxingGlove),
            (Shapes.Rod(new(0f, 0f, -0.06f), new(0f, 0f, -0.035f), 0.062f, 8, capped: true), Palette.GloveCuff),
            (Shapes.Rod(new(0f, 0f, -0.094f), new(0f, 0f, -0.088f), 0.038f, 8, capped: true), Palette.Shadowed),
            (Shapes.Block(new(-0.015f, 0.05f, -0.06f), new(0.015f, 0.07f, 0.02f), 0.004f), Palette.GloveCuff),
        ];
    });

    /// <summary>An empty canteen tray, held under its middle, with a place for each helping in two rows of three.</summary>
    public static PropModel Tray() => new("Tray", () => TrayBuilder("Tray")) { Anchors = TrayAnchors() };

    /// <summary>A tray carrying the first helping of each food named, one to a place, up to six.</summary>
    public static PropModel TrayWithFood(params FoodType[] foods)
    {
        // Checked here, before the model is made, so a bad count fails at the call; the loop below
        // then can't run past the six places.
        if (foods.Length is < 1 or > TrayPlaces)
        {
            throw new ArgumentOutOfRangeException(nameof(foods), $"A tray holds one to {TrayPlaces} helpings");
        }

        // The name lists the foods in the order given, so the same foods in another order make a
        // differently named prop. Repeated foods are allowed.
        var name = "Tray with " + string.Join(", ", foods);
        return new PropModel(name, () =>
        {
            // The function holds the caller's array itself, not a copy, so the array must keep its
            // contents until the tray has been built.
            var tray = TrayBuilder(name);
            var places = TrayPlacesOnTop();
            for (var i = 0; i < foods.Length; i++)
            {
                // The helping goes straight into the tray's builder. Food i takes place i, so the
                // first three fill the front row.
                Helpings.AddHelping(tray, foods[i], 0, places[i], 0f);
            }

            return tray;
        })
        {
            Anchors = TrayAnchors(),
        };
    }

    /// <summary>A roll of toilet paper standing on end, a sheet hanging loose, held at its centre.</summary>
    public static PropModel ToiletPaper() => PropModel.Carried("Toilet Paper", () =>
    {
        const float Radius = 0.06f;
        const float Height = 0.11f;
        const float Core = 0.022f;
        var half = Height / 2f;
        // The cardboard core is 2 mm longer at each end, which makes it show as a disc on the
        // paper. The loose sheet hangs 5 cm below the roll, so the prop's lowest point is -0.105,
        // not -0.055.
        return new ModelBuilder("Toilet Paper")
            .Add(Shapes.Rod(new(0f, -half, 0f), new(0f, half, 0f), Radius, 12, capped: true), Palette.ToiletPaper)
            .Add(Shapes.Rod(new(0f, -half - 0.002f, 0f), new(0f, half + 0.002f, 0f), Core, 8, capped: true), Palette.Cardboard)
            .Add(Shapes.Block(new(-0.04f, -half - 0.05f, -Radius - 0.004f), new(0.04f, 0.02f, -Radius + 0.002f), 0f), Palette.ToiletPaper);
    });

    /// <summary>A folded set of orange prison clothes, trousers under a shirt, held under its middle.</summary>
    public static PropModel CleanClothes() => PropModel.Carried("Clean Clothes", () =>
    {
        const float Width = 0.32f;
        const float Depth = 0.26f;
        const float Layer = 0.055f;
        const float Bevel = 0.02f;
        // The shirt is 1 cm smaller on each side than the trousers, so their edge shows beneath
        // it. Both layers share one thickness, so the parts on top start at 0.11.
        return new ModelBuilder("Clean Clothes")
            .Add(Shapes.Block(new(-Width / 2f, 0f, -Depth / 2f), new(Width / 2f, Layer, Depth / 2f), Bevel), Palette.PrisonOrangeFold)
            .Add(Shapes.Block(new(-Width / 2f + 0.01f, Layer, -Depth / 2f + 0.01f), new(Width / 2f - 0.01f, Layer * 2f, Depth / 2f - 0.01f), Bevel), Palette.PrisonOrange)
            .Add(Shapes.Block(new(-0.05f, Layer * 2f, Depth / 2f - 0.07f), new(0.05f, Layer * 2f + 0.012f, Depth / 2f - 0.01f), 0.005f), Palette.PrisonOrangeFold)
            .Add(Shapes.Block(new(-0.06f, Layer * 2f, -0.06f), new(0.06f, Layer * 2f + 0.003f, 0.02f), 0f), Palette.GloveCuff);
    });

    /// <summary>A mop standing on its head, held high on the handle.</summary>
    public static PropModel Mop() => PropModel.Carried("Mop", () =>
    {
        const float GripHeight = 0.95f;
        const float HandleLength = 1.3f;
        const float HeadHeight = 0.26f;
        // The hand is the origin, so the floor is at -0.95 and the 1.3 m handle ends 0.35 above
        // the hand. Heights below are added to this.
        var ground = -GripHeight;
        // An outline of radius and height pairs, spun around the y axis. It begins and ends at
        // radius zero, which closes the head below and above.
        ReadOnlySpan<Vector2> strands =
        [
            new(0f, 0f), new(0.15f, 0f), new(0.16f, 0.03f), new(0.07f, HeadHeight), new(0f, HeadHeight),
        ];
        const int Tufts = 7;
        var mop = new ModelBuilder("Mop");
        for (var i = 0; i < Tufts; i++)
        {
            // Dividing by the number of tufts spaces them evenly and stops short of a full turn,
            // so the last does not fall on the first.
            var angle = MathF.Tau * i / Tufts;
            var splay = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            // Each tuft slopes from the axis, about 0.16 above the floor, out to radius 0.21, past
            // the head's widest 0.16, so the strands break its round outline.
            mop.Add(Shapes.Rod(new(0f, ground + HeadHeight * 0.6f, 0f), splay * 0.21f + new Vector3(0f, ground + 0.025f, 0f), 0.03f, 5, capped: true), Palette.MopHead);
        }

        return mop
            .Add(RoundShapes.Lathe(strands, 8).At(y: ground), Palette.MopHead)
            .Add(Shapes.Rod(new(0f, ground + HeadHeight - 0.06f, 0f), new(0f, ground + HeadHeight + 0.01f, 0f), 0.075f, 8, capped: true), Palette.Bucket)
            .Add(Shapes.Rod(new(0f, ground + HeadHeight, 0f), new(0f, ground + HandleLength, 0f), 0.018f, 6, capped: true), Palette.WoodLight)
            .Add(Shapes.Rod(new(0f, ground + HandleLength - 0.09f, 0f), new(0f, ground + HandleLength + 0.005f, 0f), 0.024f, 6, capped: true), Palette.Bucket);
    });

    /// <summary>A bucket of water, hanging from the top of its handle.</summary>
    public static PropModel Bucket() => PropModel.Carried("Bucket", () =>
    {
        const float Height = 0.3f;
        const float Bottom = 0.13f;
        const float Top = 0.165f;
        const float Wall = 0.012f;
        const float HandleRise = 0.14f;
        const int HandleSegments = 6;
        // The handle's top is the origin, which puts the rim at -0.14 and the bottom at -0.44.
        // Changing either height moves the pail and leaves the grip where it is.
        var ground = -(Height + HandleRise);
        // The outline goes out along the bottom, up the outside, over the rim and down the inside.
        // It stops near the inner bottom without returning to the axis; the water covers that
        // middle from above.
        ReadOnlySpan<Vector2> pail =
        [
            new(0f, 0f), new(Bottom, 0f), new(Top, Height), new(Top - Wall, Height), new(Bottom - Wall, 0.02f),
        ];
        // At the water's height the inside wall is about 0.1405 from the axis, so the 0.138 disc
        // just fits. It is a plain number and must be worked out again if the pail's radii or wall
        // change.
        var bucket = new ModelBuilder("Bucket")
            .Add(RoundShapes.Lathe(pail, 12).At(y: ground), Palette.Bucket)
            .Add(RoundShapes.Torus(Top, 0.012f, 12, 4).At(y: ground + Height), Palette.Bucket)
            .Add(Shapes.Rod(new(0f, ground + 0.2f, 0f), new(0f, ground + 0.205f, 0f), 0.138f, 12, capped: true), Palette.Water);
        for (var i = 0; i < HandleSegments; i++)
        {
            // Each rod ends where the next begins, so the six rods need seven points, 0 to 6.
            bucket.Add(Shapes.Rod(HandlePoint(i), HandlePoint(i + 1), 0.006f, 5, capped: true), Palette.Chrome);
        }

        bucket.Add(Shapes.Rod(new(-0.05f, 0f, 0f), new(0.05f, 0f, 0f), 0.016f, 6, capped: true), Palette.DarkRubber);
        return bucket;

        static Vector3 HandlePoint(int i)
        {
            // Half an ellipse from rim to rim: point 0 is (-0.165, -0.14), point 3 is the top at
            // the origin, and point 6 is (0.165, -0.14). The rubber grip is centred on that top.
            var angle = MathF.PI * i / HandleSegments;
            return new Vector3(-MathF.Cos(angle) * Top, -HandleRise + MathF.Sin(angle) * HandleRise, 0f);
        }
    });

    /// <summary>A white medicine box with a red cross on its face and lid and a label band, held under its middle.</summary>
    public static PropModel MedicineBox() => PropModel.Carried("Medicine Box", () =>
    {
        // Kept as a vector so the crosses and the band follow the box's size. The front cross
        // spans heights of about 0.04 to 0.11, above the label band, which ends at 0.032; a lower
        // box could make them meet.
        var size = new Vector3(0.22f, 0.13f, 0.12f);
        var front = -size.Z / 2f;
        return new ModelBuilder("Medicine Box")
            .Add(Shapes.Block(new(-size.X / 2f, 0f, -size.Z / 2f), new(size.X / 2f, size.Y, size.Z / 2f), 0.012f), Palette.MedicineWhite)
            .Add(Cross(new(0f, size.Y * 0.58f, front), 0.07f, 0.022f, facingUp: false), Palette.MedicalRed)
            .Add(Cross(new(0f, size.Y, 0f), 0.06f, 0.02f, facingUp: true), Palette.MedicalRed)
            .Add(Shapes.Block(new(-size.X / 2f - 0.002f, 0.012f, -size.Z / 2f - 0.002f), new(size.X / 2f + 0.002f, 0.032f, size.Z / 2f + 0.002f), 0f), Palette.LabelInk);
    });

    /// <summary>A light-blue box of bandages with a roll sitting on its lid, held under its middle.</summary>
    public static PropModel BandageBox() => PropModel.Carried("Bandage Box", () =>
    {
        var size = new Vector3(0.2f, 0.09f, 0.13f);
        // The cross and the white band overlap between heights 0.06 and 0.07. The cross stands 3
        // mm out and the band 2 mm, so the cross stays in front. The roll's centre is one radius
        // above the lid, so it rests on it.
        return new ModelBuilder("Bandage Box")
            .Add(Shapes.Block(new(-size.X / 2f, 0f, -size.Z / 2f), new(size.X / 2f, size.Y, size.Z / 2f), 0.01f), Palette.BandageBox)
            .Add(Cross(new(-0.05f, size.Y * 0.5f, -size.Z / 2f), 0.05f, 0.016f, facingUp: false), Palette.MedicalRed)
            .Add(Shapes.Block(new(-size.X / 2f - 0.002f, 0.06f, -size.Z / 2f - 0.002f), new(size.X / 2f + 0.002f, 0.075f, size.Z / 2f + 0.002f), 0f), Palette.MedicineWhite)
            .Add(Shapes.Rod(new(-0.05f, size.Y + 0.035f, 0f), new(0.05f, size.Y + 0.035f, 0f), 0.035f, 10, capped: true), Palette.Bandage);
    });

    /// <summary>A bandage roll lying on its side with its loose end trailing, held at its centre.</summary>
    public static PropModel BandageRoll() => PropModel.Carried("Bandage Roll", () =>
    {
        const float Radius = 0.04f;
        const float Width = 0.08f;
        // The loose end starts under the axis at the roll's lowest point and runs 8 cm beyond its
        // front, so it lies on the same surface as the roll.
        return new ModelBuilder("Bandage Roll")
            .Add(Shapes.Rod(new(-Width / 2f, 0f, 0f), new(Width / 2f, 0f, 0f), Radius, 10, capped: true), Palette.Bandage)
            .Add(Shapes.Rod(new(-Width / 2f - 0.002f, 0f, 0f), new(Width / 2f + 0.002f, 0f, 0f), Radius * 0.35f, 8, capped: true), Palette.MedicineWhite)
            .Add(Shapes.Block(new(-Width / 2f + 0.004f, -Radius, -Radius - 0.08f), new(Width / 2f - 0.004f, -Radius + 0.004f, 0f), 0f), Palette.Bandage);
    });

    /// <summary>A can of soda from the yard's vending machine, standing upright with a white band, held at its middle.</summary>
    public static PropModel SodaCan() => PropModel.Carried("Soda Can", () =>
    {
        const float Radius = 0.033f;
        const float Height = 0.122f;
        const float Rim = 0.008f;
        const float Band = 0.026f;
        // The body gives up one rim height at each end to the narrower chrome rims, so the can
        // stays 0.122 tall between them; the tab adds 4 mm on top.
        var half = Height / 2f;
        return new ModelBuilder("Soda Can")
            .Add(Shapes.Rod(new(0f, -half + Rim, 0f), new(0f, half - Rim, 0f), Radius, RoundSides + 2, capped: true), Palette.CanRed)
            .Add(Shapes.Rod(new(0f, -half, 0f), new(0f, -half + Rim, 0f), Radius * 0.88f, RoundSides + 2, capped: true), Palette.Chrome)
            .Add(Shapes.Rod(new(0f, half - Rim, 0f), new(0f, half, 0f), Radius * 0.9f, RoundSides + 2, capped: true), Palette.Chrome)
            .Add(Shapes.Rod(new(0f, -Band / 2f, 0f), new(0f, Band / 2f, 0f), Radius + 0.002f, RoundSides + 2, capped: true), Palette.MedicineWhite)
            .Add(ShapeTurns.BoxAt(new(0f, half + 0.002f, -Radius * 0.4f), new(0.014f, 0.004f, 0.02f), 0f), Palette.Chrome);
    });

    /// <summary>The guard's navy baton, in the colours of the one in his hands, pointing forward, held at the rubber grip, a cuff strap at its butt.</summary>
    public static PropModel Baton() => PropModel.Carried("Baton", () =>
    {
        // The parts follow one another along z with shared ends: butt, grip from -0.09 to 0.07,
        // then shaft to the tip. Moving a grip end therefore moves the part joined to it.
        const float ShaftRadius = 0.018f;
        const float GripRadius = 0.022f;
        const float GripBack = -0.09f;
        const float GripFront = 0.07f;
        const float Tip = 0.52f;
        const float Strap = 0.04f;
        // The strap is scaled before it is rolled, so the squeeze along x ends up as height: a
        // flattened loop, 0.024 instead of 0.04 from its centre, hanging below the butt.
        return new ModelBuilder("Baton")
            .Add(Shapes.Rod(new(0f, 0f, GripFront), new(0f, 0f, Tip), ShaftRadius, 8, capped: true), Palette.BatonBody)
            .Add(RoundShapes.Ball(ShaftRadius * 1.15f, 4, 8).At(z: Tip), Palette.BatonCap)
            .Add(Shapes.Rod(new(0f, 0f, GripBack), new(0f, 0f, GripFront), GripRadius, 8, capped: true), Palette.BatonGrip)
            .Add(Shapes.Rod(new(0f, 0f, GripBack - 0.02f), new(0f, 0f, GripBack), GripRadius * 1.3f, 8, capped: true), Palette.BatonBody)
            .Add(RoundShapes.Torus(Strap, 0.006f, 10, 3).Scaled(new(0.6f, 1f, 1f)).Rolled(90f).At(y: -Strap, z: GripBack - 0.03f), Palette.CuffStrap);
    });

    private const float TrayWidth = 0.46f;
    private const float TrayDepth = 0.34f;
    private const float TrayBase = 0.012f;
    /// <summary>
    /// The places assume two rows, since the row offset below is a fixed half; another count per
    /// row or in total needs that offset changed too.
    /// </summary>
    private const int TrayPlaces = 6;
    private const int TrayPlacesPerRow = 3;
    /// <summary>
    /// With the row pitch, this leaves the outer places about 7.6 cm from the side lips and 8.1 cm
    /// from the front and back ones, which limits how wide a helping can be.
    /// </summary>
    private const float TrayPlacePitch = 0.14f;
    private const float TrayRowPitch = 0.15f;

    /// <summary>The tray's grip and its places, front row first, each from left to right.</summary>
    private static PropAnchor[] TrayAnchors() =>
        [new(AnchorKind.Grip, Vector3.Zero), .. TrayPlacesOnTop().Select(place => new PropAnchor(AnchorKind.Slot, place))];

    /// <summary>
    /// The remainder picks the column and the whole-number division the row, both centred on the
    /// tray. Place 0 is (-0.14, 0.012, -0.075) and place 4 is (0, 0.012, 0.075). Food and slot
    /// anchors both use this, so they agree.
    /// </summary>
    private static Vector3[] TrayPlacesOnTop() =>
    [
        .. Enumerable.Range(0, TrayPlaces).Select(i => new Vector3(
            ((i % TrayPlacesPerRow) - ((TrayPlacesPerRow - 1) / 2f)) * TrayPlacePitch,
            TrayBase,
            ((i / TrayPlacesPerRow) - 0.5f) * TrayRowPitch)),
    ];

    /// <summary>
    /// Gives a new, unbuilt builder on each call, so food added for one tray does not appear on
    /// another.
    /// </summary>
    private static ModelBuilder TrayBuilder(string name)
    {
        const float Lip = 0.03f;
        const float Rim = 0.014f;
        var half = new Vector3(TrayWidth / 2f, 0f, TrayDepth / 2f);
        // The side lips run the full depth and the front and back ones fit between them, so they
        // meet at the corners without overlapping. They start at the underside, not on the base,
        // which leaves no seam.
        return new ModelBuilder(name)
            .Add(Shapes.Block(new(-half.X, 0f, -half.Z), new(half.X, TrayBase, half.Z), 0.004f), Palette.TrayPlastic)
            .AddMirrored(Shapes.Block(new(half.X - Rim, 0f, -half.Z), new(half.X, Lip, half.Z), 0f), Palette.TrayPlastic)
            .Add(Shapes.Block(new(-half.X + Rim, 0f, half.Z - Rim), new(half.X - Rim, Lip, half.Z), 0f), Palette.TrayPlastic)
            .Add(Shapes.Block(new(-half.X + Rim, 0f, -half.Z), new(half.X - Rim, Lip, -half.Z + Rim), 0f), Palette.TrayPlastic);
    }

    /// <summary>A raised red cross on a face looking down -z, or on a lid looking up.</summary>
    internal static Shape Cross(Vector3 centre, float span, float bar, bool facingUp)
    {
        // The bars are twice this thick and centred on the surface point, so half is buried and 3
        // mm shows. The caller must therefore pass a centre lying on the face itself.
        const float Raise = 0.003f;
        var across = facingUp ? new Vector3(span, Raise * 2f, bar) : new Vector3(span, bar, Raise * 2f);
        var along = facingUp ? new Vector3(bar, Raise * 2f, span) : new Vector3(bar, span, Raise * 2f);
        // Joined into one shape so that the caller colours and adds the cross in a single step.
        return ShapeTurns.Join(Shapes.BevelledBox(across, 0f).At(centre), Shapes.BevelledBox(along, 0f).At(centre));
    }
}
