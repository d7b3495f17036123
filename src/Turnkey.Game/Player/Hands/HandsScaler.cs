using System.Numerics;
using Turnkey.Engine.Input;
using Turnkey.Engine.Scenes;

namespace Turnkey.Game.Player.Hands;

/// <summary>
/// Fits the first-person hands to the screen's shape once, when they wake. The view's height is fixed, so a narrow
/// screen cuts the sides of the picture away and with them the outer edges of the hands: from the minimum fitting's
/// shape down the hands take its place and scale, from the maximum's up the maximum's, and in between a mix of the two
/// in proportion.
/// </summary>
public sealed class HandsScaler : Component
{
    public required HandsSettings MaxRatioHandsScale { get; init; }

    public required HandsSettings MinRatioHandsScale { get; init; }

    /// <summary>The hands' local place and scale on a screen of this shape.</summary>
    public static (Vector3 Position, Vector3 Scale) Fitting(float aspect, HandsSettings min, HandsSettings max)
    {
        if (aspect <= min.TargetScreenRation)
        {
            return (min.HandsPosition, min.HandsScale);
        }

        if (aspect >= max.TargetScreenRation)
        {
            return (max.HandsPosition, max.HandsScale);
        }

        var t = (aspect - min.TargetScreenRation) / (max.TargetScreenRation - min.TargetScreenRation);
        return (Vector3.Lerp(min.HandsPosition, max.HandsPosition, t), Vector3.Lerp(min.HandsScale, max.HandsScale, t));
    }

    protected override void Awake()
    {
        var (position, scale) = Fitting(Screen.Aspect, MinRatioHandsScale, MaxRatioHandsScale);
        Transform.LocalPosition = position;
        Transform.LocalScale = scale;
    }
}
