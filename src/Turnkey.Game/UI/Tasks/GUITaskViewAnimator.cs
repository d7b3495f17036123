using System.Numerics;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Tweening;
using Turnkey.Engine.UI;

namespace Turnkey.Game.UI.Tasks;

/// <summary>
/// How a task card comes and goes: it slides in from the edge of the view and fades up; done, it pops, shows its
/// check and slides back out. The card's place in the column is the list's business; this moves only its face.
/// </summary>
public sealed class GUITaskViewAnimator : Component
{
    private Action? _onCreatedCompleted;
    private Action? _onFinished;
    private Tween _tween;

    /// <summary>The card's face, moved and faded while the card itself keeps its place.</summary>
    public required RectTransform Face { get; init; }

    public required CanvasGroup Group { get; init; }

    /// <summary>Shown over the card as it leaves, when its task was done rather than failed.</summary>
    public required GameObject DoneMark { get; init; }

    public float SlideDistance { get; init; } = 120f;

    public float CreateSeconds { get; init; } = 0.35f;

    public float FinishSeconds { get; init; } = 0.6f;

    public bool IsPlaying => _tween.IsActive;

    public void PlayCreated(Action? onCompleted)
    {
        _onCreatedCompleted = onCompleted;
        _tween.Kill();
        DoneMark.SetActive(false);
        Face.AnchoredPosition = new Vector2(-SlideDistance, 0f);
        Group.Alpha = 0f;
        var slide = Tween.To(() => Face.AnchoredPosition.X, x => Face.AnchoredPosition = new Vector2(x, 0f), 0f, CreateSeconds).SetEase(Ease.OutBack);
        Tween.To(() => Group.Alpha, a => Group.Alpha = a, 1f, CreateSeconds * 0.6f).SetLink(GameObject);
        _tween = slide.SetLink(GameObject).OnComplete(OnCreateCompleted);
    }

    /// <summary>Plays the card's way out; <paramref name="isDone"/> shows the check first.</summary>
    public void PlayFinished(bool isDone, Action? onFinished)
    {
        _onFinished = onFinished;
        _tween.Kill();
        DoneMark.SetActive(isDone);
        Face.AnchoredPosition = Vector2.Zero;
        Group.Alpha = 1f;
        var hold = FinishSeconds * 0.5f;
        Face.Transform.PunchScale(new Vector3(0.08f), hold, vibrato: 6).SetLink(GameObject);
        var slide = Tween.To(() => Face.AnchoredPosition.X, x => Face.AnchoredPosition = new Vector2(x, 0f), -SlideDistance, FinishSeconds - hold)
            .SetDelay(hold)
            .SetEase(Ease.InQuad);
        Tween.To(() => Group.Alpha, a => Group.Alpha = a, 0f, FinishSeconds - hold).SetDelay(hold).SetLink(GameObject);
        _tween = slide.SetLink(GameObject).OnComplete(OnFinishCompleted);
    }

    public void OnCreateCompleted()
    {
        var callback = _onCreatedCompleted;
        _onCreatedCompleted = null;
        callback?.Invoke();
    }

    public void OnFinishCompleted()
    {
        var callback = _onFinished;
        _onFinished = null;
        callback?.Invoke();
    }
}
