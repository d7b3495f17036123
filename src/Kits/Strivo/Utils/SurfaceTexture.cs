using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;

namespace Strivo.Utils;

/// <summary>
/// The main texture of the material a mesh renderer on this object draws. The engine's materials are vertex
/// coloured, so a surface whose look comes from a texture says so here.
/// </summary>
public sealed class SurfaceTexture : Component
{
    public required Texture MainTexture { get; init; }
}
