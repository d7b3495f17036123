namespace Turnkey.Engine.UI;

/// <summary>
/// A picture to draw: a rectangle of a texture, in texture pixels with the origin at the texture's top left, and an
/// optional nine-slice border (left, bottom, right, top) that keeps its size while the middle stretches.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture)
        : this(name, texture, new Rect(0f, 0f, texture.Width, texture.Height))
    {
    }

    public Sprite(string name, Texture texture, Rect pixelRect)
    {
        Name = name;
        Texture = texture;
        PixelRect = pixelRect;
    }

    public string Name { get; }

    public Texture Texture { get; }

    /// <summary>The sprite's part of the texture, in pixels from the texture's top left.</summary>
    public Rect PixelRect { get; }

    /// <summary>Nine-slice border in texture pixels: left, bottom, right, top; zero for a plain stretch.</summary>
    public SliceBorder Border { get; init; }

    public float Width => PixelRect.Width;

    public float Height => PixelRect.Height;

    public override string ToString() => Name;
}
