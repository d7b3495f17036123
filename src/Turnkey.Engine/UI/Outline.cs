using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;

namespace Turnkey.Engine.UI;

/// <summary>
/// A line drawn round the image or text on the same object while this component is enabled, for highlights that
/// come and go: switching it is cheaper than changing the graphic.
/// </summary>
public sealed class Outline : Component
{
    public Color32 Color { get; set; } = Color32.White;

    /// <summary>The line's width in canvas units.</summary>
    public float Width { get; set; } = 3f;

    public OutlineStyle Style => new(Color, Width);

    /// <summary>The outline a graphic is drawn with: an enabled outline component's, else the graphic's own.</summary>
    public static OutlineStyle? Effective(Graphic graphic, OutlineStyle? own) =>
        graphic.GameObject.GetComponent<Outline>() is { Enabled: true } outline ? outline.Style : own;
}
