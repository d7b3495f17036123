using System.Numerics;
using Turnkey.Engine.Rendering;

namespace Turnkey.Content.Screens.Portraits;

/// <summary>
/// Draws a mesh flat-shaded into a square of pixels, seen from in front of it (from +z looking back), with a depth
/// buffer so that near faces cover far ones. What it draws is a picture for the interface, not the world: one soft
/// light from the viewer's upper left and no shadows.
/// </summary>
public sealed class MeshPortraitRaster
{
    private const float Ambient = 0.58f;
    private const float Diffuse = 0.5f;
    private static readonly Vector3 TowardsLight = Vector3.Normalize(new Vector3(0.45f, 0.7f, 0.75f));

    private readonly int size;
    private readonly float[] depth;

    /// <summary>Straight RGBA, top row first; alpha 255 where the mesh covers the pixel, else 0.</summary>
    public byte[] Pixels { get; }

    public MeshPortraitRaster(int size)
    {
        this.size = size;
        depth = new float[size * size];
        Pixels = new byte[size * size * 4];
        Clear();
    }

    /// <summary>Empties the square for the next picture, so one raster serves many.</summary>
    public void Clear()
    {
        Array.Fill(depth, float.NegativeInfinity);
        Array.Clear(Pixels);
    }

    /// <summary>
    /// Draws <paramref name="mesh"/> turned by <paramref name="yawDegrees"/> about its up axis, with the square's
    /// top edge at height <paramref name="top"/> and its sides <paramref name="span"/> apart, centred on x = 0.
    /// </summary>
    public void Draw(Mesh mesh, float top, float span, float yawDegrees)
    {
        var turn = Matrix4x4.CreateRotationY(yawDegrees * MathF.PI / 180f);
        var scale = size / span;
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        var colours = mesh.Colors;
        Span<Vector3> corners = stackalloc Vector3[3];
        for (var i = 0; i + 2 < positions.Length; i += 3)
        {
            for (var k = 0; k < 3; k++)
            {
                var p = Vector3.Transform(positions[i + k], turn);

                // Seen from in front the figure's left hand is on the picture's right.
                corners[k] = new Vector3((size / 2f) - (p.X * scale), (top - p.Y) * scale, p.Z);
            }

            var normal = Vector3.TransformNormal(normals[i], turn);
            var light = Ambient + (Diffuse * MathF.Max(0f, Vector3.Dot(Vector3.Normalize(normal), TowardsLight)));
            Fill(corners[0], corners[1], corners[2], Shade(colours[i], light));
        }
    }

    private static Color32 Shade(Color32 colour, float light) => new(
        (byte)Math.Clamp(colour.R * light, 0f, 255f),
        (byte)Math.Clamp(colour.G * light, 0f, 255f),
        (byte)Math.Clamp(colour.B * light, 0f, 255f));

    private void Fill(Vector3 a, Vector3 b, Vector3 c, Color32 colour)
    {
        var area = Edge(a, b, c.X, c.Y);
        if (MathF.Abs(area) < 1e-6f)
        {
            return;
        }

        var minX = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
        var maxX = Math.Min(size - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
        var minY = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
        var maxY = Math.Min(size - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
        for (var y = minY; y <= maxY; y++)
        {
            var py = y + 0.5f;
            for (var x = minX; x <= maxX; x++)
            {
                var px = x + 0.5f;
                var wa = Edge(b, c, px, py) / area;
                var wb = Edge(c, a, px, py) / area;
                var wc = 1f - wa - wb;
                if (wa < 0f || wb < 0f || wc < 0f)
                {
                    continue;
                }

                var z = (wa * a.Z) + (wb * b.Z) + (wc * c.Z);
                var at = (y * size) + x;
                if (z <= depth[at])
                {
                    continue;
                }

                depth[at] = z;
                Pixels[at * 4] = colour.R;
                Pixels[(at * 4) + 1] = colour.G;
                Pixels[(at * 4) + 2] = colour.B;
                Pixels[(at * 4) + 3] = 255;
            }
        }
    }

    private static float Edge(Vector3 from, Vector3 to, float x, float y) => ((to.X - from.X) * (y - from.Y)) - ((to.Y - from.Y) * (x - from.X));
}
