using System.Numerics;
using Gantrel.DevPanel.Widgets.Analytics;
using Turnkey.Engine.Rendering;

namespace Gantrel.DevPanel.Other;

/// <summary>
/// Paints a line-and-point chart of normalised values into RGBA pixels, top row first: faint guide lines at the
/// bottom, middle and top, then the lines between points and the points, with soft edges. Widths and radii are
/// shares of the picture's height; <c>aspect</c> (shown width over height) keeps points round when stretched.
/// </summary>
public static class ChartPainter
{
    private static readonly Color32 Guide = new(255, 255, 255, 60);

    public static void Paint(Span<byte> pixels, int size, ReadOnlySpan<float> points, ChartWidget.DrawMode mode, ChartStyle style, float aspect)
    {
        pixels.Clear();
        var guideWidth = MathF.Max(1f, size / 256f);
        for (var i = 0; i <= 2; i++)
        {
            var y = Y(i / 2f, style, size);
            FillSegment(pixels, size, new Vector2(0f, y), new Vector2(size - 1, y), guideWidth, 1f, Guide, 1f);
        }

        if (points.IsEmpty)
        {
            return;
        }

        var lineWidth = MathF.Max(1f, style.LineWidth * size);
        var radius = MathF.Max(1f, style.PointRadius * size);
        var soft = 1f + (style.Smoothness * 2f);
        Span<Vector2> placed = points.Length <= 512 ? stackalloc Vector2[points.Length] : new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var x = points.Length == 1 ? 0.5f : i / (float)(points.Length - 1);
            placed[i] = new Vector2(Margin(style, size) + (x * (size - (2f * Margin(style, size)))), Y(points[i], style, size));
        }

        if (mode != ChartWidget.DrawMode.Width)
        {
            for (var i = 1; i < placed.Length; i++)
            {
                FillSegment(pixels, size, placed[i - 1], placed[i], lineWidth, soft, style.LineColor, aspect);
            }
        }

        if (mode != ChartWidget.DrawMode.Height)
        {
            foreach (var p in placed)
            {
                FillSegment(pixels, size, p, p, radius * 2f, soft, style.PointColor, aspect);
            }
        }
    }

    private static float Margin(ChartStyle style, int size) => MathF.Max(style.PointRadius * size, 2f) + 2f;

    /// <summary>Screen-up values become rows counted from the top.</summary>
    private static float Y(float value, ChartStyle style, int size)
    {
        var margin = Margin(style, size);
        return size - 1 - margin - (Math.Clamp(value, 0f, 1f) * (size - 1 - (2f * margin)));
    }

    /// <summary>Blends a capsule from <paramref name="a"/> to <paramref name="b"/> of the given width; x distances are stretched by the aspect.</summary>
    private static void FillSegment(Span<byte> pixels, int size, Vector2 a, Vector2 b, float width, float soft, Color32 color, float aspect)
    {
        var half = width / 2f;
        var reachX = (half + soft) / MathF.Max(aspect, 0.01f);
        var reachY = half + soft;
        var minX = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, b.X) - reachX));
        var maxX = Math.Min(size - 1, (int)MathF.Ceiling(MathF.Max(a.X, b.X) + reachX));
        var minY = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, b.Y) - reachY));
        var maxY = Math.Min(size - 1, (int)MathF.Ceiling(MathF.Max(a.Y, b.Y) + reachY));
        var scale = new Vector2(aspect, 1f);
        var sa = a * scale;
        var sb = b * scale;
        var ab = sb - sa;
        var lengthSquared = Vector2.Dot(ab, ab);
        for (var y = minY; y <= maxY; y++)
        {
            for (var x = minX; x <= maxX; x++)
            {
                var p = new Vector2(x, y) * scale;
                var t = lengthSquared <= 0f ? 0f : Math.Clamp(Vector2.Dot(p - sa, ab) / lengthSquared, 0f, 1f);
                var distance = Vector2.Distance(p, sa + (ab * t));
                var coverage = Math.Clamp((half + soft - distance) / soft, 0f, 1f);
                if (coverage > 0f)
                {
                    Blend(pixels, ((y * size) + x) * 4, color, coverage);
                }
            }
        }
    }

    /// <summary>Straight-alpha "over": the picture is drawn on the panel, so its colours must not darken at soft edges.</summary>
    private static void Blend(Span<byte> pixels, int at, Color32 color, float coverage)
    {
        const float Full = byte.MaxValue;
        var alpha = coverage * color.A / Full;
        var below = pixels[at + 3] / Full * (1f - alpha);
        var total = alpha + below;
        if (total <= 0f)
        {
            return;
        }

        pixels[at] = (byte)(((color.R * alpha) + (pixels[at] * below)) / total);
        pixels[at + 1] = (byte)(((color.G * alpha) + (pixels[at + 1] * below)) / total);
        pixels[at + 2] = (byte)(((color.B * alpha) + (pixels[at + 2] * below)) / total);
        pixels[at + 3] = (byte)MathF.Min(Full, total * Full);
    }
}
