namespace Turnkey.Game.Configs;

/// <summary>One prison level: the buildings to build in it, in building order.</summary>
public sealed class PrisonLevelData
{
    public BuildingConfig[] BuildingConfigs { get; init; } = [];
}
