namespace Turnkey.Game.Day;

/// <summary>Hears how far a day stage has got and when it is done.</summary>
public interface IPrisonDayStageObserver
{
    void PrisonDayStageUpdatedProgress(PrisonDayStage stage, float progress);

    void PrisonDayStageCompleted(PrisonDayStage stage);
}
