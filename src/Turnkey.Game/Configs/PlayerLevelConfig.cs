namespace Turnkey.Game.Configs;

/// <summary>The player levels; past the last one they repeat from the first.</summary>
public sealed class PlayerLevelConfig
{
    public LevelConfig[] LevelConfigs { get; init; } = [];

    public LevelConfig GetLevelDataForLevel(int levelNumber) => LevelConfigs[levelNumber % LevelConfigs.Length];
}
