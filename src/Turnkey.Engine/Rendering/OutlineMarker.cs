using Turnkey.Engine.Scenes;

namespace Turnkey.Engine.Rendering;

/// <summary>
/// Asks the host to draw a thin solid outline around the meshes of its object and its children while enabled:
/// the highlight of the thing the player aims at.
/// </summary>
public sealed class OutlineMarker : Component
{
    /// <summary>The outline's default width, as a share of the distance to the camera, so it looks the same near and far.</summary>
    public const float DefaultWidth = 0.01f;

    public Color32 Color { get; set; } = Color32.White;

    /// <summary>How far the outline stands out from the mesh, per metre of distance from the camera.</summary>
    public float Width { get; set; } = DefaultWidth;

    protected internal override void OnEnable() => OutlineRegistry.Add(this);

    protected internal override void OnDisable() => OutlineRegistry.Remove(this);
}
