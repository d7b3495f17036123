using Turnkey.Engine.Scenes;
using Turnkey.Engine.Tweening;
using Turnkey.Engine.UI;

namespace Merrowpack.UI;

/// <summary>The kit's fading popover: shown and hidden by fading its group's alpha over a fifth of a second.</summary>
public class GUIPopover : Component
{
    public const float FadeSeconds = 0.2f;

    private CanvasGroup? _canvasGroup;

    public CanvasGroup? CanvasGroup
    {
        get => _canvasGroup ??= GetComponent<CanvasGroup>();
        init => _canvasGroup = value;
    }

    public bool IsShown { get; private set; }

    /// <summary>Shows the popover; the task completes when it is fully visible.</summary>
    public Task Show(bool animated)
    {
        IsShown = true;
        GameObject.SetActive(true);
        var group = CanvasGroup;
        if (!animated || group is null)
        {
            SetAlpha(1f);
            return Task.CompletedTask;
        }

        var done = new TaskCompletionSource();
        group.Alpha = 0f;
        Tween.To(() => group.Alpha, a => group.Alpha = a, 1f, FadeSeconds).SetLink(this).OnComplete(done.SetResult);
        return done.Task;
    }

    /// <summary>Hides the popover, deactivating its object once it has faded out.</summary>
    public void Hide(bool animated)
    {
        IsShown = false;
        var group = CanvasGroup;
        if (!animated || group is null)
        {
            SetAlpha(0f);
            GameObject.SetActive(false);
            return;
        }

        Tween.To(() => group.Alpha, a => group.Alpha = a, 0f, FadeSeconds).SetLink(this).OnComplete(() => GameObject.SetActive(false));
    }

    private void SetAlpha(float alpha)
    {
        if (CanvasGroup is { } group)
        {
            group.Alpha = alpha;
        }
    }
}
