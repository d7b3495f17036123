using Turnkey.Engine.Tweening;

namespace Turnkey.Game.Configs.Animation;

/// <summary>How an interface element fades and shrinks away.</summary>
public sealed class FadeMoveAnimationConfig
{
    public Ease Ease { get; set; }

    /// <summary>Seconds.</summary>
    public float Duration { get; set; }

    /// <summary>The element's scale while hidden.</summary>
    public float InvisibleScale { get; set; } = 0.8f;
}
