using System.Numerics;
using Turnkey.Engine.Tweening;
using Turnkey.Game.Sound;

namespace Turnkey.Game.Player.Pickables;

/// <summary>
/// A carried object of its own kind: the basketball of the basketball court. A prisoner throws it at the hoop in
/// an arc and dribbles it, bouncing it off the ground with a squash.
/// </summary>
public sealed class Ball : PickableObject
{
    /// <summary>How high above the ground the dribbled ball bounces, in metres.</summary>
    public const float DribbleGroundHeight = 0.2f;

    /// <summary>How the throw's height runs from start to target; a straight line when none is given.</summary>
    public Func<float, float>? AnimationCurve { get; init; }

    public float FlayDuration { get; init; } = 1f;

    public float DribbleDownDuration { get; init; } = 0.1f;

    /// <summary>The ball's height at the bottom of a bounce, as a share of its own.</summary>
    public float CompressionAmount { get; init; } = 0.5f;

    public float CompressionDuration { get; init; } = 0.05f;

    public float ReturnDuration { get; init; } = 0.2f;

    public SFXAudioSource? SfxAudioSource { get; init; }

    /// <summary>Flies the ball to the target; when it gets there it falls free with the bounce sound.</summary>
    public void ThrowBall(Vector3 targetPosition)
    {
        Transform.SetParent(null, keepWorld: true);
        Transform.MoveX(targetPosition.X, FlayDuration).SetEase(Ease.Linear).SetLink(this);
        Transform.MoveZ(targetPosition.Z, FlayDuration).SetEase(Ease.Linear).SetLink(this);
        var height = Transform.MoveY(targetPosition.Y, FlayDuration).SetLink(this);
        height = AnimationCurve is { } curve ? height.SetEase(curve) : height.SetEase(Ease.Linear);
        height.OnComplete(() =>
        {
            SfxAudioSource?.Play();
            if (RigidbodyComponent is { } body)
            {
                body.IsKinematic = false;
            }

            if (ColliderComponent is { } collider)
            {
                collider.Enabled = true;
            }
        });
    }

    /// <summary>One bounce: down to the ground, a squash with the sound, back up to the hand.</summary>
    public void Dribble()
    {
        var position = Transform.Position;
        var ground = new Vector3(position.X, DribbleGroundHeight, position.Z);
        Tween.Sequence()
            .Append(Transform.MoveTo(ground, DribbleDownDuration).SetEase(Ease.InQuad))
            .AppendCallback(() => SfxAudioSource?.Play())
            .Append(Transform.ScaleY(CompressionAmount, CompressionDuration).SetEase(Ease.OutQuad))
            .Append(Transform.ScaleY(1f, CompressionDuration).SetEase(Ease.InQuad))
            .Append(Transform.LocalMoveTo(Vector3.Zero, ReturnDuration).SetEase(Ease.OutQuad))
            .SetLink(this);
    }
}
