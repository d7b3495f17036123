using Turnkey.Engine.Scenes;
using Turnkey.Engine.Tweening;
using Turnkey.Game.UI.Money;

namespace Turnkey.Game.UI.Level;

/// <summary>
/// Runs the day-complete popover's payday: once the popover is up the money panel comes into view over it, then
/// prisoner after prisoner, a moment apart, his days count down and his coins fly into the panel. When every one
/// has finished, the day hears that the popover is up, the money panel goes, and the tap to go on is offered.
/// </summary>
public sealed class GUIDayCompletedAnimator : Component
{
    public const float DefaultShowMoneyPanelDelay = 0.5f;

    /// <summary>Real seconds between one prisoner's payday and the next.</summary>
    public const float StaggerSeconds = 0.15f;

    private GUIDayCompletePopover? _dayCompletePopover;
    private GUIMoneyPanel? _moneyPanel;
    private GUIFadeAnimator? _moneyPanelAnimator;
    private Action? _onPopoverShown;
    private int _totalViewsAnimations;
    private int _completedViewsAnimations;

    /// <summary>Real seconds after the popover is up before the money panel comes.</summary>
    public float ShowMoneyPanelDelay { get; init; } = DefaultShowMoneyPanelDelay;

    public void Init(GUIDayCompletePopover popover, GUIMoneyPanel moneyPanel, GUIFadeAnimator moneyPanelAnimator)
    {
        _dayCompletePopover = popover;
        _moneyPanel = moneyPanel;
        _moneyPanelAnimator = moneyPanelAnimator;
    }

    public void AnimateDayComplete(Action onPopoverShown, Action onDone, Action onDisapeared)
    {
        var popover = _dayCompletePopover ?? throw new InvalidOperationException($"{nameof(GUIDayCompletedAnimator)} on {Name} has not been initialised");
        _onPopoverShown = onPopoverShown;
        popover.Show(OnPopoverVisible, onDone, onDisapeared);
    }

    private void OnPopoverVisible()
    {
        Tween.DelayedCall(ShowMoneyPanelDelay, () =>
            {
                _moneyPanel?.OrderController?.SetMaxOrder();
                if (_moneyPanelAnimator is { } fade)
                {
                    // The money panel is shared: a fade another screen starts on it (an advertisement's reward
                    // landing) replaces this one without its completion, and the pay must be shown all the same.
                    fade.CreateTween(true, null).OnKill(WhileAlive(AnimateViews));
                    return;
                }

                AnimateViews();
            })
            .SetRealTime()
            .SetLink(this);
    }

    /// <summary>Every prisoner's countdown and coins, each a moment after the one before.</summary>
    public void AnimateViews()
    {
        var views = _dayCompletePopover?.Views.ToArray() ?? [];
        _totalViewsAnimations = views.Length * 2;
        _completedViewsAnimations = 0;

        // With nobody in the cells there is nothing to pay; the day goes on at once.
        if (views.Length == 0)
        {
            Finish();
            return;
        }

        var timeline = Tween.Sequence();
        for (var i = 0; i < views.Length; i++)
        {
            var view = views[i];
            if (_moneyPanel is { } panel)
            {
                view.Init(panel);
            }

            timeline.InsertCallback(i * StaggerSeconds, () =>
            {
                view.AnimateReward(OnViewAnimationComplete);
                view.AnimateDayDecrease().OnComplete(OnViewAnimationComplete);
            });
        }

        timeline.SetRealTime().SetLink(this);
    }

    public void OnViewAnimationComplete()
    {
        _completedViewsAnimations++;
        if (_completedViewsAnimations == _totalViewsAnimations)
        {
            Finish();
        }
    }

    private void Finish()
    {
        var shown = _onPopoverShown;
        _onPopoverShown = null;
        shown?.Invoke();
        if (_moneyPanelAnimator is not { } fade)
        {
            Done();
            return;
        }

        // Killed by another screen's fade or run to its end, the fade is over: the tap to go on comes either way.
        fade.CreateTween(false, null).OnKill(WhileAlive(Done));
    }

    /// <summary>A fade's end that does nothing once the popover is gone with its scene, which kills the fade too.</summary>
    private Action WhileAlive(Action then) => () =>
    {
        if (this.Exists())
        {
            then();
        }
    };

    private void Done()
    {
        _moneyPanel?.OrderController?.ResetOrder();
        _dayCompletePopover?.SetSkipActive(true);
    }
}
