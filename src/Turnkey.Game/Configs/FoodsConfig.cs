using Merrowpack.Extensions;
using Turnkey.Engine.Scenes;

namespace Turnkey.Game.Configs;

/// <summary>The food of the canteen, by kind.</summary>
public sealed class FoodsConfig
{
    public FoodSettings[] FoodSettings { get; init; } = [];

    /// <summary>A random template of the first settings of that kind; none when there are none.</summary>
    public Template? GetRandomFoodPrefabByType(FoodType foodType) =>
        Array.Find(FoodSettings, settings => settings.FoodType == foodType)?.FoodPrefabs.RandomObject();
}
