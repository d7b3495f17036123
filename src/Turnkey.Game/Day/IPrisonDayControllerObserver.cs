namespace Turnkey.Game.Day;

/// <summary>Hears the prison day go by: a day starting, each stage starting and ending, and the day's end.</summary>
public interface IPrisonDayControllerObserver
{
    void PrisonDayControllerDayStarted(PrisonDayController controller, int dayNumber);

    void PrisonDayControllerStartedStage(PrisonDayController controller, PrisonDayStage currentStage);

    void PrisonDayControllerStageCompleted(PrisonDayController controller, PrisonDayStage currentStage);

    void PrisonDayControllerCompletedDay(PrisonDayController controller);
}
