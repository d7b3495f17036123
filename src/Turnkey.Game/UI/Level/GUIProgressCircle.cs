using System.Numerics;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Tweening;
using Turnkey.Engine.UI;

namespace Turnkey.Game.UI.Level;

/// <summary>
/// A ring that fills clockwise from the top, with a small bead riding its leading edge. A new fill cuts the one
/// under way short and runs its completion first, so a quick run of arrivals never loses a completion.
/// </summary>
public sealed class GUIProgressCircle : Component
{
    public const float DefaultRotationOffset = 120f;
    public const float DefaultFillDuration = 1f;

    private const float DegreesToRadians = MathF.PI / 180f;
    private const float FullTurn = 360f;

    private Tween _fillTweener;
    private Action? _onComplete;
    private float _beadAngle;
    private float _placedForWidth;

    /// <summary>The ring, filled radially; its fill amount is the progress.</summary>
    public required Image ProgressImage { get; init; }

    /// <summary>The bead on the rim at the fill's leading edge.</summary>
    public required RectTransform SmallCircle { get; init; }

    public float RotationOffset { get; init; } = DefaultRotationOffset;

    /// <summary>Seconds of game time a fill takes.</summary>
    public float FillDuration { get; init; } = DefaultFillDuration;

    public float Progress => ProgressImage.FillAmount;

    public bool IsFilling => _fillTweener.IsActive;

    /// <summary>Sets the ring at once; the fill under way stops and its completion does not come.</summary>
    public void SetProgress(float progress)
    {
        _fillTweener.Kill();
        _onComplete = null;
        Apply(progress);
    }

    /// <summary>Fills the ring from where it stands to <paramref name="targetProgress"/>; <paramref name="onComplete"/> comes at the end.</summary>
    public void AnimateProgress(float targetProgress, Action? onComplete)
    {
        _fillTweener.Kill();
        var pending = _onComplete;
        _onComplete = null;
        pending?.Invoke();

        _onComplete = onComplete;
        _fillTweener = Tween.Float(ProgressImage.FillAmount, Math.Clamp(targetProgress, 0f, 1f), FillDuration, Apply)
            .SetEase(Ease.Linear)
            .SetLink(this)
            .OnComplete(() =>
            {
                var completed = _onComplete;
                _onComplete = null;
                completed?.Invoke();
            });
    }

    /// <summary>Puts the bead at <paramref name="angle"/> degrees clockwise from the top, turned to follow the rim.</summary>
    public void UpdateSmallCircle(float angle)
    {
        _beadAngle = angle;
        _placedForWidth = ProgressImage.RectTransform.Rect.Width;
        var place = CalculatePositionOnCircle(angle);
        // The bead is laid out from its anchored position, so that is where it is put; the layout would undo a
        // transform's position.
        SmallCircle.AnchoredPosition = new Vector2(place.X, place.Y);
        SmallCircle.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (RotationOffset - angle) * DegreesToRadians);
    }

    /// <summary>The ring's size is known only once it has been laid out: the bead is put on its rim again when it changes.</summary>
    protected override void LateUpdate()
    {
        if (ProgressImage.RectTransform.Rect.Width != _placedForWidth)
        {
            UpdateSmallCircle(_beadAngle);
        }
    }

    /// <summary>The bead's place for <paramref name="angle"/>: on the ring's middle line, 0 straight above the centre, 90 to the right.</summary>
    public Vector3 CalculatePositionOnCircle(float angle)
    {
        var radius = ProgressImage.RectTransform.Rect.Width / 2f - SmallCircle.Rect.Width / 2f;
        var radians = angle * DegreesToRadians;
        return new Vector3(radius * MathF.Sin(radians), radius * MathF.Cos(radians), 0f);
    }

    private void Apply(float progress)
    {
        var fill = float.IsFinite(progress) ? Math.Clamp(progress, 0f, 1f) : 0f;
        ProgressImage.FillAmount = fill;
        UpdateSmallCircle(fill * FullTurn);
    }
}
