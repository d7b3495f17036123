using SkiaSharp;
using Turnkey.Engine.UI;

namespace Turnkey.Content.Screens.Purchase;

/// <summary>
/// A sprite drawn with vector shapes on first use: the drawing works in a square of <see cref="DesignSize"/>
/// units, scaled to the sprite's pixels, so that an icon reads the same at any resolution.
/// </summary>
public static class PaintedSprite
{
    /// <summary>The side of the square every drawing is written in.</summary>
    public const float DesignSize = 100f;

    private const int BytesPerPixel = 4;

    public static Sprite Create(string name, int pixels, Action<SKCanvas> draw) =>
        new(name, new Texture(name, pixels, pixels, () => Paint(pixels, draw)));

    private static byte[] Paint(int pixels, Action<SKCanvas> draw)
    {
        var info = new SKImageInfo(pixels, pixels, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(pixels / DesignSize);
            draw(canvas);
        }

        var bytes = new byte[pixels * pixels * BytesPerPixel];
        System.Runtime.InteropServices.Marshal.Copy(bitmap.GetPixels(), bytes, 0, bytes.Length);
        return bytes;
    }
}
