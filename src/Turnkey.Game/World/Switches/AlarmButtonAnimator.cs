using System.Numerics;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Tweening;

namespace Turnkey.Game.World.Switches;

/// <summary>Presses an alarm button's cap in and lets it spring back.</summary>
public sealed class AlarmButtonAnimator : Component
{
    public const float DefaultDuration = 1f;
    public const float DefaultDeepness = 0.2f;

    private Vector3 _initialScale;
    private Vector3 _initialPosition;
    private Sequence _currentTween;

    /// <summary>The cap that is pressed.</summary>
    public required Transform Target { get; init; }

    public float Duration { get; init; } = DefaultDuration;

    public Vector3 MinScale { get; init; } = new(0.5f, 0.5f, 0.5f);

    /// <summary>How far the cap sinks along its local x axis, which points out of the box.</summary>
    public float Deepness { get; init; } = DefaultDeepness;

    public bool IsPlaying => _currentTween.IsActive;

    /// <summary>Presses the cap; pressing again mid-way starts over from where the cap is.</summary>
    public void PlayAnimation()
    {
        _currentTween.Kill();
        var half = Duration * 0.5f;
        _currentTween = Tween.Sequence()
            .Append(Target.ScaleTo(MinScale, half).SetEase(Ease.InOutQuad))
            .Join(Target.LocalMoveTo(_initialPosition - new Vector3(Deepness, 0f, 0f), half).SetEase(Ease.InOutQuad))
            .Append(Target.ScaleTo(_initialScale, half).SetEase(Ease.InOutQuad))
            .Join(Target.LocalMoveTo(_initialPosition, half).SetEase(Ease.InOutQuad))
            .SetLink(this);
    }

    protected override void Awake()
    {
        _initialScale = Target.LocalScale;
        _initialPosition = Target.LocalPosition;
    }
}
