using System.Numerics;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.UI;

namespace Strivo.Utils;

/// <summary>Tells which texture lies where a ray hit: a textured mesh's own, or a painted ground's heaviest layer.</summary>
public sealed class TextureReader
{
    public Texture? GetTextureFromRaycast(RaycastHit hit) => GetTextureFromRenderer(hit) ?? GetTextureFromTerrain(hit);

    public Texture? GetTextureFromRenderer(RaycastHit hit)
    {
        var hitObject = hit.Collider.GameObject;
        return hitObject.GetComponent<MeshRenderer>() is null ? null : hitObject.GetComponent<SurfaceTexture>()?.MainTexture;
    }

    /// <summary>The diffuse texture of the heaviest layer at the hit point; ties go to the lower layer.</summary>
    public Texture? GetTextureFromTerrain(RaycastHit hit)
    {
        if (hit.Collider.GameObject.GetComponent<PaintedTerrain>() is not { } terrain || terrain.Data.Layers.Count == 0)
        {
            return null;
        }

        var weights = GetTextureValues(hit.Point - terrain.Transform.Position, terrain.Data);
        var best = 0;
        var bestWeight = 0f;
        for (var layer = 0; layer < weights.Length; layer++)
        {
            if (weights[layer] > bestWeight)
            {
                best = layer;
                bestWeight = weights[layer];
            }
        }

        return terrain.Data.Layers[best];
    }

    /// <summary>The weight of every layer in the cell nearest to a point relative to the paint's corner.</summary>
    public float[] GetTextureValues(Vector3 localPoint, TerrainPaint data)
    {
        var last = data.WeightResolution - 1;
        var x = Cell(localPoint.X / data.Width, last);
        var z = Cell(localPoint.Z / data.Length, last);
        var layers = data.Weights.GetLength(2);
        var values = new float[layers];
        for (var layer = 0; layer < layers; layer++)
        {
            values[layer] = data.Weights[x, z, layer];
        }

        return values;
    }

    // A point just off the paint, as a ray grazing the edge may give, reads the edge cell.
    private static int Cell(float fraction, int last) =>
        Math.Clamp((int)MathF.Round(fraction * last, MidpointRounding.ToEven), 0, last);
}
