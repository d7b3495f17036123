using System.Numerics;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Tweening;
using Turnkey.Engine.UI;

namespace Turnkey.Game.UI.Tutorial;

/// <summary>
/// Slides the chief's card up into view and fades it in, and back out; each way calls back once it has ended. It
/// runs in real time, since the card may be up while the game stands still.
/// </summary>
public sealed class GUIChiefTutorialViewAnimator : Component
{
    public const float DefaultDuration = 0.3f;

    /// <summary>How far below its place the card starts and ends, in canvas units.</summary>
    public const float DefaultSlide = 60f;

    private Tween _tween;
    private Vector2 _place;
    private bool _hasPlace;

    public required RectTransform Card { get; init; }

    public required CanvasGroup CanvasGroup { get; init; }

    public float Duration { get; init; } = DefaultDuration;

    public float Slide { get; init; } = DefaultSlide;

    public void Show(Action? onShowComplete) => Run(isShown: true, onShowComplete);

    public void Hide(Action? onHideComplete) => Run(isShown: false, onHideComplete);

    private void Run(bool isShown, Action? onComplete)
    {
        if (!_hasPlace)
        {
            _place = Card.AnchoredPosition;
            _hasPlace = true;
        }

        // A replaced animation's callback never comes: the new one says when the card is where it is going.
        _tween.Kill();
        var card = Card;
        var group = CanvasGroup;
        var to = isShown ? 1f : 0f;
        var start = group.Alpha;
        var place = _place;
        var slide = Slide;
        _tween = Tween.Float(start, to, Duration, amount =>
            {
                group.Alpha = amount;
                card.AnchoredPosition = place - new Vector2(0f, (1f - amount) * slide);
            })
            .SetEase(isShown ? Ease.OutBack : Ease.InQuad)
            .SetRealTime()
            .SetLink(this)
            .OnComplete(() => onComplete?.Invoke());
    }
}
