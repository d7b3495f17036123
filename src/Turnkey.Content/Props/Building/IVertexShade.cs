using System.Numerics;

namespace Turnkey.Content.Props.Building;

/// <summary>A light factor baked into vertex colours, from 0 (black) to 1 (as painted).</summary>
public interface IVertexShade
{
    float LightAt(Vector3 position, Vector3 normal);
}
