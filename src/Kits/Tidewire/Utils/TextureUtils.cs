/*
 * Builds single-colour textures by filling a raw pixel buffer, and wraps the smallest of them as a
 * background style.
 */
using Turnkey.Engine.Rendering;
using Turnkey.Engine.UI;

namespace Tidewire.Utils;

/// <summary>Plain-colour textures for the console's backgrounds.</summary>
public static class TextureUtils
{
    private const int BytesPerPixel = 4;

    public static Texture CreateTexture(Color32 color, int width, int height)
    {
        // Four bytes a pixel in red, green, blue, alpha order, so a 2 by 3 texture takes 24 bytes.
        var pixels = new byte[width * height * BytesPerPixel];
        for (var i = 0; i < pixels.Length; i += BytesPerPixel)
        {
            pixels[i] = color.R;
            pixels[i + 1] = color.G;
            pixels[i + 2] = color.B;
            pixels[i + 3] = color.A;
        }

        return new Texture("Console background", width, height, pixels);
    }

    public static BackgroundStyle CreateBackground(Color32 color) => new(CreateTexture(color, 1, 1));
}
