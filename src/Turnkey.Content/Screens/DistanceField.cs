namespace Turnkey.Content.Screens;

/// <summary>
/// Exact Euclidean distance transforms, in linear time a row and a column at a time, for turning a glyph's
/// coverage into signed distances.
/// </summary>
internal static class DistanceField
{
    private const float Far = 1e20f;

    /// <summary>
    /// For each pixel, the signed distance in pixels to the shape's edge: positive inside (coverage of at least
    /// one half), negative outside.
    /// </summary>
    public static float[] Signed(byte[] coverage, int width, int height)
    {
        var toInside = new float[coverage.Length];
        var toOutside = new float[coverage.Length];
        for (var i = 0; i < coverage.Length; i++)
        {
            var inside = coverage[i] >= 128;
            toInside[i] = inside ? 0f : Far;
            toOutside[i] = inside ? Far : 0f;
        }

        Transform(toInside, width, height);
        Transform(toOutside, width, height);
        var result = new float[coverage.Length];
        for (var i = 0; i < coverage.Length; i++)
        {
            // The edge lies half a pixel beyond the last pixel on its side.
            result[i] = coverage[i] >= 128 ? MathF.Sqrt(toOutside[i]) - 0.5f : 0.5f - MathF.Sqrt(toInside[i]);
        }

        return result;
    }

    private static void Transform(float[] grid, int width, int height)
    {
        var size = Math.Max(width, height);
        var line = new float[size];
        var output = new float[size];
        var parabolas = new int[size];
        var bounds = new float[size + 1];
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
            {
                line[y] = grid[y * width + x];
            }

            OneDimension(line, height, output, parabolas, bounds);
            for (var y = 0; y < height; y++)
            {
                grid[y * width + x] = output[y];
            }
        }

        for (var y = 0; y < height; y++)
        {
            Array.Copy(grid, y * width, line, 0, width);
            OneDimension(line, width, output, parabolas, bounds);
            Array.Copy(output, 0, grid, y * width, width);
        }
    }

    private static void OneDimension(float[] f, int n, float[] d, int[] v, float[] z)
    {
        var k = 0;
        v[0] = 0;
        z[0] = -Far;
        z[1] = Far;
        for (var q = 1; q < n; q++)
        {
            var s = Intersection(f, q, v[k]);
            while (s <= z[k])
            {
                k--;
                s = Intersection(f, q, v[k]);
            }

            k++;
            v[k] = q;
            z[k] = s;
            z[k + 1] = Far;
        }

        k = 0;
        for (var q = 0; q < n; q++)
        {
            while (z[k + 1] < q)
            {
                k++;
            }

            var offset = q - v[k];
            d[q] = offset * offset + f[v[k]];
        }
    }

    private static float Intersection(float[] f, int q, int p) => (f[q] + q * q - (f[p] + p * p)) / (2f * q - 2f * p);
}
