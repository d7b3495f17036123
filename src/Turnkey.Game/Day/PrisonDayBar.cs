using Turnkey.Engine.Scenes;
using Turnkey.Engine.Tweening;
using Turnkey.Game.Configs;

namespace Turnkey.Game.Day;

/// <summary>
/// The day bar's state without a picture: which stage is current, how full its segment is and which points are
/// done. An animated fill or fade ends a moment later in real time, so the day always moves on after the stage
/// that ended has finished reporting, never inside it. The HUD's drawn bar takes its place once it exists.
/// </summary>
public sealed class PrisonDayBar : Component, IPrisonDayView
{
    /// <summary>Seconds of real time an animated fill or fade takes.</summary>
    public const float AnimationSeconds = 0.5f;

    private readonly HashSet<int> _completedPoints = [];

    public PrisonDayStage[] Stages { get; private set; } = [];

    public StageSpritesPair NightSprites { get; private set; }

    public int CurrentDay { get; private set; }

    public int CurrentIndex { get; private set; }

    public float CurrentProgress { get; private set; }

    public bool IsVisible { get; private set; }

    /// <summary>The stage whose name was shown last.</summary>
    public PrisonDayStage? TooltipStage { get; private set; }

    public bool IsPointCompleted(int index) => _completedPoints.Contains(index);

    public void SetStages(PrisonDayStage[] stages, StageSpritesPair lastPointViewSpritesPair)
    {
        Stages = stages;
        NightSprites = lastPointViewSpritesPair;
        CurrentIndex = 0;
        CurrentProgress = 0f;
        _completedPoints.Clear();
    }

    public void SetCurrentDay(int day) => CurrentDay = day;

    public void SetCurrentIndex(int index, bool animated)
    {
        if (index != CurrentIndex)
        {
            _completedPoints.Add(CurrentIndex);
        }

        CurrentIndex = index;
        _completedPoints.Remove(index);
    }

    public void SetCurrentProgress(float progress, Action? onComplete, bool animated)
    {
        CurrentProgress = Math.Clamp(progress, 0f, 1f);
        Finish(animated, onComplete);
    }

    public void SetPointCompletedAtIndex(int currentIndex, bool animated) => _completedPoints.Add(currentIndex);

    public void ShowTooltipForStage(PrisonDayStage stage) => TooltipStage = stage;

    public void SetIsVisible(bool isVisible, bool isAnimated, Action? onCompletion)
    {
        IsVisible = isVisible;
        Finish(isAnimated, onCompletion);
    }

    private void Finish(bool animated, Action? onCompletion)
    {
        if (onCompletion is null)
        {
            return;
        }

        if (animated)
        {
            Tween.DelayedCall(AnimationSeconds, onCompletion).SetRealTime().SetLink(this);
        }
        else
        {
            onCompletion();
        }
    }
}
