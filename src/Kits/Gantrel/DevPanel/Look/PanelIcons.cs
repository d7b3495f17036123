using System.Numerics;
using Turnkey.Engine.UI;

namespace Gantrel.DevPanel.Look;

/// <summary>
/// The panel's small pictures, painted on first use in white so that an image's colour tints them, with soft edges
/// that stay smooth at any size.
/// </summary>
public static class PanelIcons
{
    private const int Size = 64;
    private const int Channels = 4;
    private const float StrokeHalfWidth = 4.5f;
    private const float Edge = 1.2f;

    // The chevron's three points, as fractions of the picture; rows run from the top, so its point is below.
    private static readonly Vector2 ChevronLeft = new(0.22f, 0.36f);
    private static readonly Vector2 ChevronPoint = new(0.5f, 0.66f);
    private static readonly Vector2 ChevronRight = new(0.78f, 0.36f);

    /// <summary>A chevron pointing down: the mark of a list that opens.</summary>
    public static Sprite ChevronDown { get; } = new("Chevron Down", new Texture("Chevron Down", Size, Size, PaintChevron));

    private static byte[] PaintChevron()
    {
        var pixels = new byte[Size * Size * Channels];
        var left = ChevronLeft * Size;
        var point = ChevronPoint * Size;
        var right = ChevronRight * Size;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var distance = MathF.Min(DistanceToSegment(p, left, point), DistanceToSegment(p, point, right));
                var alpha = Math.Clamp(((StrokeHalfWidth - distance) / Edge) + 0.5f, 0f, 1f);
                var i = ((y * Size) + x) * Channels;
                pixels[i] = byte.MaxValue;
                pixels[i + 1] = byte.MaxValue;
                pixels[i + 2] = byte.MaxValue;
                pixels[i + 3] = (byte)MathF.Round(byte.MaxValue * alpha);
            }
        }

        return pixels;
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + (ab * t));
    }
}
