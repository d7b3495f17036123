using System.Numerics;
using Turnkey.Engine.Animation;

namespace Turnkey.Content.People;

/// <summary>
/// The bones of a prisoner, standing on the origin and facing +z, every bone at rest unturned so that a pose's
/// pitch, yaw and roll mean the same on each: a root at the feet that carries the whole figure (to lie him down
/// or knock him over), the hips, the chest with the head, the two brows and the mouth that make his face, each
/// arm in two (the big hand rides on the forearm), each leg in three, and a free bone before the chest where
/// two-handed things are held.
/// </summary>
public static class PrisonerBodySkeleton
{
    public const string Root = "Root";
    public const string Hips = "Hips";
    public const string Chest = "Chest";
    public const string Head = "Head";
    public const string Mouth = "Mouth";
    public const string Held = "Held";

    public const float HipHeight = 0.88f;

    /// <summary>From the hips up to the chest's pivot at the waist.</summary>
    public const float Waist = 0.14f;

    /// <summary>From the waist up to the base of the neck, where the head turns.</summary>
    public const float Neck = 0.44f;

    public const float ThighLength = 0.41f;
    public const float ShinLength = 0.37f;

    /// <summary>The ankle's height over the sole.</summary>
    public const float AnkleHeight = HipHeight - 0.04f - ThighLength - ShinLength;

    public const float UpperArmLength = 0.27f;

    /// <summary>From the elbow to the middle of the closed hand.</summary>
    public const float ForearmToFist = 0.31f;

    /// <summary>The shoulder joint, from the chest's pivot (right side).</summary>
    public static readonly Vector3 Shoulder = new(0.27f, 0.34f, 0f);

    /// <summary>The hip joint, from the hips (right side).</summary>
    public static readonly Vector3 HipJoint = new(0.11f, -0.04f, 0f);

    /// <summary>The right brow, from the base of the head.</summary>
    public static readonly Vector3 BrowAt = new(0.09f, 0.275f, 0.205f);

    public static readonly Vector3 MouthAt = new(0f, 0.1f, 0.202f);

    /// <summary>Where two-handed things are held at rest, from the chest's pivot: before the belly.</summary>
    public static readonly Vector3 HeldAt = new(0f, 0.02f, 0.36f);

    /// <summary>The closed hand's middle, in its forearm's space.</summary>
    public static readonly Vector3 Fist = new(0f, -ForearmToFist, 0f);

    public static Skeleton Skeleton { get; } = Build();

    private static Skeleton Build()
    {
        var bones = new List<Bone>
        {
            new(Root, null, Vector3.Zero),
            new(Hips, Root, new Vector3(0f, HipHeight, 0f)),
            new(Chest, Hips, new Vector3(0f, Waist, 0f)),
            new(Head, Chest, new Vector3(0f, Neck, 0f)),
            new(Mouth, Head, MouthAt),
            new(Held, Chest, HeldAt),
        };

        foreach (var side in PrisonerBodySide.Both)
        {
            bones.Add(new Bone(side.Brow, Head, side.Mirror(BrowAt)));
            bones.Add(new Bone(side.Arm, Chest, side.Mirror(Shoulder)));
            bones.Add(new Bone(side.Forearm, side.Arm, new Vector3(0f, -UpperArmLength, 0f)));
            bones.Add(new Bone(side.Thigh, Hips, side.Mirror(HipJoint)));
            bones.Add(new Bone(side.Shin, side.Thigh, new Vector3(0f, -ThighLength, 0f)));
            bones.Add(new Bone(side.Foot, side.Shin, new Vector3(0f, -ShinLength, 0f)));
        }

        return new Skeleton("Prisoner", bones);
    }
}
