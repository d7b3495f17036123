using Turnkey.Content.Tuning;
using Turnkey.Game.World.Buildings;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Content.Checks;

/// <summary>Every building a level offers, and every one a new game starts with, has its place in the prison.</summary>
public static class BuildingPlacesCheck
{
    public static IEnumerable<string> Find(GameRun game)
    {
        var buildings = game.Find<BuildingsController>();
        var prison = PrisonTuning.Prison;
        var offered = prison.LevelDatas.SelectMany((level, i) => level.BuildingConfigs.Select(config => (config, where: $"level {i + 1}")))
            .Concat(prison.StartedBuildings.Select(config => (config, where: "the start")));
        foreach (var (config, where) in offered)
        {
            if (buildings.GetBuildingForBuildingConfig(config) is null)
            {
                yield return $"{config.Id} of {where} has no place";
            }
        }
    }
}
