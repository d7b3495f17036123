namespace Turnkey.Game.Configs;

/// <summary>The buildings split into starting and bought ones. The game reads the prison data instead.</summary>
public sealed class BuildingsConfig
{
    public List<BuildingConfig> StartedBuildings { get; init; } = [];

    public int StartPrisonersCount { get; init; }

    public List<BuildingConfig> Purchases { get; init; } = [];

    /// <summary>Index among the starting buildings, else among the bought ones after them (-1 after them when in neither).</summary>
    public int GetConfigIndex(BuildingConfig config)
    {
        var started = StartedBuildings.IndexOf(config);
        return started >= 0 ? started : Purchases.IndexOf(config) + StartedBuildings.Count;
    }
}
