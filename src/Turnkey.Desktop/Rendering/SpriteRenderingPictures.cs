using System.Numerics;
using Turnkey.Engine.UI;

namespace Turnkey.Desktop.Rendering;

/// <summary>
/// Pictures for the developer's sprite check, painted in code: a five-pointed star and a round badge. Their colour
/// is white throughout, clear pixels included, so that a tint colours them and filtering never darkens an edge.
/// </summary>
public static class SpriteRenderingPictures
{
    private const int Size = 128;
    private const int BytesPerPixel = 4;
    private const int SamplesPerSide = 4;
    private const int StarPoints = 5;
    private const float StarOuter = 0.96f;
    private const float StarInner = 0.44f;
    private const float BadgeRadius = 0.92f;
    private const float BadgeRing = 0.72f;
    private const float RingShade = 0.86f;
    private const float RingWidth = 0.06f;
    private const float CentreShade = 0.84f;
    private const byte Full = 255;

    public static Sprite Star { get; } = new("Star", new Texture("Star", Size, Size, () => Paint(StarCoverage, StarShade)));

    public static Sprite Badge { get; } = new("Badge", new Texture("Badge", Size, Size, () => Paint(BadgeCoverage, BadgeShade)));

    private static byte[] Paint(Func<Vector2, bool> inside, Func<Vector2, float> shade)
    {
        var pixels = new byte[Size * Size * BytesPerPixel];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var hits = 0;
                for (var sy = 0; sy < SamplesPerSide; sy++)
                {
                    for (var sx = 0; sx < SamplesPerSide; sx++)
                    {
                        if (inside(ToUnit(x + ((sx + 0.5f) / SamplesPerSide), y + ((sy + 0.5f) / SamplesPerSide))))
                        {
                            hits++;
                        }
                    }
                }

                var at = ((y * Size) + x) * BytesPerPixel;
                var light = (byte)MathF.Round(Math.Clamp(shade(ToUnit(x + 0.5f, y + 0.5f)), 0f, 1f) * Full);
                pixels[at] = light;
                pixels[at + 1] = light;
                pixels[at + 2] = light;
                pixels[at + 3] = (byte)(hits * Full / (SamplesPerSide * SamplesPerSide));
            }
        }

        return pixels;
    }

    /// <summary>A pixel position as a point from -1 to 1, y up.</summary>
    private static Vector2 ToUnit(float x, float y) => new((x / Size * 2f) - 1f, 1f - (y / Size * 2f));

    private static bool StarCoverage(Vector2 p)
    {
        // The star is the union of its triangles from the centre: angle picks the wedge, the edge line decides.
        var angle = MathF.Atan2(p.X, p.Y);
        var wedge = MathF.Tau / StarPoints;
        var local = ((angle % wedge) + wedge) % wedge;
        var half = wedge / 2f;
        var fromTip = half - MathF.Abs(local - half);
        var tip = new Vector2(0f, StarOuter);
        var notch = new Vector2(MathF.Sin(half) * StarInner, MathF.Cos(half) * StarInner);
        var rotated = new Vector2(MathF.Sin(fromTip), MathF.Cos(fromTip)) * p.Length();
        var edge = notch - tip;
        var toPoint = rotated - tip;
        return (edge.X * toPoint.Y) - (edge.Y * toPoint.X) <= 0f;
    }

    private static float StarShade(Vector2 p) => 1f - ((1f - CentreShade) * Math.Clamp(1f - p.Length(), 0f, 1f));

    private static bool BadgeCoverage(Vector2 p) => p.Length() <= BadgeRadius;

    private static float BadgeShade(Vector2 p)
    {
        var distance = p.Length();
        return distance > BadgeRing && distance < BadgeRing + RingWidth ? RingShade : 1f;
    }
}
