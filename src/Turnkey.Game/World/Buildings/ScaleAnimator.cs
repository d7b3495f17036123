using Turnkey.Engine.Scenes;
using Turnkey.Engine.Tweening;

namespace Turnkey.Game.World.Buildings;

/// <summary>Tweens its object's scale uniformly to one target size, for a pin that shrinks away.</summary>
public sealed class ScaleAnimator : Component
{
    public const float DefaultDuration = 0.3f;

    private Tween _tween;

    public Ease Ease { get; init; } = Ease.InBack;

    public float Duration { get; init; } = DefaultDuration;

    public required float TargetScale { get; init; }

    public void Play(Action? onComplete)
    {
        _tween.Kill();
        _tween = Transform.ScaleTo(TargetScale, Duration).SetEase(Ease).SetLink(GameObject);
        if (onComplete is not null)
        {
            _tween.OnComplete(onComplete);
        }
    }
}
