using Turnkey.Engine.Randomness;
using Turnkey.Game.Configs;

namespace Turnkey.Game.Day;

/// <summary>Which stages a new day has, what its morning asks of the prisoners, and what its yard walk holds.</summary>
public readonly record struct GenerationParameters(
    bool IncludeStartDayStage,
    bool ChangeClothesStep,
    bool ClearCellStep,
    bool IncludeAcceptPrisonersStage,
    bool IncludeFreePrisonersStage,
    bool IncludeOnWalkStage,
    bool IncludeFeedStage,
    bool IncludeOnWalk2Stage,
    WalkStageTasksConfig WalkStageConfig)
{
    /// <summary>The fewest wishes an ordinary walk holds.</summary>
    public const int MinWalkTasks = 3;

    /// <summary>The most wishes an ordinary walk holds.</summary>
    public const int MaxWalkTasks = 4;

    /// <summary>
    /// An ordinary day: every stage but the second walk, a morning that changes clothes and cleans the cells, and a
    /// walk of three or four wishes drawn at random, drawn again on each call.
    /// </summary>
    public static GenerationParameters Default(int combatTasksNumber)
    {
        var tasks = GameRandom.Game.Range(MinWalkTasks, MaxWalkTasks + 1);
        var walk = new WalkStageTasksConfig(tasks, combatTasksNumber, true, false, false, false, false, false, false, false, false, false, false, false);
        return new GenerationParameters(true, true, true, true, true, true, true, false, walk);
    }
}
