using Turnkey.Engine.UI;

namespace Strivo.Utils;

/// <summary>
/// How a stretch of ground is painted: a grid of weights, one per paint layer in each cell, over a width (x)
/// and a length (z) in metres, and each layer's diffuse texture.
/// </summary>
public sealed class TerrainPaint
{
    public required float Width { get; init; }

    public required float Length { get; init; }

    /// <summary>The diffuse texture of each paint layer, in layer order.</summary>
    public required IReadOnlyList<Texture> Layers { get; init; }

    /// <summary>The weights, indexed by cell along x, cell along z and layer; the grid is square.</summary>
    public required float[,,] Weights { get; init; }

    /// <summary>Cells along each side of the weight grid.</summary>
    public int WeightResolution => Weights.GetLength(0);
}
