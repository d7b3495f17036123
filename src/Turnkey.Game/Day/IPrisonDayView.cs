using Turnkey.Game.Configs;

namespace Turnkey.Game.Day;

/// <summary>
/// The HUD's day bar as the day drives it: a point and a segment per stage, then the night's point, the day's
/// number, and a fill for the current stage. The fill's callback is when the day moves on, so a bar must call it.
/// </summary>
public interface IPrisonDayView
{
    void SetStages(PrisonDayStage[] stages, StageSpritesPair lastPointViewSpritesPair);

    void SetCurrentDay(int day);

    void SetCurrentIndex(int index, bool animated);

    void SetCurrentProgress(float progress, Action? onComplete, bool animated);

    void SetPointCompletedAtIndex(int currentIndex, bool animated);

    void ShowTooltipForStage(PrisonDayStage stage);

    /// <summary>Fades the bar in or out; <paramref name="onCompletion"/> runs once the fade has finished.</summary>
    void SetIsVisible(bool isVisible, bool isAnimated, Action? onCompletion);
}
