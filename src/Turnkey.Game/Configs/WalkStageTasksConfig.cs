namespace Turnkey.Game.Configs;

/// <summary>
/// Which yard tasks a walk stage asks for: how many, how many fights among them, and either drawn at random or taken
/// in a fixed order of the kinds switched on.
/// </summary>
public readonly record struct WalkStageTasksConfig(
    int NumberOfTasks,
    int CombatTasksNumber,
    bool GenerateRandomly,
    bool PlayGuitarTask,
    bool ReadBookTask,
    bool HealTask,
    bool BasketballTask,
    bool PunchingBagTask,
    bool BarbellsTask,
    bool ParcelTask,
    bool HorizontalBarsTask,
    bool ToiletTask,
    bool DuelTask,
    bool AppeaseTask);
