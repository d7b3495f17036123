namespace Turnkey.Game.Configs;

/// <summary>The one prison: its name, targets, starting buildings and prisoners, and its levels.</summary>
public sealed class PrisonData
{
    public string PrisonName { get; init; } = "";

    public PrisonTargetData[] PrisonTargetDatas { get; init; } = [];

    /// <summary>Buildings that exist from the start; marked built when the saved game loads.</summary>
    public List<BuildingConfig> StartedBuildings { get; init; } = [];

    /// <summary>Prisoners generated for a new game.</summary>
    public int StartPrisonersCount { get; init; }

    /// <summary>Of the starting prisoners, how many wait for admission.</summary>
    public int StartWaitingForAcceptPrisonersCount { get; init; } = 1;

    /// <summary>One entry per prison level, in level order; at least one.</summary>
    public PrisonLevelData[] LevelDatas { get; init; } = [];
}
