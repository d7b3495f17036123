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

    /// <summary>
    /// Boxes in the mesh's space that it fills solidly from their bottom to their top, such as walls: nothing can be
    /// seen through them, so the host may skip drawing what they hide. Only a static renderer's count.
    /// </summary>
    public IReadOnlyList<Bounds> SightBlockers { get; init; } = [];

    protected internal override void OnEnable() => RenderRegistry.Add(this);

    protected internal override void OnDisable() => RenderRegistry.Remove(this);
}
