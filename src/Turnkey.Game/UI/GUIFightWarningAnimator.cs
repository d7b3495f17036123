using System.Numerics;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Tweening;
using Turnkey.Engine.UI;

namespace Turnkey.Game.UI;

/// <summary>
/// Plays a HUD warning (the fight warning, the alarm notice) on the trigger "Show": the warning drops in from above
/// and grows into place, holds a moment, then rises and fades away. Showing again while it plays starts it over.
/// </summary>
public sealed class GUIFightWarningAnimator : Component
{
    public const string ShowTrigger = "Show";

    public const float InSeconds = 0.3f;
    public const float HoldSeconds = 1.4f;
    public const float OutSeconds = 0.45f;

    /// <summary>How far above its place the warning starts and ends, in canvas units.</summary>
    private const float Drop = 60f;
    private const float StartScale = 0.6f;

    private Sequence playing;
    private Vector2 restPosition;
    private bool hasRest;

    public required RectTransform Rect { get; init; }

    public required CanvasGroup CanvasGroup { get; init; }

    /// <summary>Seconds the whole warning lasts.</summary>
    public static float Length => InSeconds + HoldSeconds + OutSeconds;

    public bool IsPlaying => playing.IsActive;

    public void SetTrigger(string trigger)
    {
        if (trigger != ShowTrigger)
        {
            return;
        }

        if (!hasRest)
        {
            restPosition = Rect.AnchoredPosition;
            hasRest = true;
        }

        playing.Kill();
        var rect = Rect;
        var group = CanvasGroup;
        var rest = restPosition;
        var above = rest + new Vector2(0f, Drop);
        GameObject.SetActive(true);
        group.Alpha = 0f;
        rect.AnchoredPosition = above;
        rect.Transform.LocalScale = new Vector3(StartScale);
        playing = Tween.Sequence()
            .Append(Tween.To(() => group.Alpha, a => group.Alpha = a, 1f, InSeconds).SetEase(Ease.OutQuad))
            .Join(Tween.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, rest, InSeconds).SetEase(Ease.OutBack))
            .Join(rect.Transform.ScaleTo(Vector3.One, InSeconds).SetEase(Ease.OutBack))
            .AppendInterval(HoldSeconds)
            .Append(Tween.To(() => group.Alpha, a => group.Alpha = a, 0f, OutSeconds).SetEase(Ease.InQuad))
            .Join(Tween.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, above, OutSeconds).SetEase(Ease.InQuad))
            .AppendCallback(() =>
            {
                rect.AnchoredPosition = rest;
                GameObject.SetActive(false);
            })
            .SetLink(this);
    }
}
