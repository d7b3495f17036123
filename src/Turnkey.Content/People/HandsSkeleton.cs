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

    /// <summary>
    /// The elbows, out past the lower corners of the view, so the forearms cross into it diagonally and the navy
    /// sleeves show: a forearm pointing straight ahead from below would be seen end on.
    /// </summary>
    public static readonly Vector3 ArmRoot = new(0.3f, -0.22f, 0.12f);

    public const float ArmRise = -10f;
    public const float ArmInward = -22f;
    public const float ElbowAhead = 0.06f;
    public const float ForearmLength = 0.2f;
    public const float WristDrop = 10f;
    public const float PalmLength = 0.085f;
    public const float FingerCurlAtRest = -12f;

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
