using System.Numerics;
using Turnkey.Engine.Localization;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;
using Turnkey.Game.Configs;
using Turnkey.Game.Day;
using Turnkey.Game.UI.Tooltips;
using UiText = Turnkey.Engine.UI.Text;

namespace Turnkey.Game.UI.DayBar;

/// <summary>
/// The day bar at the top of the HUD: the day's number, then a point for each stage of the day and a last one for
/// the night, joined by bars that fill as each stage's tasks are done. The current stage is raised and ringed,
/// finished ones are ticked, and tapping a point tells what its stage is about. The day drives it.
/// </summary>
public sealed class GUIPrisonDayView : Component, IPrisonDayView, IGUIDayStageViewHandler
{
    private PrisonDayStage[] _stages = [];
    private GUIDayStagePointView? _currentSelectedView;

    /// <summary>The day's number, at the start of the row.</summary>
    public required RectTransform DayContainer { get; init; }

    public required UiText DayLabel { get; init; }

    /// <summary>The day's number as the label says it; its one argument is the number.</summary>
    public required LocalizedString DayText { get; init; }

    public required GUISegmentedProgressView StagesProgressView { get; init; }

    public required GUIPrisonDayViewAnimator Animator { get; init; }

    public required GUITooltipView StageTooltipView { get; init; }

    /// <summary>What the night's point tells.</summary>
    public required LocalizedString SleepLabel { get; init; }

    /// <summary>The icons of the stages that bring none of their own, by stage.</summary>
    public IReadOnlyDictionary<string, StageSpritesPair> StageIcons { get; init; } = new Dictionary<string, StageSpritesPair>();

    /// <summary>The night's icon when the day brings none.</summary>
    public StageSpritesPair NightIcon { get; init; }

    /// <summary>How far left of the first point the middle of the day's number stands.</summary>
    public float DayLabelOffset { get; init; }

    /// <summary>The panel behind the row, sized to reach from the day's number to past the night's point.</summary>
    public RectTransform? Background { get; init; }

    /// <summary>How far the panel reaches past the middle of the night's point, and before the day's number.</summary>
    public float BackgroundPadding { get; init; }

    /// <summary>What the bar makes way for at the top of the view (the guard's health in a fight): while it is up the bar fades away.</summary>
    public GameObject? GivesWayTo { get; init; }

    /// <summary>The bar's own opacity, for making way.</summary>
    public CanvasGroup? WayGroup { get; init; }

    public PrisonDayStage[] Stages => _stages;

    public int CurrentDay { get; private set; }

    public int CurrentIndex => StagesProgressView.CurrentSegmentIndex;

    /// <summary>How full the current stage's bar is, or is filling to.</summary>
    public float CurrentProgress { get; private set; }

    /// <summary>The stage whose tooltip was shown last.</summary>
    public PrisonDayStage? TooltipStage { get; private set; }

    public bool IsVisible => Animator.IsVisible;

    public bool IsPointCompleted(int index) => StagesProgressView.PointViews[index].State == GUISegmentState.Completed;

    /// <summary>Real seconds the bar takes to make way, or to come back.</summary>
    public const float MakeWaySeconds = 0.2f;

    protected override void Awake()
    {
        StageTooltipView.SetVisible(false, false);
        DayContainer.GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (WayGroup is not { } group)
        {
            return;
        }

        var target = GivesWayTo is { } other && other.ActiveInHierarchy ? 0f : 1f;
        var step = Engine.Timing.Time.UnscaledDeltaTime / MakeWaySeconds;
        group.Alpha = target > group.Alpha ? MathF.Min(target, group.Alpha + step) : MathF.Max(target, group.Alpha - step);
        group.BlocksRaycasts = group.Alpha > 0.5f;
    }

    public void SetStages(PrisonDayStage[] stages, StageSpritesPair lastPointViewSpritesPair)
    {
        _stages = stages;
        CurrentProgress = 0f;
        TooltipStage = null;
        _currentSelectedView = null;
        StagesProgressView.SetNumberOfSegments(stages.Length);
        for (var i = 0; i < stages.Length; i++)
        {
            var point = Point(i);
            point.Handler = this;
            point.SetSpritesPair(Icons(stages[i].StageSpritesPair, StageIcons.GetValueOrDefault(stages[i].StageID)));
        }

        if (stages.Length == 0)
        {
            DayContainer.GameObject.SetActive(false);
            return;
        }

        var night = Point(stages.Length);
        night.Handler = this;
        night.SetSpritesPair(Icons(lastPointViewSpritesPair, NightIcon));

        // The day's number stands just before the first point, and the panel spans them all.
        var last = night.GameObject.RequireComponent<RectTransform>().AnchoredPosition.X;
        var first = last - StagesProgressView.SegmentWidth * stages.Length;
        DayContainer.AnchoredPosition = new Vector2(first - DayLabelOffset, DayContainer.AnchoredPosition.Y);
        DayContainer.GameObject.SetActive(true);
        if (Background is { } background)
        {
            var left = first - DayLabelOffset - DayContainer.SizeDelta.X / 2f - BackgroundPadding / 2f;
            var right = last + BackgroundPadding;
            background.AnchoredPosition = new Vector2((left + right) / 2f, background.AnchoredPosition.Y);
            background.SizeDelta = new Vector2(right - left, background.SizeDelta.Y);
        }
    }

    public void SetCurrentDay(int currentDay)
    {
        CurrentDay = currentDay;
        DayLabel.Value = DayText.GetLocalizedString(currentDay.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void SetCurrentIndex(int index, bool animated)
    {
        CurrentProgress = 0f;
        StagesProgressView.SetCurrentSegment(index, animated);
    }

    public void SetCurrentProgress(float progress, Action? onComplete, bool animated)
    {
        CurrentProgress = Math.Clamp(progress, 0f, 1f);
        StagesProgressView.SetCurrentSegmentProgress(progress, onComplete, animated);
    }

    public void SetPointCompletedAtIndex(int currentIndex, bool animated) => StagesProgressView.UpdatePointView(currentIndex, GUISegmentState.Completed, animated);

    public void ShowTooltipForStage(PrisonDayStage stage)
    {
        var index = Array.IndexOf(_stages, stage);
        if (index < 0)
        {
            return;
        }

        TooltipStage = stage;
        ShowTooltip(Point(index), stage.NotificationMessage);
    }

    public void DayStageViewSelected(GUIDayStagePointView stageView)
    {
        var index = Array.IndexOf(StagesProgressView.PointViews, stageView);
        if (index < 0)
        {
            return;
        }

        if (index >= _stages.Length)
        {
            ShowTooltip(stageView, SleepLabel);
            return;
        }

        TooltipStage = _stages[index];
        ShowTooltip(stageView, _stages[index].NotificationMessage);
    }

    /// <summary>
    /// Shows the message under the bar for a few seconds, the tapped point raised; the same point tapped again while
    /// it shows hides it. The tooltip keeps to the middle of the bar, clear of the HUD's corners at any width.
    /// </summary>
    public void ShowTooltip(GUIDayStagePointView view, LocalizedString notificationMessage)
    {
        var visible = !(view == _currentSelectedView && StageTooltipView.IsVisible);
        StageTooltipView.SetVisible(visible, true);
        StageTooltipView.Set(LocalizedString.Empty, notificationMessage, null);
        _currentSelectedView = view;
    }

    public void SetIsVisible(bool isVisible, bool isAnimated, Action? onCompletion) => Animator.SetIsVisible(isVisible, isAnimated, onCompletion);

    /// <summary>Every stage done; nothing in the day calls it.</summary>
    public void Complete() => StagesProgressView.SetProgressViewCompleted(true);

    private GUIDayStagePointView Point(int index) =>
        StagesProgressView.GetPointAtIndex<GUIDayStagePointView>(index) ?? throw new InvalidOperationException($"Point {index} of the day bar is not a stage's");

    private static StageSpritesPair Icons(StageSpritesPair own, StageSpritesPair fallback) => own.ActiveSprite is null ? fallback : own;
}
