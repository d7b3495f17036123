using Turnkey.Engine.Tweening;
using Turnkey.Engine.UI;
using Turnkey.Game.Configs.Animation;

namespace Turnkey.Game.UI;

/// <summary>
/// Fades a group of interface elements in and out through the group's opacity. A group on its way out takes no
/// more clicks, so that nothing faded away can still be pressed.
/// </summary>
public class GUIFadeAlphaAnimator : GUIFadeAnimator
{
    private const float VisibleAlpha = 1f;
    private const float HiddenAlpha = 0f;

    private Tween tween;

    public required FadeAlphaAnimationConfig Config { get; init; }

    public required CanvasGroup CanvasGroup { get; init; }

    public override bool IsAnimating => tween.IsActive;

    public override Tween CreateTween(bool isVisible, Action? onCompletion)
    {
        // Killed without completing, so the replaced animation's callback does not come.
        tween.Kill();
        var group = CanvasGroup;
        group.BlocksRaycasts = isVisible;
        tween = Tween.To(() => group.Alpha, alpha => group.Alpha = alpha, isVisible ? VisibleAlpha : HiddenAlpha, Config.Duration)
            .SetEase(Config.Ease)
            .SetLink(this)
            .OnComplete(() => OnTweenCompleted(isVisible, onCompletion));
        return tween;
    }

    /// <summary>Sets the opacity at once; a running fade is left to reach its own end.</summary>
    public override void ApplyInstantState(bool isVisible)
    {
        CanvasGroup.Alpha = isVisible ? VisibleAlpha : HiddenAlpha;
        CanvasGroup.BlocksRaycasts = isVisible;
    }

    /// <summary>Runs when a fade has reached its end, before the caller's callback.</summary>
    protected virtual void OnTweenCompleted(bool isVisible, Action? onCompletion) => onCompletion?.Invoke();
}
