using Turnkey.Engine.Scenes;
using Turnkey.Engine.Tweening;
using Turnkey.Engine.UI;

namespace Turnkey.Game.UI.DayBar;

/// <summary>A segment of a segmented bar: a bar between two points that fills as its part is done.</summary>
public abstract class GUISegmentView : Component
{
    /// <summary>Real seconds an animated fill takes.</summary>
    public const float DefaultFillSeconds = 1f;

    private Tween _fill;
    private Action? _pending;

    /// <summary>The fill, horizontal from the left; its fill amount is the progress.</summary>
    public required Image ProgressBar { get; init; }

    public float FillSeconds { get; init; } = DefaultFillSeconds;

    public float Progress => ProgressBar.FillAmount;

    public GUISegmentState State { get; protected set; }

    public abstract void SetState(GUISegmentState state, bool animated);

    /// <summary>
    /// Sets the fill at once, with no callback, or fills to it over a second and then calls
    /// <paramref name="onCompleted"/>. A new fill takes over from the one under way; the callback of the one it
    /// replaced comes at the end of the new one, since whoever waits on it (the day) must still hear of it.
    /// </summary>
    public void SetProgress(float progressRatio, bool animated, Action? onCompleted)
    {
        var target = Math.Clamp(progressRatio, 0f, 1f);
        _fill.Kill();
        if (!animated)
        {
            ProgressBar.FillAmount = target;
            if (_pending is not null)
            {
                _fill = Tween.DelayedCall(0f, RunPending).SetRealTime().SetLink(this);
            }

            return;
        }

        _pending += onCompleted;
        var bar = ProgressBar;
        _fill = Tween.To(() => bar.FillAmount, amount => bar.FillAmount = amount, target, FillSeconds)
            .SetRealTime()
            .SetLink(this)
            .OnComplete(RunPending);
    }

    private void RunPending()
    {
        var pending = _pending;
        _pending = null;
        pending?.Invoke();
    }
}
