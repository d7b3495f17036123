/*
 * Shows one stage of the day through four overlaid images and a scale. SetState picks which images
 * are active, tints the border and hands the size to Scale, and the six named setters only forward
 * to it. GUIPrisonDayView sets Handler and the sprites after the row is built, by which time the
 * points have already been given their first states. A tap runs from the button through OnSelected
 * to that handler, which finds the stage by this view's position in the row.
 */
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Tweening;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Widgets;
using Turnkey.Game.Configs;

namespace Turnkey.Game.UI.DayBar;

/// <summary>
/// One stage of the day on the day bar: a round badge with the stage's icon, grey while it is ahead, ringed and
/// raised while it is the current stage, green with a tick once it is done. Tapping it tells its stage.
/// </summary>
public sealed class GUIDayStagePointView : GUISegmentPointView
{
    public const float CurrentScale = 1.15f;
    public const float PopScale = 1.35f;
    public const float PopSeconds = 0.25f;

    private static readonly Color32 RegularColor = new(255, 255, 255, 255);

    /// <summary>
    /// Kept so that the next state change can stop a pop still under way, which would otherwise go
    /// on writing the scale over the new one.
    /// </summary>
    private Tween _pop;

    public required Image ValueBorderImage { get; init; }

    public required Image ValueImage { get; init; }

    public required Image DisabledValueImage { get; init; }

    public required Image DoneImage { get; init; }

    /// <summary>Where the stage's tooltip hangs.</summary>
    public required RectTransform TooltipContainerTransform { get; init; }

    public required Button Button { get; init; }

    public required Color32 CurrentColor { get; init; }

    public required Color32 CompletedColor { get; init; }

    /// <summary>
    /// While this is null, a tap does nothing.
    /// </summary>
    public IGUIDayStageViewHandler? Handler { get; set; }

    protected override void Awake() => Button.OnClick.AddListener(OnSelected);

    /// <summary>
    /// There is no check for an unchanged state, so setting Current or Completed again with
    /// animation replays the pop.
    /// </summary>
    public override void SetState(GUISegmentState state, bool animated)
    {
        // Stored before any tween starts, so IsPointCompleted already answers true while the
        // tick's pop is still running.
        State = state;
        switch (state)
        {
            case GUISegmentState.Regular:
                // Regular ignores the animated flag: the pop is stopped and the size returns to 1
                // at once.
                _pop.Kill();
                Transform.LocalScale = System.Numerics.Vector3.One;
                ValueImage.GameObject.SetActive(true);
                DisabledValueImage.GameObject.SetActive(true);
                DoneImage.GameObject.SetActive(false);
                ValueBorderImage.Color = RegularColor;
                break;
            case GUISegmentState.Current:
                ValueImage.GameObject.SetActive(true);
                DisabledValueImage.GameObject.SetActive(false);
                DoneImage.GameObject.SetActive(false);
                ValueBorderImage.Color = CurrentColor;
                Scale(CurrentScale, animated);
                break;
            case GUISegmentState.Completed:
                ValueImage.GameObject.SetActive(true);
                DisabledValueImage.GameObject.SetActive(false);
                DoneImage.GameObject.SetActive(true);
                ValueBorderImage.Color = CompletedColor;
                Scale(1f, animated);
                // Coming from the current stage, an animated finish swells from 1.15 to 1.35, then
                // shrinks to 1.
                break;
        }
    }

    public void SetSpritesPair(StageSpritesPair spritesPair)
    {
        ValueImage.Sprite = spritesPair.ActiveSprite;
        // A stage without a disabled sprite shows its active one in both images.
        DisabledValueImage.Sprite = spritesPair.DisabledSprite ?? spritesPair.ActiveSprite;
    }

    public void OnSelected() => Handler?.DayStageViewSelected(this);

    public void SetCompleted() => SetState(GUISegmentState.Completed, false);

    public void SetCompletedAnimated() => SetState(GUISegmentState.Completed, true);

    public void SetRegular() => SetState(GUISegmentState.Regular, false);

    public void SetRegularAnimated() => SetState(GUISegmentState.Regular, true);

    public void SetCurrent() => SetState(GUISegmentState.Current, false);

    public void SetCurrentAnimated() => SetState(GUISegmentState.Current, true);

    /// <summary>Settles at <paramref name="scale"/>; animated, it first pops past it so the change is seen.</summary>
    private void Scale(float scale, bool animated)
    {
        _pop.Kill();
        if (!animated)
        {
            Transform.LocalScale = new System.Numerics.Vector3(scale);
            return;
        }

        // Each half takes 0.125 seconds, in real time so that a paused game still plays it.
        _pop = Tween.Sequence()
            .Append(Transform.ScaleTo(PopScale, PopSeconds / 2f).SetEase(Ease.OutQuad))
            .Append(Transform.ScaleTo(scale, PopSeconds / 2f).SetEase(Ease.InOutQuad))
            .SetRealTime()
            .SetLink(this);
    }
}
