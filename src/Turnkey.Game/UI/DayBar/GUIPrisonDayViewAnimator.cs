using System.Numerics;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Tweening;
using Turnkey.Engine.UI;

namespace Turnkey.Game.UI.DayBar;

/// <summary>
/// Brings the day bar in: it is hidden at once, and after a short wait in real time (so even a paused game shows
/// it) fades in and drops into place from above the view.
/// </summary>
public sealed class GUIPrisonDayViewAnimator : Component
{
    public const float DefaultDelayBeforeShow = 2f;
    public const float DefaultDayViewAnimationDuration = 0.3f;

    private Tween _slide;
    private Tween _delay;

    public required GUIFadeAnimator ContentFadeAnimator { get; init; }

    /// <summary>The row that drops in.</summary>
    public required RectTransform DayViewRect { get; init; }

    /// <summary>The stages' row, live only while the bar is shown.</summary>
    public required GameObject ProgressView { get; init; }

    public required float DayViewHiddenY { get; init; }

    public required float DayViewShownY { get; init; }

    public float DayViewAnimationDuration { get; init; } = DefaultDayViewAnimationDuration;

    public Ease DayViewAnimationEase { get; init; } = Ease.OutBack;

    /// <summary>Real seconds between setting the day up and showing its bar.</summary>
    public float DelayBeforeShow { get; init; } = DefaultDelayBeforeShow;

    public bool IsVisible { get; private set; }

    protected override void Awake() => ContentFadeAnimator.OnStart();

    /// <summary>
    /// Hides the bar at once, then after the wait fades it to <paramref name="isVisible"/> and starts its drop;
    /// <paramref name="onCompletion"/> comes when the fade has ended, without waiting for the drop.
    /// </summary>
    public void SetIsVisible(bool isVisible, bool isAnimated, Action? onCompletion)
    {
        _delay.Kill();
        ContentFadeAnimator.ApplyInstantState(false);
        SetY(DayViewHiddenY);
        IsVisible = false;
        _delay = Tween.DelayedCall(DelayBeforeShow, () => ContentFadeAnimator.SetVisible(isVisible, isAnimated, () =>
            {
                IsVisible = isVisible;
                ProgressView.SetActive(isVisible);
                SetDayViewVisible(isVisible, isAnimated);
                onCompletion?.Invoke();
            }))
            .SetRealTime()
            .SetLink(this);
    }

    public void SetDayViewVisible(bool isVisible, bool animated)
    {
        var target = isVisible ? DayViewShownY : DayViewHiddenY;
        _slide.Kill();
        if (!animated)
        {
            SetY(target);
            return;
        }

        var rect = DayViewRect;
        _slide = Tween.Float(rect.AnchoredPosition.Y, target, DayViewAnimationDuration, SetY)
            .SetEase(DayViewAnimationEase)
            .SetRealTime()
            .SetLink(this);
    }

    public void ShowAnimated() => SetIsVisible(true, true, null);

    public void ShowDayView() => SetDayViewVisible(true, true);

    public void ShowHideView() => SetDayViewVisible(false, true);

    private void SetY(float y) => DayViewRect.AnchoredPosition = new Vector2(DayViewRect.AnchoredPosition.X, y);
}
