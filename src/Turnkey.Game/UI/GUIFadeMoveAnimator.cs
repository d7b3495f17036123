using System.Numerics;
using Turnkey.Engine.Tweening;
using Turnkey.Engine.UI;
using Turnkey.Game.Configs.Animation;

namespace Turnkey.Game.UI;

/// <summary>
/// Shows and hides an interface element by moving it: hidden, it stands a distance away from where it was laid out
/// and shrunk; shown, it is back in its place at its own scale. A group given to it fades along.
/// </summary>
public sealed class GUIFadeMoveAnimator : GUIFadeAnimator
{
    private RectTransform? _rectTransform;
    private Vector2 _shownPosition;
    private Vector2 _hiddenPosition;
    private Tween _tween;

    public required FadeMoveAnimationConfig Config { get; init; }

    public GUIFadeMoveDirection MoveDirection { get; init; } = GUIFadeMoveDirection.Down;

    public Vector3 InitScale { get; init; } = Vector3.One;

    public float Distance { get; init; } = 100f;

    /// <summary>Faded out as the element hides, and in as it shows; none only moves it.</summary>
    public CanvasGroup? FadeGroup { get; init; }

    public override bool IsAnimating => _tween.IsActive;

    /// <summary>Takes the element's laid-out place as where it shows.</summary>
    public override void OnStart()
    {
        _rectTransform = GetComponent<RectTransform>() ?? throw new InvalidOperationException($"{Name} moves no rectangle");
        _shownPosition = _rectTransform.AnchoredPosition;
        _hiddenPosition = _shownPosition + MoveDirection switch
        {
            GUIFadeMoveDirection.Left => new Vector2(-Distance, 0f),
            GUIFadeMoveDirection.Right => new Vector2(Distance, 0f),
            GUIFadeMoveDirection.Up => new Vector2(0f, Distance),
            GUIFadeMoveDirection.Down => new Vector2(0f, -Distance),
            _ => Vector2.Zero,
        };
    }

    public override Tween CreateTween(bool isVisible, Action? onCompletion)
    {
        _tween.Kill();
        var rect = Rect();
        var group = FadeGroup;
        var to = isVisible ? _shownPosition : _hiddenPosition;
        var scale = isVisible ? InitScale : InitScale * Config.InvisibleScale;
        var move = Tween.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, to, Config.Duration).SetEase(Config.Ease).SetLink(this);
        rect.Transform.ScaleTo(scale, Config.Duration).SetEase(Config.Ease).SetLink(this);
        if (group is not null)
        {
            group.BlocksRaycasts = isVisible;
            Tween.To(() => group.Alpha, a => group.Alpha = a, isVisible ? 1f : 0f, Config.Duration).SetEase(Config.Ease).SetLink(this);
        }

        _tween = move.OnComplete(() => onCompletion?.Invoke());
        return _tween;
    }

    public override void ApplyInstantState(bool isVisible)
    {
        var rect = Rect();
        rect.AnchoredPosition = isVisible ? _shownPosition : _hiddenPosition;
        rect.Transform.LocalScale = isVisible ? InitScale : new Vector3(Config.InvisibleScale);
        if (FadeGroup is { } group)
        {
            group.Alpha = isVisible ? 1f : 0f;
            group.BlocksRaycasts = isVisible;
        }
    }

    private RectTransform Rect()
    {
        if (_rectTransform is null)
        {
            OnStart();
        }

        return _rectTransform ?? throw new InvalidOperationException($"{Name} moves no rectangle");
    }
}
