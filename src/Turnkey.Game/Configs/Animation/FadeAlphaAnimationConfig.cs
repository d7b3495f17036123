using Turnkey.Engine.Tweening;

namespace Turnkey.Game.Configs.Animation;

/// <summary>How an interface element fades in and out.</summary>
public sealed class FadeAlphaAnimationConfig
{
    /// <summary>Seconds.</summary>
    public float Duration { get; set; }

    public Ease Ease { get; set; }
}
