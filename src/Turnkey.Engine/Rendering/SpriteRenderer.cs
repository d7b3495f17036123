using System.Numerics;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;

namespace Turnkey.Engine.Rendering;

/// <summary>
/// A flat picture in the world: a sprite drawn on a quad of <see cref="Size"/> metres centred on its object, tinted
/// and faded by <see cref="Color"/>. Only data lives here; the host draws every live one after the solid world,
/// behind nearer walls and blended over what is behind it.
/// </summary>
public sealed class SpriteRenderer : Component
{
    public required Sprite Sprite { get; set; }

    /// <summary>Multiplies the sprite's colours; its alpha fades the whole picture.</summary>
    public Color32 Color { get; set; } = Color32.White;

    /// <summary>Width and height of the quad in metres, before the object's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Turns the quad to face the camera every frame; otherwise it lies in its object's right-up plane.</summary>
    public bool FacesCamera { get; set; }

    /// <summary>Lower orders are drawn first, so higher ones show over them; equal orders go far to near.</summary>
    public int SortOrder { get; set; }

    protected internal override void OnEnable() => SpriteRendererRegistry.Add(this);

    protected internal override void OnDisable() => SpriteRendererRegistry.Remove(this);
}
