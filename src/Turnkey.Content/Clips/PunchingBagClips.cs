using System.Numerics;
using Turnkey.Engine.Animation;
using Turnkey.Engine.Tweening;
using Turnkey.Game.World.Facilities;

namespace Turnkey.Content.Clips;

/// <summary>
/// A punching bag swinging on its chain: one bone at the hook, which a punch tips away from the boxer and lets
/// swing back and forth, each swing smaller, until the bag hangs still again. A series only rocks it.
/// </summary>
public static class PunchingBagClips
{
    public const string Bone = "Bag";

    public const string HangingState = "Hanging";

    /// <summary>Degrees the bag swings out under a hard punch, and under one fist of a series.</summary>
    public const float StrongSwing = 14f;
    public const float QuickSwing = 6f;

    public const float StrongSeconds = 2f;
    public const float QuickSeconds = 1.1f;

    /// <summary>How much of each swing is left on the way back: the bag loses a little more than a third each time.</summary>
    private const float Damping = 0.6f;

    private const int Swings = 4;

    // Declared before the controller, which is built from it as the class is first used.
    private static readonly Pose Still = new("Still");

    public static Skeleton Skeleton { get; } = new("Punching Bag", new Bone(Bone, null, Vector3.Zero));

    public static AnimatorController Controller { get; } = BuildController();

    private static AnimatorController BuildController()
    {
        var controller = new AnimatorController("Punching Bag", Skeleton);
        controller.State(HangingState, Clip.Once(0.1f, HangingState).Key(0f, Still));
        controller.TriggeredState(PunchingBag.StrongAnimation, Swing(PunchingBag.StrongAnimation, StrongSwing, StrongSeconds));
        controller.TriggeredState(PunchingBag.QuickAnimation, Swing(PunchingBag.QuickAnimation, QuickSwing, QuickSeconds));
        controller.Then(PunchingBag.StrongAnimation, HangingState);
        controller.Then(PunchingBag.QuickAnimation, HangingState);
        return controller;
    }

    /// <summary>
    /// Out away from the boxer (towards +z, which tips the hanging bag by a negative pitch), then back and forth,
    /// each swing the damping's share of the last, ending still.
    /// </summary>
    private static Clip Swing(string name, float degrees, float seconds)
    {
        var step = seconds / (Swings + 1);
        var clip = Clip.Once(seconds, name).Key(0f, Still);
        var swing = degrees;
        for (var i = 0; i < Swings; i++)
        {
            var away = i % 2 == 0;
            var pose = new Pose($"{name} {i + 1}").Turn(Bone, pitch: away ? -swing : swing);
            clip.Key(step * (i + 1), pose, i == 0 ? Ease.OutQuad : Clip.DefaultEase);
            swing *= Damping;
        }

        return clip.Key(seconds, Still);
    }
}
