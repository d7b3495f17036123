using Raylib_cs;

namespace Turnkey.Desktop.Ui;

/// <summary>
/// Small white textures with an alpha shape, drawn as nine slices: a rounded rectangle's fill, its outline ring and
/// its soft shadow. One is made per radius, width and blur in whole pixels, and kept.
/// </summary>
internal sealed class ShapeTextures : IDisposable
{
    private readonly Dictionary<(int Radius, int Ring, int Blur), (Texture2D Texture, int Border, int Pad)> cache = [];
    private byte[] scratch = [];

    /// <summary>
    /// A texture whose corners are <c>Border</c> pixels square, whose middle row and column stretch, and whose shape
    /// reaches <c>Pad</c> pixels beyond the rectangle it is drawn for (a shadow's blur).
    /// </summary>
    public (Texture2D Texture, int Border, int Pad) Get(int radius, int ring, int blur)
    {
        var key = (radius, ring, blur);
        if (cache.TryGetValue(key, out var found))
        {
            return found;
        }

        var pad = blur;
        var border = Math.Max(radius, ring) + 2 * blur + 2;
        var size = 2 * border + 1;
        // The pixels only pass through on their way to the graphics card, so one buffer serves every shape.
        if (scratch.Length < size * size * 4)
        {
            scratch = new byte[size * size * 4];
        }

        var pixels = scratch;
        var half = size / 2f - pad;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var px = MathF.Abs(x + 0.5f - size / 2f);
                var py = MathF.Abs(y + 0.5f - size / 2f);
                var distance = RoundedBoxDistance(px, py, half, radius);
                float alpha;
                if (blur > 0)
                {
                    alpha = 1f - SmoothStep(-blur, blur, distance);
                }
                else
                {
                    alpha = Math.Clamp(0.5f - distance, 0f, 1f);
                    if (ring > 0)
                    {
                        alpha *= 1f - Math.Clamp(0.5f - (distance + ring), 0f, 1f);
                    }
                }

                var i = (y * size + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)MathF.Round(alpha * 255f);
            }
        }

        var image = Raylib.GenImageColor(size, size, Color.Blank);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.UpdateTexture(texture, pixels);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        var entry = (texture, border, pad);
        cache[key] = entry;
        return entry;
    }

    private static float RoundedBoxDistance(float px, float py, float half, float radius)
    {
        var qx = px - (half - radius);
        var qy = py - (half - radius);
        var outside = MathF.Sqrt(MathF.Max(qx, 0f) * MathF.Max(qx, 0f) + MathF.Max(qy, 0f) * MathF.Max(qy, 0f));
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
    }

    private static float SmoothStep(float edge0, float edge1, float x)
    {
        var t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    public void Dispose()
    {
        foreach (var (texture, _, _) in cache.Values)
        {
            Raylib.UnloadTexture(texture);
        }

        cache.Clear();
    }
}
