using Turnkey.Engine.Animation;
using Turnkey.Engine.Tweening;
using Turnkey.Game.Player.Hands;

namespace Turnkey.Content.Clips;

/// <summary>
/// The guard's view going down when he is beaten and coming up again: the whole body topples sideways about the
/// feet, so the eyes swing down to the floor with the head turned over, and rises the same way.
/// </summary>
public static class CameraClips
{
    public const string Bone = "Fall";

    /// <summary>Degrees of sideways topple; the eyes end about a third of a metre above the floor.</summary>
    public const float FallRoll = 72f;

    /// <summary>A little forward slump, so the floor ahead fills the lower view.</summary>
    public const float FallPitch = 12f;

    public const float FallSeconds = 0.9f;
    public const float RiseSeconds = 1.1f;

    public static readonly Pose Standing = new("Standing");

    public static readonly Pose Fallen = new Pose("Fallen").Turn(Bone, pitch: FallPitch, roll: FallRoll);

    /// <summary>A knee buckles first, then the body drops and lands with a small bounce.</summary>
    public static Clip Defeat() => Clip.Once(FallSeconds, nameof(Defeat))
        .Key(0f, Standing)
        .Key(FallSeconds * 0.25f, new Pose("Buckled").Turn(Bone, pitch: FallPitch, roll: FallRoll * 0.12f), Ease.OutQuad)
        .Key(FallSeconds, Fallen, Ease.OutBounce)
        .RaiseAtEnd(PlayerCameraEvent.DefeatCompleted);

    public static Clip Recover() => Clip.Once(RiseSeconds, nameof(Recover))
        .Key(0f, Fallen)
        .Key(RiseSeconds * 0.4f, new Pose("Propped").Turn(Bone, pitch: FallPitch, roll: FallRoll * 0.6f), Ease.InOutQuad)
        .Key(RiseSeconds, Standing, Ease.OutBack)
        .RaiseAtEnd(PlayerCameraEvent.Recovered);

    public static Clip Still() => Clip.Once(0.1f, nameof(Still)).Key(0f, Standing);
}
