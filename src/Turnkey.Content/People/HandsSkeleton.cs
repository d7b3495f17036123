using System.Numerics;
using Turnkey.Engine.Animation;
using Turnkey.Engine.Mathematics;

namespace Turnkey.Content.People;

/// <summary>
/// The bones of the guard's first-person hands, in the space of his eyes: a root that carries both, and on each
/// side an arm root below the view, a forearm, a wrist, a finger group and a thumb. The hands rest thumbs up,
/// palms facing each other, so a closed fist holds a baton upright.
/// </summary>
public static class HandsSkeleton
{
    public const string Root = "Hands";

    /// <summary>Where the arms come into view from: low, a little out from the middle, just ahead of the eyes.</summary>
    public static readonly Vector3 ArmRoot = new(0.2f, -0.36f, 0.02f);

    public const float ArmRise = -22f;
    public const float ArmInward = -9f;
    public const float ElbowAhead = 0.1f;
    public const float ForearmLength = 0.27f;
    public const float WristDrop = 16f;
    public const float PalmLength = 0.09f;
    public const float FingerCurlAtRest = -25f;

    /// <summary>The thumb's root on the palm's inner, upper edge.</summary>
    public static readonly Vector3 ThumbRoot = new(-0.022f, 0.028f, 0.025f);

    public const float ThumbInward = -28f;
    public const float ThumbRise = -18f;

    public static Skeleton Skeleton { get; } = Build();

    private static Skeleton Build()
    {
        var bones = new List<Bone> { new(Root, null, Vector3.Zero) };
        foreach (var side in HandsSide.Both)
        {
            bones.Add(new Bone(side.Arm, Root, side.Mirror(ArmRoot)) { Rotation = Rotations.Euler(ArmRise, side.Turn(ArmInward)) });
            bones.Add(new Bone(side.Forearm, side.Arm, new Vector3(0f, 0f, ElbowAhead)));
            bones.Add(new Bone(side.Wrist, side.Forearm, new Vector3(0f, 0f, ForearmLength)) { Rotation = Rotations.Euler(WristDrop, 0f) });
            bones.Add(new Bone(side.Fingers, side.Wrist, new Vector3(0f, 0f, PalmLength)) { Rotation = Rotations.Euler(0f, side.Turn(FingerCurlAtRest)) });
            bones.Add(new Bone(side.Thumb, side.Wrist, side.Mirror(ThumbRoot)) { Rotation = Rotations.Euler(ThumbRise, side.Turn(ThumbInward)) });
        }

        return new Skeleton("Guard Hands", bones);
    }
}
