using Turnkey.Engine.Scenes;

namespace Strivo.Utils;

/// <summary>Ground whose look is painted in layers; its paint starts at its object's position.</summary>
public sealed class PaintedTerrain : Component
{
    public required TerrainPaint Data { get; init; }
}
