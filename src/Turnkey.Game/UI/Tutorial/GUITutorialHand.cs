using System.Numerics;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Tweening;
using Turnkey.Engine.UI;
using UiText = Turnkey.Engine.UI.Text;

namespace Turnkey.Game.UI.Tutorial;

/// <summary>
/// The tutorial's pointing hand with its caption: it drags in a small circle for moving, sweeps sideways for
/// looking and presses down for a tap, and fades out when stopped. Its loops run in real time.
/// </summary>
public sealed class GUITutorialHand : Component
{
    public const float MoveRadius = 22f;
    public const float MoveSeconds = 1.4f;
    public const float SweepWidth = 70f;
    public const float SweepSeconds = 0.9f;
    /// <summary>How far the hand pokes towards the button on each tap.</summary>
    public const float TapDepth = 14f;
    public const float TapSeconds = 0.45f;
    public const float PressedScale = 0.85f;

    private Tween _loop;

    /// <summary>The hand itself, moved about its place by the loops.</summary>
    public required RectTransform Hand { get; init; }

    public required Image HandImage { get; init; }

    /// <summary>The hand's look for dragging a control: pointing up, a finger on the glass.</summary>
    public required Sprite DragSprite { get; init; }

    /// <summary>The hand's look for a tap: pointing at the button from its side.</summary>
    public required Sprite TapSprite { get; init; }

    public required CanvasGroup CanvasGroup { get; init; }

    /// <summary>The caption's own group: the caption stays in its place while the hand goes to the control.</summary>
    public required CanvasGroup CaptionGroup { get; init; }

    public required UiText Caption { get; init; }

    /// <summary>The caption's pill, placed low for keys and mouse and above the touch controls for touch.</summary>
    public required RectTransform CaptionPill { get; init; }

    /// <summary>The pill's place over the foot of the view with keys and mouse.</summary>
    public required Vector2 CaptionLowPlace { get; init; }

    /// <summary>The pill's place clear of the touch stick and jump button.</summary>
    public required Vector2 CaptionRaisedPlace { get; init; }

    /// <summary>Whether the caption stands above the touch controls; set before a hint is played.</summary>
    public bool IsCaptionRaised
    {
        get => CaptionPill.AnchoredPosition == CaptionRaisedPlace;
        set => CaptionPill.AnchoredPosition = value ? CaptionRaisedPlace : CaptionLowPlace;
    }

    /// <summary>The hand and its caption together, put in the place of the control it points at.</summary>
    public required RectTransform Root { get; init; }

    public bool IsVisible => CanvasGroup.Alpha > 0f;

    public void PlayMoving(string caption) => Play(caption, DragSprite, MoveSeconds, t =>
    {
        var angle = t * 2f * MathF.PI;
        Hand.AnchoredPosition = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * MoveRadius;
        Hand.Transform.LocalScale = Vector3.One;
    });

    public void PlayRotation(string caption) => Play(caption, DragSprite, SweepSeconds, t =>
    {
        Hand.AnchoredPosition = new Vector2(MathF.Sin(t * 2f * MathF.PI) * SweepWidth / 2f, 0f);
        Hand.Transform.LocalScale = Vector3.One;
    });

    public void PlayTap(string caption) => Play(caption, TapSprite, TapSeconds, t =>
    {
        var press = MathF.Sin(t * MathF.PI);
        Hand.AnchoredPosition = new Vector2(press * TapDepth, 0f);
        var scale = 1f - (1f - PressedScale) * press;
        Hand.Transform.LocalScale = new Vector3(scale, scale, 1f);
    });

    public void Stop()
    {
        _loop.Kill();
        CanvasGroup.Alpha = 0f;
        CaptionGroup.Alpha = 0f;
        Hand.AnchoredPosition = Vector2.Zero;
        Hand.Transform.LocalScale = Vector3.One;
    }

    private void Play(string caption, Sprite look, float seconds, Action<float> pose)
    {
        _loop.Kill();
        HandImage.Sprite = look;
        Caption.Value = caption;
        CanvasGroup.Alpha = 1f;
        CaptionGroup.Alpha = 1f;
        pose(0f);
        _loop = Tween.Float(0f, 1f, seconds, pose).SetLoops(-1).SetEase(Ease.Linear).SetRealTime().SetLink(this);
    }
}
