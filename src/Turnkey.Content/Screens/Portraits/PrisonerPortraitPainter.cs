using System.Numerics;
using Turnkey.Engine.Animation;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;
using Turnkey.Game.Prisoners;
using Turnkey.Game.UI.Portraits;

namespace Turnkey.Content.Screens.Portraits;

/// <summary>
/// Paints a prisoner's portrait from his own composed figure: his head and shoulders, turned a little, on a round
/// light badge with a dark ring. A figure's pixels are painted on a worker thread as soon as the portrait is asked
/// for, into a fine raster each worker keeps, so the frame that first draws the picture neither paints nor allocates
/// it. A man whose figure is gone gets a plain badge with a faceless head.
/// </summary>
public sealed class PrisonerPortraitPainter : IPrisonerPortraitPainter
{
    /// <summary>Pixels a side of the finished portrait.</summary>
    public const int Size = 128;

    /// <summary>Each finished pixel is the mean of this many squared, for smooth edges.</summary>
    private const int Supersample = 3;

    /// <summary>From above the tallest hair down to the shoulders, in the figure's metres.</summary>
    private const float Span = 0.95f;

    /// <summary>How far above the tip of his nose the picture's top edge is, as a share of the picture.</summary>
    private const float NoseDown = 0.56f;

    /// <summary>The nose is the foremost point of the figure's top part, above his hands however he holds them.</summary>
    private const float HeadShare = 0.3f;
    private const float Yaw = 18f;
    private const float RingWidth = 0.035f;

    private static readonly Color32 Badge = Color32.Hex("#DCE9F7");
    private static readonly Color32 BadgeLow = Color32.Hex("#B9CFEA");
    private static readonly Color32 Faceless = Color32.Hex("#9AA5B5");

    /// <summary>The fine raster of the thread painting, cleared for each portrait rather than made anew.</summary>
    [ThreadStatic]
    private static MeshPortraitRaster? raster;

    private readonly Dictionary<Mesh, Sprite> painted = [];

    public object? LookOf(Prisoner prisoner) => FigureOf(prisoner);

    public Sprite Paint(Prisoner prisoner)
    {
        var mesh = FigureOf(prisoner);
        if (mesh is not null && painted.TryGetValue(mesh, out var same))
        {
            return same;
        }

        var name = mesh is null ? "Portrait of nobody" : $"Portrait {mesh.Name}";
        var pixels = Task.Run(() => Pixels(mesh));
        var sprite = new Sprite(name, new Texture(name, Size, Size, () => pixels.GetAwaiter().GetResult()));
        if (mesh is not null)
        {
            painted.Add(mesh, sprite);
        }

        return sprite;
    }

    /// <summary>The finished portrait's pixels: the badge, the figure clipped to it, and the ring.</summary>
    public static byte[] Pixels(Mesh? mesh)
    {
        const int big = Size * Supersample;
        var figure = raster ??= new MeshPortraitRaster(big);
        figure.Clear();
        if (mesh is not null)
        {
            figure.Draw(mesh, NoseHeight(mesh) + (Span * NoseDown), Span, Yaw);
        }

        var result = new byte[Size * Size * 4];
        var radius = big / 2f;
        var ring = radius * (1f - (RingWidth * 2f));
        var centre = new Vector2(radius);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                Vector4 sum = default;
                for (var sy = 0; sy < Supersample; sy++)
                {
                    for (var sx = 0; sx < Supersample; sx++)
                    {
                        var bx = (x * Supersample) + sx;
                        var by = (y * Supersample) + sy;
                        sum += Sample(figure.Pixels, big, bx, by, Vector2.Distance(new Vector2(bx + 0.5f, by + 0.5f), centre), radius, ring, mesh is null);
                    }
                }

                var mean = sum / (Supersample * Supersample);
                var at = ((y * Size) + x) * 4;
                if (mean.W > 0f)
                {
                    // Straight colour: the colour sum was weighted by coverage.
                    result[at] = (byte)Math.Clamp(mean.X / mean.W, 0f, 255f);
                    result[at + 1] = (byte)Math.Clamp(mean.Y / mean.W, 0f, 255f);
                    result[at + 2] = (byte)Math.Clamp(mean.Z / mean.W, 0f, 255f);
                }

                result[at + 3] = (byte)Math.Clamp(mean.W * 255f, 0f, 255f);
            }
        }

        return result;
    }

    /// <summary>The height of the tip of his nose, where the middle of his face is.</summary>
    private static float NoseHeight(Mesh mesh)
    {
        var bounds = mesh.Bounds;
        var headFrom = bounds.Max.Y - ((bounds.Max.Y - bounds.Min.Y) * HeadShare);
        var front = float.NegativeInfinity;
        var height = bounds.Max.Y - (Span * NoseDown);
        foreach (var position in mesh.Positions)
        {
            if (position.Y >= headFrom && position.Z > front)
            {
                front = position.Z;
                height = position.Y;
            }
        }

        return height;
    }

    /// <summary>One fine pixel as colour times coverage and coverage: outside the badge nothing, at its rim the ring.</summary>
    private static Vector4 Sample(byte[] figure, int big, int x, int y, float distance, float radius, float ring, bool faceless)
    {
        if (distance > radius)
        {
            return Vector4.Zero;
        }

        Color32 colour;
        if (distance > ring)
        {
            colour = ScreenColors.Outline;
        }
        else if (figure[(((y * big) + x) * 4) + 3] > 0)
        {
            var at = ((y * big) + x) * 4;
            colour = new Color32(figure[at], figure[at + 1], figure[at + 2]);
        }
        else if (faceless && IsFacelessHead(x / (float)big, y / (float)big))
        {
            colour = Faceless;
        }
        else
        {
            colour = Blend(Badge, BadgeLow, y / (float)big);
        }

        return new Vector4(colour.R, colour.G, colour.B, 1f);
    }

    /// <summary>A round head over rounded shoulders, for a man whose figure is gone.</summary>
    private static bool IsFacelessHead(float u, float v) =>
        Vector2.Distance(new Vector2(u, v), new Vector2(0.5f, 0.42f)) < 0.2f
        || Vector2.Distance(new Vector2(u, v), new Vector2(0.5f, 1.05f)) < 0.4f;

    private static Color32 Blend(Color32 from, Color32 to, float t) => new(
        (byte)(from.R + ((to.R - from.R) * t)),
        (byte)(from.G + ((to.G - from.G) * t)),
        (byte)(from.B + ((to.B - from.B) * t)));

    private static Mesh? FigureOf(Prisoner prisoner) =>
        prisoner.Exists() ? prisoner.GetComponentInChildren<SkinnedMeshRenderer>(includeInactive: true)?.Mesh : null;
}
