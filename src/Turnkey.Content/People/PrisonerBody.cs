/*
 * Turns a bare game object into a prisoner body in one pass, then returns handles to what was
 * made. Build adds the animator first, since the later attachment points are parented to bones
 * looked up through it. It then creates the skin pieces, which the figure, the skin changer and
 * the returned parts all receive. Point makes each attachment object, while Lain and HitPoint work
 * out placements and go through Point too. PieceOrder decides which pieces exist and in what
 * order, so a name missing there cannot be wired up. Nothing is kept between calls apart from
 * static tables and materials.
 */
using System.Numerics;
using Turnkey.Content.Clips;
using Turnkey.Engine.Animation;
using Turnkey.Engine.Mathematics;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Skin;

namespace Turnkey.Content.People;

/// <summary>
/// Builds a prisoner's drawn body on his object: the animator with a state for every trigger (its bones become
/// children of the object, the figure facing +z with its feet on the origin), the figure that draws his shown
/// skin pieces as one mesh, and the points his carried things, colliders, fists and effects hang from.
/// </summary>
public static class PrisonerBody
{
    /// <summary>
    /// The middle of the standing collider the pose containers carry, over its container: laid down, a container
    /// puts that middle on the middle of the lying body.
    /// </summary>
    public const float ColliderMiddle = 0.9f;

    /// <summary>How high over his feet the speech bubble and the marker hang.</summary>
    public const float OverHeadHeight = 2.3f;

    /// <summary>A bucket hangs from the top of its handle, this high over its bottom; set down, that is where it is held.</summary>
    private const float BucketHandleHeight = 0.44f;

    /// <summary>The look a new body shows until his skin is applied: a muscled man in prison orange.</summary>
    private static readonly string[] FirstLook =
    [
        nameof(PrisonerSkinChanger.MuscleBody), nameof(PrisonerSkinChanger.MuscleHands), nameof(PrisonerSkinChanger.MuscleShoulders), nameof(PrisonerSkinChanger.MuscleLegs),
        nameof(PrisonerSkinChanger.MuscleHead), nameof(PrisonerSkinChanger.Hair1), nameof(PrisonerSkinChanger.Nose1), nameof(PrisonerSkinChanger.Eyebrows1),
    ];

    /// <summary>
    /// The steps depend on each other: animator, pieces, figure, skin changer, containers, then the
    /// remaining points in the returned record. Every call adds new components and child objects
    /// without looking for earlier ones, so call it once per prisoner object.
    /// </summary>
    public static PrisonerBodyParts Build(GameObject prisoner)
    {
        // Added before anything is hung from the body, because every bone used below is found
        // through this animator. The controller is set in the initializer, so it is already in
        // place when the animator joins the object.
        var animator = prisoner.Add(new Animator { Controller = PrisonerAnimations.Controller });
        // Lookup by piece name, compared exactly. Adding the same name twice throws, so the
        // entries of PieceOrder must be distinct.
        var pieces = new Dictionary<string, PrisonerSkinPart>(StringComparer.Ordinal);
        foreach (var name in PieceOrder)
        {
            // IndexOf gives -1 for a name outside the first look, and 0 for MuscleBody, its first
            // entry, hence the test for zero or more. Eight of the 35 pieces start visible; the
            // fat and thin builds, for example, start hidden.
            pieces.Add(name, new PrisonerSkinPart(name) { IsVisible = Array.IndexOf(FirstLook, name) >= 0 });
        }

        // The figure gets a child object of its own, while the animator, skin changer and
        // containers sit on the prisoner's object.
        var figureObject = new GameObject("Figure", prisoner.Transform);
        // Rebuilt from PieceOrder because a dictionary does not promise its enumeration order. The
        // figure and the returned parts both use this array, so their indices agree.
        var ordered = PieceOrder.Select(name => pieces[name]).ToArray();
        var figure = figureObject.Add(new PrisonerFigure { Animator = animator, Pieces = ordered });
        // Called only after the figure has its animator and pieces, with the first look's
        // visibility already set on them.
        figure.PartsChanged();

        // Points parented to the transform found here ride with that bone as it is animated. Names
        // must match those PrisonerBodySkeleton builds, such as "Right Forearm" with its space.
        Transform Bone(string name) => animator.Bone(name);
        var right = PrisonerBodySide.Right;
        var left = PrisonerBodySide.Left;
        // The skeleton has no hand bone, so the forearm stands in for the hand and its origin is
        // the elbow. Anything held needs the fist or palm offset as well, or it would hang at the
        // elbow.
        var rightHand = Bone(right.Forearm);
        var leftHand = Bone(left.Forearm);
        var fist = PrisonerBodySkeleton.Fist;
        // The fist is (0, -0.31, 0) in forearm space, which makes the palm (0, -0.33, 0.02):
        // slightly past the middle of the fist and slightly forward.
        var palm = fist + new Vector3(0f, -0.02f, 0.02f);

        // Throws for a name that is not in PieceOrder, so a new skin piece has to be listed there
        // before it can be wired below.
        PrisonerSkinPart Piece(string name) => pieces[name];
        // The nameof arguments tie each property to the piece of the same name, so renaming a
        // property renames its key too. Colour numbers start at 1 but list indices at 0:
        // HairsColor7 takes index 6, the last of seven, and SkinColor6 takes index 5, the last of
        // six. The materials come from static members, so every prisoner is handed the same ones.
        var skinChanger = prisoner.Add(new PrisonerSkinChanger
        {
            Figure = figure,
            FatBody = Piece(nameof(PrisonerSkinChanger.FatBody)),
            FatHands = Piece(nameof(PrisonerSkinChanger.FatHands)),
            FatShoulders = Piece(nameof(PrisonerSkinChanger.FatShoulders)),
            FatLegs = Piece(nameof(PrisonerSkinChanger.FatLegs)),
            MuscleBody = Piece(nameof(PrisonerSkinChanger.MuscleBody)),
            MuscleHands = Piece(nameof(PrisonerSkinChanger.MuscleHands)),
            MuscleShoulders = Piece(nameof(PrisonerSkinChanger.MuscleShoulders)),
            MuscleLegs = Piece(nameof(PrisonerSkinChanger.MuscleLegs)),
            ThinBody = Piece(nameof(PrisonerSkinChanger.ThinBody)),
            ThinHands = Piece(nameof(PrisonerSkinChanger.ThinHands)),
            ThinShoulders = Piece(nameof(PrisonerSkinChanger.ThinShoulders)),
            ThinLegs = Piece(nameof(PrisonerSkinChanger.ThinLegs)),
            FatTshirtBody = Piece(nameof(PrisonerSkinChanger.FatTshirtBody)),
            MuscleTshirtBody = Piece(nameof(PrisonerSkinChanger.MuscleTshirtBody)),
            ThinTshirtBody = Piece(nameof(PrisonerSkinChanger.ThinTshirtBody)),
            Eyebrows1 = Piece(nameof(PrisonerSkinChanger.Eyebrows1)),
            Eyebrows2 = Piece(nameof(PrisonerSkinChanger.Eyebrows2)),
            Eyebrows3 = Piece(nameof(PrisonerSkinChanger.Eyebrows3)),
            Hair1 = Piece(nameof(PrisonerSkinChanger.Hair1)),
            Hair2 = Piece(nameof(PrisonerSkinChanger.Hair2)),
            Hair3 = Piece(nameof(PrisonerSkinChanger.Hair3)),
            Hair4 = Piece(nameof(PrisonerSkinChanger.Hair4)),
            Hair5 = Piece(nameof(PrisonerSkinChanger.Hair5)),
            Hair6 = Piece(nameof(PrisonerSkinChanger.Hair6)),
            Hair7 = Piece(nameof(PrisonerSkinChanger.Hair7)),
            Hair8 = Piece(nameof(PrisonerSkinChanger.Hair8)),
            HairTail = Piece(nameof(PrisonerSkinChanger.HairTail)),
            FatHead = Piece(nameof(PrisonerSkinChanger.FatHead)),
            MuscleHead = Piece(nameof(PrisonerSkinChanger.MuscleHead)),
            ThinHead = Piece(nameof(PrisonerSkinChanger.ThinHead)),
            Nose1 = Piece(nameof(PrisonerSkinChanger.Nose1)),
            Nose2 = Piece(nameof(PrisonerSkinChanger.Nose2)),
            Nose3 = Piece(nameof(PrisonerSkinChanger.Nose3)),
            Nose4 = Piece(nameof(PrisonerSkinChanger.Nose4)),
            BoxingGloves = Piece(nameof(PrisonerSkinChanger.BoxingGloves)),
            PrisonClothesMaterial = PrisonerBodyMaterials.PrisonClothes,
            JeansMaterial = PrisonerBodyMaterials.Jeans,
            BandageMaterial = PrisonerBodyMaterials.Bandage,
            HairsColor1 = PrisonerBodyMaterials.HairColors[0],
            HairsColor2 = PrisonerBodyMaterials.HairColors[1],
            HairsColor3 = PrisonerBodyMaterials.HairColors[2],
            HairsColor4 = PrisonerBodyMaterials.HairColors[3],
            HairsColor5 = PrisonerBodyMaterials.HairColors[4],
            HairsColor6 = PrisonerBodyMaterials.HairColors[5],
            HairsColor7 = PrisonerBodyMaterials.HairColors[6],
            SkinColor1 = PrisonerBodyMaterials.SkinColors[0],
            SkinColor2 = PrisonerBodyMaterials.SkinColors[1],
            SkinColor3 = PrisonerBodyMaterials.SkinColors[2],
            SkinColor4 = PrisonerBodyMaterials.SkinColors[3],
            SkinColor5 = PrisonerBodyMaterials.SkinColors[4],
            SkinColor6 = PrisonerBodyMaterials.SkinColors[5],

            // A bandage is put on the build's hands: the same pieces as the builds' hands.
            FatHandsMeshRenderer = Piece(nameof(PrisonerSkinChanger.FatHands)),
            MuscleHandsMeshRenderer = Piece(nameof(PrisonerSkinChanger.MuscleHands)),
            ThinHandsMeshRenderer = Piece(nameof(PrisonerSkinChanger.ThinHands)),
        });

        // Offsets are in the parent bone's space. Two-handed things hang from Held, one-handed
        // things from a forearm, and the carried guitar from the chest, behind the back at z
        // -0.26. The mop is carried in the left hand but used in the right, which leaves the
        // bucket its own place. The bucket set down hangs from Root: at handle height 0.44 its
        // bottom rests at 0, level with the feet.
        var containers = prisoner.Add(new PrisonerContainers
        {
            FoodContainer = Point("Food", rightHand, palm),
            MedicineContainer = Point("Medicine", rightHand, palm),
            TrayContainer = Point("Tray", Bone(PrisonerBodySkeleton.Held), Vector3.Zero),
            GuitarMovingContainer = Point("Guitar Moving", Bone(PrisonerBodySkeleton.Chest), new Vector3(0.05f, 0.3f, -0.26f), Rotations.Euler(0f, 0f, 35f)),
            GuitarPlayingContainer = Point("Guitar Playing", Bone(PrisonerBodySkeleton.Held), new Vector3(-0.2f, 0.1f, 0.04f), Rotations.Euler(0f, 180f, -62f)),
            GuitarLeavingContainer = Point("Guitar Leaving", rightHand, fist, Rotations.Euler(0f, 180f)),
            BookMovingContainer = Point("Book Moving", leftHand, palm),
            BookReadingContainer = Point("Book Reading", Bone(PrisonerBodySkeleton.Held), Vector3.Zero, Rotations.Euler(-60f, 0f)),
            BookLeavingContainer = Point("Book Leaving", rightHand, palm),
            BallContainer = Point("Ball", rightHand, fist + new Vector3(0f, -0.02f, 0.15f)),
            BallMovingContainer = Point("Ball Moving", rightHand, fist + new Vector3(0f, -0.14f, 0.02f)),
            BarbellContainer = Point("Barbell", Bone(PrisonerBodySkeleton.Held), Vector3.Zero),
            BucketContainer = Point("Bucket", rightHand, palm),
            MopContainer = Point("Mop", leftHand, fist, Rotations.Euler(40f, 0f)),
            CleaningMopContainer = Point("Cleaning Mop", rightHand, fist, Rotations.Euler(-25f, 0f)),
            CleaningBucketContainer = Point("Cleaning Bucket", Bone(PrisonerBodySkeleton.Root), new Vector3(0.5f, BucketHandleHeight, 0.35f)),
            PaperContainer = Point("Paper", rightHand, palm),
            ParcelContainer = Point("Parcel", rightHand, palm),
        });

        // The collider containers and the over-head point hang from the prisoner's own transform,
        // so animated bones do not move them, whereas the fist, hit, smell, sleep and splash
        // points follow their bones. At rest the head bone is at 0.88 + 0.14 + 0.44 = 1.46, which
        // puts the head hit at height 1.66 and the sleep point at 2.01.
        return new PrisonerBodyParts
        {
            Animator = animator,
            Figure = figure,
            Pieces = ordered,
            SkinChanger = skinChanger,
            Containers = containers,

            DefaultColliderContainer = Point("Default Collider", prisoner.Transform, Vector3.Zero),
            SittingColliderContainer = Point("Sitting Collider", prisoner.Transform, new Vector3(0f, -0.15f, -0.15f)),
            LayingColliderContainer = Lain("Laying Collider", prisoner.Transform, PrisonerClips.LyingAt, headAhead: true),
            DefeatedColliderContainer = Lain("Defeated Collider", prisoner.Transform, PrisonerClips.KnockedOutAt, headAhead: false),
            RightFistPoint = Point("Right Fist", rightHand, fist),
            LeftFistPoint = Point("Left Fist", leftHand, fist),
            HitPoints =
            [
                HitPoint("Head Hit", Bone(PrisonerBodySkeleton.Head), new Vector3(0f, 0.2f, 0.05f), 0.2f),
                HitPoint("Chest Hit", Bone(PrisonerBodySkeleton.Chest), new Vector3(0f, 0.28f, 0.1f), 0.22f),
                HitPoint("Belly Hit", Bone(PrisonerBodySkeleton.Hips), new Vector3(0f, 0.08f, 0.12f), 0.22f),
            ],
            PoisonPoints =
            [
                Point("Smell Front", Bone(PrisonerBodySkeleton.Chest), new Vector3(0f, 0.2f, 0.25f)),
                Point("Smell Left", Bone(PrisonerBodySkeleton.Chest), new Vector3(-0.35f, 0.25f, 0f)),
                Point("Smell Right", Bone(PrisonerBodySkeleton.Chest), new Vector3(0.35f, 0.25f, 0f)),
            ],
            SleepPoint = Point("Sleep", Bone(PrisonerBodySkeleton.Head), new Vector3(0.1f, 0.55f, 0f)),
            SplashPoint = Point("Splash", Bone(PrisonerBodySkeleton.Mouth), new Vector3(0f, -0.02f, 0.06f)),
            OverHeadPoint = Point("Over Head", prisoner.Transform, new Vector3(0f, OverHeadHeight, 0f)),
        };
    }

    /// <summary>The skin pieces in the skin changer's order.</summary>
    public static IReadOnlyList<string> PieceOrder { get; } =
    [
        nameof(PrisonerSkinChanger.FatBody), nameof(PrisonerSkinChanger.FatHands), nameof(PrisonerSkinChanger.FatShoulders), nameof(PrisonerSkinChanger.FatLegs),
        nameof(PrisonerSkinChanger.MuscleBody), nameof(PrisonerSkinChanger.MuscleHands), nameof(PrisonerSkinChanger.MuscleShoulders), nameof(PrisonerSkinChanger.MuscleLegs),
        nameof(PrisonerSkinChanger.ThinBody), nameof(PrisonerSkinChanger.ThinHands), nameof(PrisonerSkinChanger.ThinShoulders), nameof(PrisonerSkinChanger.ThinLegs),
        nameof(PrisonerSkinChanger.FatTshirtBody), nameof(PrisonerSkinChanger.MuscleTshirtBody), nameof(PrisonerSkinChanger.ThinTshirtBody),
        nameof(PrisonerSkinChanger.Eyebrows1), nameof(PrisonerSkinChanger.Eyebrows2), nameof(PrisonerSkinChanger.Eyebrows3),
        nameof(PrisonerSkinChanger.Hair1), nameof(PrisonerSkinChanger.Hair2), nameof(PrisonerSkinChanger.Hair3), nameof(PrisonerSkinChanger.Hair4),
        nameof(PrisonerSkinChanger.Hair5), nameof(PrisonerSkinChanger.Hair6), nameof(PrisonerSkinChanger.Hair7), nameof(PrisonerSkinChanger.Hair8),
        nameof(PrisonerSkinChanger.HairTail), nameof(PrisonerSkinChanger.FatHead), nameof(PrisonerSkinChanger.MuscleHead), nameof(PrisonerSkinChanger.ThinHead),
        nameof(PrisonerSkinChanger.Nose1), nameof(PrisonerSkinChanger.Nose2), nameof(PrisonerSkinChanger.Nose3), nameof(PrisonerSkinChanger.Nose4),
        nameof(PrisonerSkinChanger.BoxingGloves),
    ];

    /// <summary>
    /// Without a rotation the point keeps its parent's axes. Bones rest unturned, so at rest these
    /// are also the figure's axes.
    /// </summary>
    private static Transform Point(string name, Transform parent, Vector3 localPosition) => Point(name, parent, localPosition, Quaternion.Identity);

    /// <summary>
    /// Position and rotation are both relative to the parent, so the point moves and turns with it.
    /// </summary>
    private static Transform Point(string name, Transform parent, Vector3 localPosition, Quaternion localRotation)
    {
        var point = new GameObject(name, parent);
        point.Transform.LocalPosition = localPosition;
        point.Transform.LocalRotation = localRotation;
        return point.Transform;
    }

    /// <summary>
    /// A container tipped flat, its top towards the lying man's head (ahead, or behind where he fell backwards),
    /// so that the collider it carries lies with its middle on <paramref name="middle"/>.
    /// </summary>
    private static Transform Lain(string name, Transform parent, Vector3 middle, bool headAhead)
    {
        // One sign drives both the shift and the tilt below. Flipping only one of them would put
        // the collider's middle 1.8 away from where it belongs.
        var towardsHead = headAhead ? 1f : -1f;
        // A pitch of 90 degrees swings the container's up axis onto +z, and -90 swings it onto -z.
        // For a middle at (0, 0.2, 0) with the head ahead, the container goes to z -0.9 and its
        // collider's middle, 0.9 along the tipped axis, lands back on z 0. With the head behind,
        // it starts at z 0.9 and reaches back to 0.
        return Point(name, parent, middle - new Vector3(0f, 0f, ColliderMiddle * towardsHead), Rotations.Euler(90f * towardsHead, 0f));
    }

    /// <summary>A hit point with four child points round it, a hand's breadth apart, for the sparks to pick from.</summary>
    private static Transform HitPoint(string name, Transform bone, Vector3 at, float spread)
    {
        var point = Point(name, bone, at);
        // The spread is the full distance between opposite points: 0.2 puts Up and Down at 0.1
        // either side of the centre.
        var half = spread / 2f;
        // The four are children of the hit point, not of the bone, so their offsets count from its
        // centre. They form a flat cross in x and y with no depth, Left being -x as on the rest of
        // the body.
        Point($"{name} Up", point, new Vector3(0f, half, 0f));
        Point($"{name} Down", point, new Vector3(0f, -half, 0f));
        Point($"{name} Left", point, new Vector3(-half, 0f, 0f));
        Point($"{name} Right", point, new Vector3(half, 0f, 0f));
        // Only the centre is returned; the four points round it are reached as its children.
        return point;
    }
}
