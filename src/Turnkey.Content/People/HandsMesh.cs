using System.Numerics;
using Turnkey.Content.Props.Building;
using Turnkey.Content.Tuning;
using Turnkey.Engine.Animation;
using Turnkey.Engine.Rendering;

namespace Turnkey.Content.People;

/// <summary>
/// The guard's two forearms and hands as one skinned mesh: navy sleeves ending in a bright blue cuff, and big,
/// blocky hands in navy gloves with four chunky fingers and a thumb. Each piece is modelled in its bone's own space and
/// follows that bone alone, as rigid low-poly limbs do.
/// </summary>
public static class HandsMesh
{
    private const float Bevel = 0.012f;
    private const float SmallBevel = 0.006f;

    // Sleeves and cuffs, in the arm's and forearm's space (z along the limb).
    private const float SleeveHalf = 0.046f;
    private const float UpperSleeveBack = -0.2f;
    private const float CuffStart = HandsSkeleton.ForearmLength - 0.04f;
    private const float CuffEnd = HandsSkeleton.ForearmLength - 0.008f;
    private const float CuffHalf = 0.052f;

    // The hand, thumb up and palm inward: thin across x, tall in y, long in z.
    private const float WristHalfThickness = 0.03f;
    private const float WristHalfHeight = 0.036f;
    private const float WristBack = -0.03f;
    private const float WristFront = 0.012f;
    private const float PalmHalfThickness = 0.029f;
    private const float PalmHalfHeight = 0.045f;
    private const float FingerCount = 4f;
    private const float FingerGap = 0.004f;
    private const float FingerHalfThickness = 0.026f;
    private const float FingerLength = 0.075f;
    private const float FingerShortening = 0.008f;
    private const float ThumbHalf = 0.017f;
    private const float ThumbLength = 0.062f;

    public static Mesh Build(Skeleton skeleton)
    {
        var pieces = new SkinnedPieces(skeleton);
        foreach (var side in HandsSide.Both)
        {
            pieces.Add(side.Arm, Shapes.Block(new Vector3(-SleeveHalf, -SleeveHalf, UpperSleeveBack), new Vector3(SleeveHalf, SleeveHalf, HandsSkeleton.ElbowAhead), Bevel), Palette.GuardSleeve);
            pieces.Add(side.Forearm, Shapes.Block(new Vector3(-SleeveHalf, -SleeveHalf, -Bevel), new Vector3(SleeveHalf, SleeveHalf, CuffStart), Bevel), Palette.GuardSleeve);
            pieces.Add(side.Forearm, Shapes.Block(new Vector3(-CuffHalf, -CuffHalf, CuffStart), new Vector3(CuffHalf, CuffHalf, CuffEnd), Bevel), Palette.GuardCuff);
            pieces.Add(side.Wrist, Shapes.Block(new Vector3(-WristHalfThickness, -WristHalfHeight, WristBack), new Vector3(WristHalfThickness, WristHalfHeight, WristFront), SmallBevel), Palette.GuardGlove);
            pieces.Add(side.Wrist, Shapes.Block(new Vector3(-PalmHalfThickness, -PalmHalfHeight, 0f), new Vector3(PalmHalfThickness, PalmHalfHeight, HandsSkeleton.PalmLength + Bevel), Bevel), Palette.GuardGlove);
            AddFingers(pieces, side);
            pieces.Add(side.Thumb, Shapes.Block(new Vector3(-ThumbHalf, -ThumbHalf, -ThumbHalf), new Vector3(ThumbHalf, ThumbHalf, ThumbLength), SmallBevel), Palette.GuardGlove);
        }

        return pieces.Build("Guard Hands");
    }

    /// <summary>Four fingers stacked from the index at the top to the little finger, each a touch shorter.</summary>
    private static void AddFingers(SkinnedPieces pieces, HandsSide side)
    {
        var height = (PalmHalfHeight * 2f - FingerGap * (FingerCount - 1f)) / FingerCount;
        for (var i = 0; i < FingerCount; i++)
        {
            var top = PalmHalfHeight - i * (height + FingerGap);
            var length = FingerLength - i * FingerShortening;
            var finger = Shapes.Block(new Vector3(-FingerHalfThickness, top - height, -Bevel), new Vector3(FingerHalfThickness, top, length), SmallBevel);
            pieces.Add(side.Fingers, finger, Palette.GuardGlove);
        }
    }
}
