using System.Numerics;
using Turnkey.Content.Clips;
using Turnkey.Engine.Animation;
using Turnkey.Engine.Mathematics;
using Turnkey.Engine.Scenes;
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
        nameof(PrisonerBodyParts.MuscleBody), nameof(PrisonerBodyParts.MuscleHands), nameof(PrisonerBodyParts.MuscleShoulders), nameof(PrisonerBodyParts.MuscleLegs),
        nameof(PrisonerBodyParts.MuscleHead), nameof(PrisonerBodyParts.Hair1), nameof(PrisonerBodyParts.Nose1), nameof(PrisonerBodyParts.Eyebrows1),
    ];

    public static PrisonerBodyParts Build(GameObject prisoner)
    {
        var animator = prisoner.Add(new Animator { Controller = PrisonerAnimations.Controller });
        var pieces = new Dictionary<string, PrisonerSkinPart>(StringComparer.Ordinal);
        foreach (var name in PieceOrder)
        {
            pieces.Add(name, new PrisonerSkinPart(name) { IsVisible = Array.IndexOf(FirstLook, name) >= 0 });
        }

        var figureObject = new GameObject("Figure", prisoner.Transform);
        var ordered = PieceOrder.Select(name => pieces[name]).ToArray();
        var figure = figureObject.Add(new PrisonerFigure { Animator = animator, Pieces = ordered });
        figure.PartsChanged();

        Transform Bone(string name) => animator.Bone(name);
        var right = PrisonerBodySide.Right;
        var left = PrisonerBodySide.Left;
        var rightHand = Bone(right.Forearm);
        var leftHand = Bone(left.Forearm);
        var fist = PrisonerBodySkeleton.Fist;
        var palm = fist + new Vector3(0f, -0.02f, 0.02f);

        return new PrisonerBodyParts
        {
            Animator = animator,
            Figure = figure,
            Pieces = ordered,
            FatBody = pieces[nameof(PrisonerBodyParts.FatBody)],
            FatHands = pieces[nameof(PrisonerBodyParts.FatHands)],
            FatShoulders = pieces[nameof(PrisonerBodyParts.FatShoulders)],
            FatLegs = pieces[nameof(PrisonerBodyParts.FatLegs)],
            MuscleBody = pieces[nameof(PrisonerBodyParts.MuscleBody)],
            MuscleHands = pieces[nameof(PrisonerBodyParts.MuscleHands)],
            MuscleShoulders = pieces[nameof(PrisonerBodyParts.MuscleShoulders)],
            MuscleLegs = pieces[nameof(PrisonerBodyParts.MuscleLegs)],
            ThinBody = pieces[nameof(PrisonerBodyParts.ThinBody)],
            ThinHands = pieces[nameof(PrisonerBodyParts.ThinHands)],
            ThinShoulders = pieces[nameof(PrisonerBodyParts.ThinShoulders)],
            ThinLegs = pieces[nameof(PrisonerBodyParts.ThinLegs)],
            FatTshirtBody = pieces[nameof(PrisonerBodyParts.FatTshirtBody)],
            MuscleTshirtBody = pieces[nameof(PrisonerBodyParts.MuscleTshirtBody)],
            ThinTshirtBody = pieces[nameof(PrisonerBodyParts.ThinTshirtBody)],
            Eyebrows1 = pieces[nameof(PrisonerBodyParts.Eyebrows1)],
            Eyebrows2 = pieces[nameof(PrisonerBodyParts.Eyebrows2)],
            Eyebrows3 = pieces[nameof(PrisonerBodyParts.Eyebrows3)],
            Hair1 = pieces[nameof(PrisonerBodyParts.Hair1)],
            Hair2 = pieces[nameof(PrisonerBodyParts.Hair2)],
            Hair3 = pieces[nameof(PrisonerBodyParts.Hair3)],
            Hair4 = pieces[nameof(PrisonerBodyParts.Hair4)],
            Hair5 = pieces[nameof(PrisonerBodyParts.Hair5)],
            Hair6 = pieces[nameof(PrisonerBodyParts.Hair6)],
            Hair7 = pieces[nameof(PrisonerBodyParts.Hair7)],
            Hair8 = pieces[nameof(PrisonerBodyParts.Hair8)],
            HairTail = pieces[nameof(PrisonerBodyParts.HairTail)],
            FatHead = pieces[nameof(PrisonerBodyParts.FatHead)],
            MuscleHead = pieces[nameof(PrisonerBodyParts.MuscleHead)],
            ThinHead = pieces[nameof(PrisonerBodyParts.ThinHead)],
            Nose1 = pieces[nameof(PrisonerBodyParts.Nose1)],
            Nose2 = pieces[nameof(PrisonerBodyParts.Nose2)],
            Nose3 = pieces[nameof(PrisonerBodyParts.Nose3)],
            Nose4 = pieces[nameof(PrisonerBodyParts.Nose4)],
            BoxingGloves = pieces[nameof(PrisonerBodyParts.BoxingGloves)],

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
        nameof(PrisonerBodyParts.FatBody), nameof(PrisonerBodyParts.FatHands), nameof(PrisonerBodyParts.FatShoulders), nameof(PrisonerBodyParts.FatLegs),
        nameof(PrisonerBodyParts.MuscleBody), nameof(PrisonerBodyParts.MuscleHands), nameof(PrisonerBodyParts.MuscleShoulders), nameof(PrisonerBodyParts.MuscleLegs),
        nameof(PrisonerBodyParts.ThinBody), nameof(PrisonerBodyParts.ThinHands), nameof(PrisonerBodyParts.ThinShoulders), nameof(PrisonerBodyParts.ThinLegs),
        nameof(PrisonerBodyParts.FatTshirtBody), nameof(PrisonerBodyParts.MuscleTshirtBody), nameof(PrisonerBodyParts.ThinTshirtBody),
        nameof(PrisonerBodyParts.Eyebrows1), nameof(PrisonerBodyParts.Eyebrows2), nameof(PrisonerBodyParts.Eyebrows3),
        nameof(PrisonerBodyParts.Hair1), nameof(PrisonerBodyParts.Hair2), nameof(PrisonerBodyParts.Hair3), nameof(PrisonerBodyParts.Hair4),
        nameof(PrisonerBodyParts.Hair5), nameof(PrisonerBodyParts.Hair6), nameof(PrisonerBodyParts.Hair7), nameof(PrisonerBodyParts.Hair8),
        nameof(PrisonerBodyParts.HairTail), nameof(PrisonerBodyParts.FatHead), nameof(PrisonerBodyParts.MuscleHead), nameof(PrisonerBodyParts.ThinHead),
        nameof(PrisonerBodyParts.Nose1), nameof(PrisonerBodyParts.Nose2), nameof(PrisonerBodyParts.Nose3), nameof(PrisonerBodyParts.Nose4),
        nameof(PrisonerBodyParts.BoxingGloves),
    ];

    private static Transform Point(string name, Transform parent, Vector3 localPosition) => Point(name, parent, localPosition, Quaternion.Identity);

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
        var towardsHead = headAhead ? 1f : -1f;
        return Point(name, parent, middle - new Vector3(0f, 0f, ColliderMiddle * towardsHead), Rotations.Euler(90f * towardsHead, 0f));
    }

    /// <summary>A hit point with four child points round it, a hand's breadth apart, for the sparks to pick from.</summary>
    private static Transform HitPoint(string name, Transform bone, Vector3 at, float spread)
    {
        var point = Point(name, bone, at);
        var half = spread / 2f;
        Point($"{name} Up", point, new Vector3(0f, half, 0f));
        Point($"{name} Down", point, new Vector3(0f, -half, 0f));
        Point($"{name} Left", point, new Vector3(-half, 0f, 0f));
        Point($"{name} Right", point, new Vector3(half, 0f, 0f));
        return point;
    }
}
