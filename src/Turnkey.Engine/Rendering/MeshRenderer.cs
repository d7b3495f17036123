using Turnkey.Engine.Scenes;

namespace Turnkey.Engine.Rendering;

/// <summary>Draws a mesh at its object's transform while enabled and live.</summary>
public sealed class MeshRenderer : Component
{
    public required Mesh Mesh { get; set; }

    public Material Material { get; set; } = Material.Default;

    public bool CastShadows { get; init; } = true;

    /// <summary>A static renderer never moves; the host may merge it with its room's other static geometry.</summary>
    public bool IsStatic { get; init; }

    protected internal override void OnEnable() => RenderRegistry.Add(this);

    protected internal override void OnDisable() => RenderRegistry.Remove(this);
}
