using Turnkey.Engine.Scenes;
using Turnkey.Engine.Tweening;
using Turnkey.Engine.UI;

namespace Merrowpack.UI;

/// <summary>
/// The kit's fading popover: shown and hidden by fading its group's alpha over a fifth of a second. The last call
/// wins: a show or hide ends the fade of the one before it, so a hide's fade-out never switches off a popover
/// shown after it.
/// </summary>
public class GUIPopover : Component
{
    public const float FadeSeconds = 0.2f;

    private CanvasGroup? _canvasGroup;
    private Tween? fade;
    private TaskCompletionSource? showing;

    public CanvasGroup? CanvasGroup
    {
        get => _canvasGroup ??= GetComponent<CanvasGroup>();
        init => _canvasGroup = value;
    }

    public bool IsShown { get; private set; }

    /// <summary>Shows the popover; the task completes when it is fully visible.</summary>
    public Task Show(bool animated)
    {
        EndFade();
        IsShown = true;
        GameObject.SetActive(true);
        var group = CanvasGroup;
        if (!animated || group is null)
        {
            SetAlpha(1f);
            return Task.CompletedTask;
        }

        var done = showing = new TaskCompletionSource();
        group.Alpha = 0f;
        fade = Tween.To(() => group.Alpha, a => group.Alpha = a, 1f, FadeSeconds).SetLink(this).OnComplete(() => done.TrySetResult());
        return done.Task;
    }

    /// <summary>Hides the popover, deactivating its object once it has faded out.</summary>
    public void Hide(bool animated)
    {
        EndFade();
        IsShown = false;
        var group = CanvasGroup;
        if (!animated || group is null)
        {
            SetAlpha(0f);
            GameObject.SetActive(false);
            return;
        }

        fade = Tween.To(() => group.Alpha, a => group.Alpha = a, 0f, FadeSeconds).SetLink(this).OnComplete(() => GameObject.SetActive(false));
    }

    /// <summary>Stops the fade under way; a show cut short is over, so whoever waits for it goes on.</summary>
    private void EndFade()
    {
        fade?.Kill();
        fade = null;
        showing?.TrySetResult();
        showing = null;
    }

    private void SetAlpha(float alpha)
    {
        if (CanvasGroup is { } group)
        {
            group.Alpha = alpha;
        }
    }
}
