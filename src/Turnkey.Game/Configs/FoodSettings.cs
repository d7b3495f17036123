using Turnkey.Engine.Scenes;

namespace Turnkey.Game.Configs;

/// <summary>The templates of one kind of food.</summary>
public sealed class FoodSettings
{
    public FoodType FoodType { get; init; }

    public Template[] FoodPrefabs { get; init; } = [];
}
