namespace Turnkey.Game.Day;

/// <summary>Makes the stages of a day: a new day's, or the saved day's again from its stage keys.</summary>
public interface IPrisonDayControllerStagesGenerator
{
    PrisonDayStage[] GenerateStages();

    PrisonDayStage[] LoadStages(List<string> stagesId);
}
