using Turnkey.Engine.Scenes;

namespace Turnkey.Game.Configs;

/// <summary>A workshop machine: the pickable object it makes and how long one takes (seconds).</summary>
public sealed class FactoryConfig
{
    public required Template ProductPrefab { get; init; }

    public float ProductionTime { get; init; }
}
