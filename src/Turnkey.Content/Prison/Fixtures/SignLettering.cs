using System.Numerics;
using Turnkey.Content.Tuning;
using Turnkey.Engine.Mathematics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Text;
using Turnkey.Engine.UI;

namespace Turnkey.Content.Prison.Fixtures;

/// <summary>
/// The words of a door's sign painted into a picture: the bold face's distance field drawn large and edged
/// cleanly, white on clear, so the sign's plate shows round the letters and a tint could colour them.
/// </summary>
public static class SignLettering
{
    /// <summary>Picture pixels from the plate's top to its bottom.</summary>
    public const int Height = 128;

    /// <summary>How much of the picture's height a capital fills.</summary>
    private const float CapShare = 0.5f;

    /// <summary>Clear pixels either side of the words, in capital heights.</summary>
    private const float SideMargin = 0.7f;

    /// <summary>Extra room between letters, in capital heights, as painted signs are spaced.</summary>
    private const float Tracking = 0.08f;

    /// <summary>A plate lighter than this (0 to 255) takes dark words.</summary>
    private const float PaleAbove = 170f;

    private const int BytesPerPixel = 4;
    private const byte Full = 255;
    private const float FieldMiddle = 128f;
    private const float FieldSteps = 127f;
    private const int CapitalLetter = 'H';

    /// <summary>The width in pixels the words take at <see cref="Height"/>, margins included.</summary>
    public static int WidthOf(string words)
    {
        var font = Fonts.Bold;
        var scale = Scale(font);
        var width = 0f;
        foreach (var character in words)
        {
            width += (font.GetGlyph(character).Advance * scale) + Track(font);
        }

        return (int)MathF.Ceiling(width - Track(font) + (2f * SideMargin * CapHeight(font) * scale));
    }

    /// <summary>A picture of the words, made when it is first drawn.</summary>
    public static Texture Paint(string words) => new($"Sign {words}", WidthOf(words), Height, () => PaintPixels(words));

    /// <summary>The width of a plate <paramref name="plateHeight"/> tall that the words fill.</summary>
    public static float PlateWidth(string words, float plateHeight) => plateHeight * WidthOf(words) / Height;

    /// <summary>
    /// Lays the words on a plate of the given colour: a picture under <paramref name="parent"/> centred at
    /// <paramref name="centre"/>, read from the side <paramref name="facing"/> points to; white on a deep plate,
    /// dark on a pale one. Pictures of the same words share one texture, through <paramref name="pictures"/>.
    /// </summary>
    public static GameObject Lay(GameObject parent, Dictionary<string, Sprite> pictures, string words, Vector3 centre, Vector3 facing, float plateHeight, Color32 plate)
    {
        if (!pictures.TryGetValue(words, out var picture))
        {
            picture = new Sprite(words, Paint(words));
            pictures.Add(words, picture);
        }

        var holder = parent.AddChild($"{words} Words");
        holder.Transform.Position = centre;

        // The picture's plane is its object's right and up: the object looks into the plate, as a reader does.
        holder.Transform.Rotation = Rotations.Yaw(MathF.Atan2(-facing.X, -facing.Z) * (180f / MathF.PI));
        holder.Add(new SpriteRenderer { Sprite = picture, Size = new Vector2(PlateWidth(words, plateHeight), plateHeight), Color = InkFor(plate) });
        return holder;
    }

    private static Color32 InkFor(Color32 plate) =>
        (0.2126f * plate.R) + (0.7152f * plate.G) + (0.0722f * plate.B) > PaleAbove ? Palette.LabelInk : Palette.SignWords;

    private static byte[] PaintPixels(string words)
    {
        var font = Fonts.Bold;
        var atlas = font.Atlas;
        var field = atlas.Pixels;
        var scale = Scale(font);
        var width = WidthOf(words);
        var pixels = new byte[width * Height * BytesPerPixel];
        for (var i = 0; i < pixels.Length; i += BytesPerPixel)
        {
            pixels[i] = Full;
            pixels[i + 1] = Full;
            pixels[i + 2] = Full;
        }

        var baseline = (Height + (CapHeight(font) * scale)) / 2f;
        var pen = SideMargin * CapHeight(font) * scale;
        foreach (var character in words)
        {
            var glyph = font.GetGlyph(character);
            if (glyph.HasShape)
            {
                PaintGlyph(glyph, field, atlas.Width, atlas.Spread, scale, pen, baseline, pixels, width);
            }

            pen += (glyph.Advance * scale) + Track(font);
        }

        return pixels;
    }

    private static void PaintGlyph(Glyph glyph, byte[] field, int atlasWidth, float spread, float scale, float pen, float baseline, byte[] pixels, int width)
    {
        var left = pen + (glyph.QuadLeft * scale);
        var top = baseline - ((glyph.QuadBottom + glyph.QuadHeight) * scale);
        var fromX = Math.Max(0, (int)MathF.Floor(left));
        var toX = Math.Min(width, (int)MathF.Ceiling(left + (glyph.QuadWidth * scale)));
        var fromY = Math.Max(0, (int)MathF.Floor(top));
        var toY = Math.Min(Height, (int)MathF.Ceiling(top + (glyph.QuadHeight * scale)));
        for (var y = fromY; y < toY; y++)
        {
            for (var x = fromX; x < toX; x++)
            {
                var u = ((x + 0.5f - left) / scale) - 0.5f;
                var v = ((y + 0.5f - top) / scale) - 0.5f;
                var value = Sample(field, atlasWidth, glyph, u, v);
                var distance = (value - FieldMiddle) / FieldSteps * spread * scale;
                var coverage = (byte)MathF.Round(Math.Clamp(distance + 0.5f, 0f, 1f) * Full);
                var at = ((y * width) + x) * BytesPerPixel + 3;
                pixels[at] = Math.Max(pixels[at], coverage);
            }
        }
    }

    /// <summary>The field between its pixels, kept inside the glyph's own cell of the atlas.</summary>
    private static float Sample(byte[] field, int atlasWidth, Glyph glyph, float u, float v)
    {
        var maxU = glyph.QuadWidth - 1f;
        var maxV = glyph.QuadHeight - 1f;
        u = Math.Clamp(u, 0f, maxU);
        v = Math.Clamp(v, 0f, maxV);
        var x0 = (int)u;
        var y0 = (int)v;
        var x1 = Math.Min(x0 + 1, (int)maxU);
        var y1 = Math.Min(y0 + 1, (int)maxV);
        var fx = u - x0;
        var fy = v - y0;
        float At(int x, int y) => field[((glyph.AtlasY + y) * atlasWidth) + glyph.AtlasX + x];
        var upper = At(x0, y0) + ((At(x1, y0) - At(x0, y0)) * fx);
        var lower = At(x0, y1) + ((At(x1, y1) - At(x0, y1)) * fx);
        return upper + ((lower - upper) * fy);
    }

    private static float CapHeight(Font font)
    {
        // A glyph's quad reaches a pixel beyond the field's spread past its shape.
        var capital = font.GetGlyph(CapitalLetter);
        return capital.QuadBottom + capital.QuadHeight - (MathF.Ceiling(font.Atlas.Spread) + 1f);
    }

    private static float Scale(Font font) => CapShare * Height / CapHeight(font);

    private static float Track(Font font) => Tracking * CapHeight(font) * Scale(font);
}
