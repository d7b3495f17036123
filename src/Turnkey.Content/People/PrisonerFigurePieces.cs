using System.Numerics;
using Turnkey.Content.Tuning;
using Turnkey.Engine.Rendering;
using Turnkey.Game.Prisoners.Skin;
using static Turnkey.Content.People.PrisonerFigureShapes;

namespace Turnkey.Content.People;

/// <summary>
/// Every piece a prisoner can be made of, modelled at the skeleton's rest in the figure's space (feet on the
/// origin, facing +z): the three builds' shirts, T-shirts, arms, hands and legs, three heads, eight haircuts
/// (some with a beard or a moustache) and a tail, four noses, three brows and the boxing gloves. Skin, hair and
/// trousers are tinted by their materials; eyes, mouths, shoes and the printed number keep their own colours.
/// </summary>
public static class PrisonerFigurePieces
{
    /// <summary>Where every head's face is, so that the features fit each: its front, and the base of the head.</summary>
    public const float FaceFront = 0.2f;

    public const float HeadBase = PrisonerBodySkeleton.HipHeight + PrisonerBodySkeleton.Waist + PrisonerBodySkeleton.Neck;

    private const float ShirtBottom = 0.8f;
    private const float BellyTop = 1.1f;
    private const float ChestBottom = 1.0f;
    private const float ShoulderTop = HeadBase + 0.02f;
    private const float SleeveEnd = 1.23f;
    private const float WristY = 0.86f;
    private const float KneeY = PrisonerBodySkeleton.HipHeight - 0.04f - PrisonerBodySkeleton.ThighLength;
    private const float AnkleY = PrisonerBodySkeleton.AnkleHeight;
    private const float EyeY = HeadBase + 0.2f;
    private static readonly float MouthY = HeadBase + PrisonerBodySkeleton.MouthAt.Y;
    private static readonly float BrowY = HeadBase + PrisonerBodySkeleton.BrowAt.Y;

    private static readonly float ArmX = PrisonerBodySkeleton.Shoulder.X;
    private static readonly float LegX = PrisonerBodySkeleton.HipJoint.X;
    private static readonly float EyeX = PrisonerBodySkeleton.BrowAt.X;

    /// <summary>The pieces by the name the skin changer knows them by.</summary>
    public static IReadOnlyDictionary<string, PrisonerFigurePiece> All { get; } = Build();

    /// <summary>Where the printed number sits on each prison shirt, by the shirt's name: the middle of its plate's front.</summary>
    public static IReadOnlyDictionary<string, Vector3> NumberPlates { get; } = new Dictionary<string, Vector3>
    {
        [nameof(PrisonerSkinChanger.FatBody)] = Plate(PrisonerFigureBuild.Fat),
        [nameof(PrisonerSkinChanger.MuscleBody)] = Plate(PrisonerFigureBuild.Muscle),
        [nameof(PrisonerSkinChanger.ThinBody)] = Plate(PrisonerFigureBuild.Thin),
    };

    /// <summary>The head shape each head piece has, by its name, for fitting the hair to it.</summary>
    public static IReadOnlyDictionary<string, PrisonerFigureHead> Heads { get; } = new Dictionary<string, PrisonerFigureHead>
    {
        [nameof(PrisonerSkinChanger.FatHead)] = PrisonerFigureHead.Fat,
        [nameof(PrisonerSkinChanger.MuscleHead)] = PrisonerFigureHead.Muscle,
        [nameof(PrisonerSkinChanger.ThinHead)] = PrisonerFigureHead.Thin,
    };

    /// <summary>The pieces modelled on the reference head that follow the shown head's shape.</summary>
    public static IReadOnlySet<string> FitToHead { get; } = new HashSet<string>(StringComparer.Ordinal)
    {
        nameof(PrisonerSkinChanger.Hair1), nameof(PrisonerSkinChanger.Hair2), nameof(PrisonerSkinChanger.Hair3), nameof(PrisonerSkinChanger.Hair4),
        nameof(PrisonerSkinChanger.Hair5), nameof(PrisonerSkinChanger.Hair6), nameof(PrisonerSkinChanger.Hair7), nameof(PrisonerSkinChanger.Hair8),
        nameof(PrisonerSkinChanger.HairTail),
    };

    private static Dictionary<string, PrisonerFigurePiece> Build()
    {
        var pieces = new Dictionary<string, PrisonerFigurePiece>(StringComparer.Ordinal);
        void Put(PrisonerFigurePiece piece) => pieces.Add(piece.Name, piece);

        Put(PrisonShirt(nameof(PrisonerSkinChanger.FatBody), PrisonerFigureBuild.Fat, stripes: 3));
        Put(PrisonShirt(nameof(PrisonerSkinChanger.MuscleBody), PrisonerFigureBuild.Muscle, stripes: 0));
        Put(PrisonShirt(nameof(PrisonerSkinChanger.ThinBody), PrisonerFigureBuild.Thin, stripes: 2));
        Put(Tshirt(nameof(PrisonerSkinChanger.FatTshirtBody), PrisonerFigureBuild.Fat, Palette.TshirtRed));
        Put(Tshirt(nameof(PrisonerSkinChanger.MuscleTshirtBody), PrisonerFigureBuild.Muscle, Palette.TshirtWhite));
        Put(Tshirt(nameof(PrisonerSkinChanger.ThinTshirtBody), PrisonerFigureBuild.Thin, Palette.TshirtTeal));
        Put(Shoulders(nameof(PrisonerSkinChanger.FatShoulders), PrisonerFigureBuild.Fat));
        Put(Shoulders(nameof(PrisonerSkinChanger.MuscleShoulders), PrisonerFigureBuild.Muscle));
        Put(Shoulders(nameof(PrisonerSkinChanger.ThinShoulders), PrisonerFigureBuild.Thin));
        Put(Hands(nameof(PrisonerSkinChanger.FatHands), PrisonerFigureBuild.Fat));
        Put(Hands(nameof(PrisonerSkinChanger.MuscleHands), PrisonerFigureBuild.Muscle));
        Put(Hands(nameof(PrisonerSkinChanger.ThinHands), PrisonerFigureBuild.Thin));
        Put(Legs(nameof(PrisonerSkinChanger.FatLegs), PrisonerFigureBuild.Fat));
        Put(Legs(nameof(PrisonerSkinChanger.MuscleLegs), PrisonerFigureBuild.Muscle));
        Put(Legs(nameof(PrisonerSkinChanger.ThinLegs), PrisonerFigureBuild.Thin));
        Put(Head(nameof(PrisonerSkinChanger.FatHead), PrisonerFigureHead.Fat));
        Put(Head(nameof(PrisonerSkinChanger.MuscleHead), PrisonerFigureHead.Muscle));
        Put(Head(nameof(PrisonerSkinChanger.ThinHead), PrisonerFigureHead.Thin));
        foreach (var nose in Noses())
        {
            Put(nose);
        }

        foreach (var brows in Brows())
        {
            Put(brows);
        }

        foreach (var hair in Haircuts())
        {
            Put(hair);
        }

        Put(BoxingGloves());
        return pieces;
    }

    private static Vector3 Plate(PrisonerFigureBuild build) =>
        new(-build.ShoulderHalf * 0.45f, 1.3f, build.DepthHalf + (build.Belly * 0.5f) + 0.004f);

    /// <summary>The orange shirt: belly and chest, short sleeves, a darker collar and a number plate, striped on some builds.</summary>
    private static PrisonerFigurePiece PrisonShirt(string name, PrisonerFigureBuild build, int stripes)
    {
        var piece = Torso(new PrisonerFigurePiece(name, Palette.PrisonOrange), build, Palette.PrisonOrange, Palette.PrisonOrangeFold);
        var front = build.DepthHalf + (build.Belly * 0.5f);
        const float StripeHeight = 0.045f;
        for (var i = 0; i < stripes; i++)
        {
            var y = 0.92f + (i * 0.16f);
            var bone = y < ChestBottom + 0.05f ? PrisonerBodySkeleton.Hips : PrisonerBodySkeleton.Chest;
            var half = y < BellyTop ? build.WaistHalf : build.ShoulderHalf;
            var deep = y < BellyTop ? build.DepthHalf + build.Belly : front;
            piece.Fixed(bone, Limb(new(-half - 0.004f, y, -build.DepthHalf - 0.004f), new(half + 0.004f, y + StripeHeight, deep + 0.004f), 0.05f), Palette.PrisonOrangeFold);
        }

        var plate = Plate(build);
        return piece.Fixed(PrisonerBodySkeleton.Chest, Box(plate - new Vector3(0.075f, 0.045f, 0.006f), plate + new Vector3(0.075f, 0.045f, 0f)), Palette.PrisonNumberPlate);
    }

    /// <summary>The clothes a prisoner comes in with: a T-shirt of his own colour with a print on the front.</summary>
    private static PrisonerFigurePiece Tshirt(string name, PrisonerFigureBuild build, Color32 colour)
    {
        var piece = Torso(new PrisonerFigurePiece(name, colour), build, colour, colour.Scaled(0.8f));
        var front = build.DepthHalf + (build.Belly * 0.5f);
        return piece.Fixed(PrisonerBodySkeleton.Chest, Box(new(-0.08f, 1.2f, front - 0.004f), new(0.08f, 1.32f, front + 0.004f)), Palette.TshirtPrint);
    }

    private static PrisonerFigurePiece Torso(PrisonerFigurePiece piece, PrisonerFigureBuild build, Color32 cloth, Color32 trim)
    {
        var back = -build.DepthHalf;
        var front = build.DepthHalf + (build.Belly * 0.5f);
        piece.Fixed(PrisonerBodySkeleton.Hips, Rounded(new(-build.WaistHalf, ShirtBottom, back), new(build.WaistHalf, BellyTop, build.DepthHalf + build.Belly), 0.05f), cloth);
        piece.Fixed(PrisonerBodySkeleton.Chest, Rounded(new(-build.ShoulderHalf, ChestBottom, back), new(build.ShoulderHalf, ShoulderTop, front), 0.06f), cloth);

        // A V of darker cloth at the neck, under the chin.
        piece.Fixed(PrisonerBodySkeleton.Chest, Box(new(-0.07f, ShoulderTop - 0.09f, front - 0.02f), new(0.07f, ShoulderTop - 0.005f, front + 0.003f)), trim);
        foreach (var side in PrisonerBodySide.Both)
        {
            var x = side.Sign * ArmX;
            var half = build.ArmHalf + 0.018f;
            piece.Fixed(side.Arm, Limb(new(x - half, SleeveEnd, -half), new(x + half, ShoulderTop - 0.02f, half), half * 0.45f), cloth);
        }

        return piece;
    }

    /// <summary>The bare upper arms below the sleeves, down past the elbow.</summary>
    private static PrisonerFigurePiece Shoulders(string name, PrisonerFigureBuild build)
    {
        var piece = new PrisonerFigurePiece(name, PrisonerBodyMaterials.DefaultSkin);
        foreach (var side in PrisonerBodySide.Both)
        {
            var x = side.Sign * ArmX;
            var half = build.ArmHalf;
            piece.Tinted(side.Arm, Limb(new(x - half, 1.05f, -half), new(x + half, SleeveEnd + 0.04f, half), half * 0.45f));
        }

        return piece;
    }

    /// <summary>Forearms and the big blocky hands, thumbs forward and in.</summary>
    private static PrisonerFigurePiece Hands(string name, PrisonerFigureBuild build)
    {
        var piece = new PrisonerFigurePiece(name, PrisonerBodyMaterials.DefaultSkin);
        foreach (var side in PrisonerBodySide.Both)
        {
            var x = side.Sign * ArmX;
            var half = build.ArmHalf * 0.95f;
            piece.Tinted(side.Forearm, Limb(new(x - half, WristY - 0.02f, -half), new(x + half, 1.11f, half), half * 0.45f));
            piece.Tinted(side.Forearm, Rounded(new(x - 0.066f, 0.7f, -0.066f), new(x + 0.066f, WristY, 0.08f), 0.025f));
            var inner = x - (side.Sign * 0.052f);
            piece.Tinted(side.Forearm, Box(new(inner - 0.025f, 0.765f, 0.045f), new(inner + 0.025f, 0.84f, 0.112f)), 0.94f);
        }

        return piece;
    }

    /// <summary>The trousers from the waist to the ankles, tinted by their cloth, and the shoes.</summary>
    private static PrisonerFigurePiece Legs(string name, PrisonerFigureBuild build)
    {
        var piece = new PrisonerFigurePiece(name, Palette.PrisonClothes);
        piece.Tinted(PrisonerBodySkeleton.Hips, Limb(new(-build.WaistHalf + 0.01f, 0.74f, -build.DepthHalf + 0.01f), new(build.WaistHalf - 0.01f, 0.9f, build.DepthHalf - 0.005f), 0.05f));
        foreach (var side in PrisonerBodySide.Both)
        {
            var x = side.Sign * LegX;
            var thigh = build.ThighHalf;
            var shin = build.ShinHalf;
            piece.Tinted(side.Thigh, Limb(new(x - thigh, KneeY - 0.03f, -thigh), new(x + thigh, 0.84f, thigh * 1.05f), thigh * 0.4f));
            piece.Tinted(side.Shin, Limb(new(x - shin, AnkleY + 0.06f, -shin), new(x + shin, KneeY + 0.04f, shin), shin * 0.4f));
            piece.Fixed(side.Foot, Rounded(new(x - 0.07f, 0.02f, -0.085f), new(x + 0.07f, 0.13f, 0.16f), 0.035f), Palette.PrisonerShoe);
            piece.Fixed(side.Foot, Box(new(x - 0.074f, 0f, -0.09f), new(x + 0.074f, 0.03f, 0.17f)), Palette.PrisonerSole);
        }

        return piece;
    }

    /// <summary>
    /// A head sitting low on the shoulders: the skull and jaw, ears, eyes with lids that the brows pull down to
    /// close, a neck below, and the mouth: a line whose corners ride on the mouth bone (up for a smile, down for a
    /// frown) with a dark opening behind it that shows when the mouth bone comes forward.
    /// </summary>
    private static PrisonerFigurePiece Head(string name, PrisonerFigureHead head)
    {
        var piece = new PrisonerFigurePiece(name, PrisonerBodyMaterials.DefaultSkin);
        var back = FaceFront - head.Depth;
        var half = head.Width / 2f;
        var headBone = PrisonerBodySkeleton.Head;
        piece.Tinted(headBone, Box(new(-0.07f, HeadBase - 0.06f, -0.07f), new(0.07f, HeadBase + 0.03f, 0.07f)), 0.9f);
        piece.Tinted(headBone, Rounded(new(-half, HeadBase + 0.08f, back), new(half, HeadBase + head.Height, FaceFront), head.Bevel));
        var jaw = head.JawWidth / 2f;
        piece.Tinted(headBone, Rounded(new(-jaw, HeadBase, back + 0.06f), new(jaw, HeadBase + 0.16f, FaceFront - 0.008f), 0.05f), 0.97f);
        foreach (var side in PrisonerBodySide.Both)
        {
            var ear = side.Sign * (half + 0.012f);
            piece.Tinted(headBone, Box(new(ear - 0.022f, EyeY - 0.07f, -0.035f), new(ear + 0.022f, EyeY + 0.025f, 0.04f)), 0.88f);
            var eye = side.Sign * EyeX;
            piece.Fixed(headBone, Box(new(eye - 0.036f, EyeY - 0.033f, FaceFront - 0.01f), new(eye + 0.036f, EyeY + 0.033f, FaceFront + 0.008f)), Palette.PrisonerEyeWhite);
            piece.Fixed(headBone, Box(new(eye - 0.019f, EyeY - 0.026f, FaceFront), new(eye + 0.019f, EyeY + 0.022f, FaceFront + 0.014f)), Palette.PrisonerPupil);
            piece.Tinted(side.Brow, Box(new(eye - 0.043f, EyeY + 0.03f, FaceFront - 0.02f), new(eye + 0.043f, BrowY + 0.014f, FaceFront + 0.02f)), 0.95f);

            var corner = side.Sign * 0.04f;
            piece.Fixed(PrisonerBodySkeleton.Mouth, Box(new(corner - 0.016f, MouthY - 0.006f, FaceFront - 0.006f), new(corner + 0.016f, MouthY + 0.006f, FaceFront + 0.006f)).RolledAbout(new(corner, MouthY, 0f), side.Turn(18f)), Palette.PrisonerMouth);
        }

        piece.Fixed(headBone, Box(new(-0.029f, MouthY - 0.006f, FaceFront - 0.006f), new(0.029f, MouthY + 0.006f, FaceFront + 0.005f)), Palette.PrisonerMouth);
        return piece.Fixed(PrisonerBodySkeleton.Mouth, Box(new(-0.032f, MouthY - 0.036f, FaceFront - 0.034f), new(0.032f, MouthY + 0.005f, FaceFront - 0.012f)), Palette.PrisonerMouth.Scaled(0.7f));
    }

    private static IEnumerable<PrisonerFigurePiece> Noses()
    {
        var y = HeadBase + 0.145f;
        var bone = PrisonerBodySkeleton.Head;
        yield return new PrisonerFigurePiece(nameof(PrisonerSkinChanger.Nose1), PrisonerBodyMaterials.DefaultSkin)
            .Tinted(bone, Rounded(new(-0.028f, y - 0.024f, FaceFront - 0.01f), new(0.028f, y + 0.04f, FaceFront + 0.04f), 0.012f), 1.03f);
        yield return new PrisonerFigurePiece(nameof(PrisonerSkinChanger.Nose2), PrisonerBodyMaterials.DefaultSkin)
            .Tinted(bone, Rounded(new(-0.045f, y - 0.036f, FaceFront - 0.01f), new(0.045f, y + 0.04f, FaceFront + 0.06f), 0.026f), 1.03f);
        yield return new PrisonerFigurePiece(nameof(PrisonerSkinChanger.Nose3), PrisonerBodyMaterials.DefaultSkin)
            .Tinted(bone, Rounded(new(-0.024f, y - 0.024f, FaceFront - 0.01f), new(0.024f, y + 0.06f, FaceFront + 0.07f), 0.012f).TippedAbout(new(0f, y + 0.05f, FaceFront), -12f), 1.03f);
        yield return new PrisonerFigurePiece(nameof(PrisonerSkinChanger.Nose4), PrisonerBodyMaterials.DefaultSkin)
            .Tinted(bone, Rounded(new(-0.054f, y - 0.022f, FaceFront - 0.01f), new(0.054f, y + 0.024f, FaceFront + 0.036f), 0.014f), 1.03f)
            .Tinted(bone, Box(new(-0.016f, y + 0.015f, FaceFront - 0.005f), new(0.016f, y + 0.05f, FaceFront + 0.02f)), 1.0f);
    }

    private static IEnumerable<PrisonerFigurePiece> Brows()
    {
        PrisonerFigurePiece Pair(string name, float halfWidth, float height, float slant)
        {
            var piece = new PrisonerFigurePiece(name, PrisonerBodyMaterials.DefaultHair);
            foreach (var side in PrisonerBodySide.Both)
            {
                var x = side.Sign * EyeX;
                var centre = new Vector3(x, BrowY + 0.018f, FaceFront + 0.02f);
                piece.Tinted(side.Brow, Box(centre, halfWidth, height / 2f, 0.008f).RolledAbout(centre, side.Turn(slant)), 0.85f);
            }

            return piece;
        }

        yield return Pair(nameof(PrisonerSkinChanger.Eyebrows1), 0.042f, 0.015f, 0f);
        yield return Pair(nameof(PrisonerSkinChanger.Eyebrows2), 0.05f, 0.03f, 4f);
        yield return Pair(nameof(PrisonerSkinChanger.Eyebrows3), 0.036f, 0.019f, 14f);
    }

    /// <summary>How far down from the top of the head hair rounds over the crown.</summary>
    private const float Crown = 0.12f;

    private const int MohawkTufts = 4;

    /// <summary>The haircuts, modelled on the reference head: its top at 0.39 over the head's base, 0.36 wide, 0.34 deep.</summary>
    private static IEnumerable<PrisonerFigurePiece> Haircuts()
    {
        var bone = PrisonerBodySkeleton.Head;
        var top = HeadBase + PrisonerFigureHead.Reference.Height;
        var half = PrisonerFigureHead.Reference.Width / 2f;
        var back = FaceFront - PrisonerFigureHead.Reference.Depth;
        PrisonerFigurePiece Hair(string name) => new(name, PrisonerBodyMaterials.DefaultHair);
        Vector3 V(float x, float y, float z) => new(x, y, z);

        // Close round the skull: a shell rounded over the crown, its edge high over the brow and low at the nape,
        // cut into short points over the forehead where the cut has a fringe.
        var middle = new Vector2(0f, (back + FaceFront) / 2f);
        var depthHalf = (FaceFront - back) / 2f;
        PrisonerFigurePiece Cap(PrisonerFigurePiece piece, float thickness, float fringe, float shade = 1f, int bands = 3) => piece.Tinted(
            bone,
            PrisonerHairShapes.Shell(
                middle, half + thickness, depthHalf + thickness, top + thickness, Crown,
                PrisonerHairShapes.Hairline(front: top - 0.13f + fringe, side: top - 0.2f, back: HeadBase + 0.12f),
                locks: fringe, locksFrom: 0.7f, bands: bands),
            shade);

        PrisonerFigurePiece Sideburns(PrisonerFigurePiece piece)
        {
            foreach (var side in PrisonerBodySide.Both)
            {
                var x = side.Sign * (half + 0.008f);
                piece.Tinted(bone, Box(V(x - 0.014f, EyeY - 0.04f, -0.06f), V(x + 0.014f, top - 0.08f, 0.05f)), 0.92f);
            }

            return piece;
        }

        PrisonerFigurePiece Moustache(PrisonerFigurePiece piece, float halfWidth) =>
            piece.Tinted(bone, Limb(V(-halfWidth, MouthY + 0.007f, FaceFront - 0.004f), V(halfWidth, MouthY + 0.034f, FaceFront + 0.022f), 0.012f), 0.9f);

        // A short crop with sideburns.
        yield return Sideburns(Cap(Hair(nameof(PrisonerSkinChanger.Hair1)), 0.018f, 0.025f));

        // A buzz cut and a full beard round the jaw, with a moustache over the mouth.
        var beard = Cap(Hair(nameof(PrisonerSkinChanger.Hair2)), 0.014f, 0f, 0.8f, bands: 2)
            .Tinted(bone, Rounded(V(-0.18f, HeadBase - 0.035f, FaceFront - 0.14f), V(0.18f, MouthY - 0.014f, FaceFront + 0.02f), 0.045f), 0.9f);
        foreach (var side in PrisonerBodySide.Both)
        {
            var x = side.Sign * (half - 0.01f);
            beard.Tinted(bone, Box(V(x - 0.03f, HeadBase + 0.01f, -0.05f), V(x + 0.03f, EyeY - 0.02f, FaceFront - 0.02f)), 0.9f);
        }

        yield return Moustache(beard, 0.06f);

        // A mohawk over a shaved head: a crest of tufts from the brow to the crown, tallest in the middle.
        var mohawk = Cap(Hair(nameof(PrisonerSkinChanger.Hair3)), 0.012f, 0f, 0.45f);
        for (var i = 0; i < MohawkTufts; i++)
        {
            var along = i / (MohawkTufts - 1f);
            var z = FaceFront - 0.05f - (along * (FaceFront - back - 0.08f));
            var height = 0.07f + (0.05f * MathF.Sin(along * MathF.PI));
            mohawk.Tinted(bone, PrisonerHairShapes.Lump(V(0f, top + (height * 0.6f), z), V(0.035f, height, 0.05f), bands: 3, sides: 5).TippedAbout(V(0f, top, z), -10f - (20f * along)), 1f - (0.06f * (i % 2)));
        }

        yield return mohawk;

        // Bald on top, a horseshoe round the back and sides, and a big moustache.
        var horseshoe = Hair(nameof(PrisonerSkinChanger.Hair4))
            .Tinted(bone, Rounded(V(-half - 0.016f, HeadBase + 0.12f, back - 0.016f), V(half + 0.016f, top - 0.12f, back + 0.12f), 0.03f));
        foreach (var side in PrisonerBodySide.Both)
        {
            var x = side.Sign * (half + 0.006f);
            horseshoe.Tinted(bone, Box(V(x - 0.018f, EyeY - 0.03f, back + 0.05f), V(x + 0.018f, top - 0.12f, 0.04f)), 0.95f);
        }

        yield return Moustache(horseshoe, 0.075f);

        // A quiff standing up and forward over the brow.
        yield return Sideburns(Cap(Hair(nameof(PrisonerSkinChanger.Hair5)), 0.016f, 0.0f))
            .Tinted(bone, PrisonerHairShapes.Lump(V(0f, top + 0.035f, FaceFront - 0.07f), V(0.16f, 0.075f, 0.13f), bands: 3).TippedAbout(V(0f, top, 0f), 14f), 1.04f)
            .Tinted(bone, PrisonerHairShapes.Lump(V(0f, top + 0.075f, FaceFront - 0.02f), V(0.11f, 0.06f, 0.08f), bands: 3).TippedAbout(V(0f, top, 0f), 22f), 1.08f);

        // A big round afro, and a rim of it low round the back and sides.
        yield return Hair(nameof(PrisonerSkinChanger.Hair6))
            .Tinted(bone, PrisonerHairShapes.Lump(V(0f, top - 0.04f, middle.Y - 0.03f), V(half + 0.11f, 0.22f, depthHalf + 0.1f), bands: 5, sides: 10))
            .Tinted(bone, PrisonerHairShapes.Shell(middle, half + 0.03f, depthHalf + 0.03f, top, Crown, PrisonerHairShapes.Hairline(front: top - 0.12f, side: HeadBase + 0.2f, back: HeadBase + 0.08f), sides: 12, bands: 2), 0.95f);

        // A side parting swept over, and a goatee.
        yield return Cap(Hair(nameof(PrisonerSkinChanger.Hair7)), 0.016f, 0.02f)
            .Tinted(bone, PrisonerHairShapes.Lump(V(0.06f, top + 0.005f, 0.04f), V(0.19f, 0.05f, 0.17f)).RolledAbout(V(0f, top, 0f), 8f), 1.05f)
            .Tinted(bone, Rounded(V(-0.04f, HeadBase - 0.02f, FaceFront - 0.04f), V(0.04f, MouthY - 0.014f, FaceFront + 0.02f), 0.015f), 0.9f);

        // Long hair falling to the shoulders in locks, framing the face.
        yield return Hair(nameof(PrisonerSkinChanger.Hair8)).Tinted(
            bone,
            PrisonerHairShapes.Shell(
                middle, half + 0.025f, depthHalf + 0.025f, top + 0.025f, Crown,
                PrisonerHairShapes.Hairline(front: top - 0.1f, side: HeadBase - 0.01f, back: HeadBase - 0.07f),
                locks: 0.05f, locksTo: 0.6f));

        // A tail tied at the back of the head.
        yield return Hair(nameof(PrisonerSkinChanger.HairTail))
            .Tinted(bone, Rounded(V(-0.04f, HeadBase + 0.05f, back - 0.1f), V(0.04f, top - 0.1f, back - 0.02f), 0.02f).TippedAbout(V(0f, top - 0.1f, back), -12f), 0.95f)
            .Fixed(bone, Box(V(-0.045f, top - 0.14f, back - 0.06f), V(0.045f, top - 0.11f, back + 0.01f)), Palette.HairTie);
    }

    /// <summary>Red gloves with white cuffs over the big hands.</summary>
    private static PrisonerFigurePiece BoxingGloves()
    {
        var piece = new PrisonerFigurePiece(nameof(PrisonerSkinChanger.BoxingGloves), Palette.BoxingGloveRed);
        foreach (var side in PrisonerBodySide.Both)
        {
            var x = side.Sign * ArmX;
            piece.Fixed(side.Forearm, Rounded(new(x - 0.095f, 0.675f, -0.082f), new(x + 0.095f, 0.875f, 0.11f), 0.05f), Palette.BoxingGloveRed);
            piece.Fixed(side.Forearm, Box(new(x - 0.078f, 0.86f, -0.07f), new(x + 0.078f, 0.94f, 0.07f)), Palette.BoxingGloveCuff);
        }

        return piece;
    }
}
