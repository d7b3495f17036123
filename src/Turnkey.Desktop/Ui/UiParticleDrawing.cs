using Raylib_cs;
using Turnkey.Engine.UI.Particles;
using EngineColor = Turnkey.Engine.Rendering.Color32;
using EngineTexture = Turnkey.Engine.UI.Texture;

namespace Turnkey.Desktop.Ui;

/// <summary>
/// Draws the live particles of an interface particle view as tinted quads centred on each particle: the effect's
/// sprite, or a soft round dot whose edge fades out over several pixels so no dot looks cut out.
/// </summary>
public static class UiParticleDrawing
{
    private const int DotSize = 64;
    private const int BytesPerPixel = 4;
    private const float DotSolidShare = 0.35f;
    private const byte Full = 255;

    private static readonly EngineTexture SoftDot = new("Soft Dot", DotSize, DotSize, PaintDot);

    /// <summary>Draws the view's particles; the caller has set its clip and left any text mode.</summary>
    public static void Draw(UiParticleView view, int screenHeight)
    {
        var particles = view.Particles;
        if (particles.Length == 0)
        {
            return;
        }

        var rect = view.RectTransform.WorldRect;
        var centre = rect.Center;
        var scale = view.RectTransform.WorldScale.X;
        var viewColor = view.DrawColor;
        for (var i = 0; i < particles.Length; i++)
        {
            var particle = particles[i];
            var half = particle.Size * scale * 0.5f;
            if (half <= 0f || particle.Color.A == 0)
            {
                continue;
            }

            var sprite = particle.Effect.Sprite;
            var texture = UiRenderer.Upload(sprite?.Texture ?? SoftDot);
            var u0 = 0f;
            var v0 = 0f;
            var u1 = 1f;
            var v1 = 1f;
            if (sprite is not null)
            {
                u0 = sprite.PixelRect.X / texture.Width;
                v0 = sprite.PixelRect.Y / texture.Height;
                u1 = sprite.PixelRect.XMax / texture.Width;
                v1 = sprite.PixelRect.YMax / texture.Height;
            }

            var x = centre.X + (particle.Position.X * scale);
            var y = screenHeight - (centre.Y + (particle.Position.Y * scale));
            var color = Multiply(particle.Color, viewColor);
            Rlgl.SetTexture(texture.Id);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            Rlgl.TexCoord2f(u0, v0);
            Rlgl.Vertex2f(x - half, y - half);
            Rlgl.TexCoord2f(u0, v1);
            Rlgl.Vertex2f(x - half, y + half);
            Rlgl.TexCoord2f(u1, v1);
            Rlgl.Vertex2f(x + half, y + half);
            Rlgl.TexCoord2f(u1, v0);
            Rlgl.Vertex2f(x + half, y - half);
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
    }

    private static EngineColor Multiply(EngineColor a, EngineColor b) =>
        new((byte)(a.R * b.R / Full), (byte)(a.G * b.G / Full), (byte)(a.B * b.B / Full), (byte)(a.A * b.A / Full));

    /// <summary>White everywhere, so filtering never darkens the rim; only the alpha falls from the solid middle to the edge.</summary>
    private static byte[] PaintDot()
    {
        var pixels = new byte[DotSize * DotSize * BytesPerPixel];
        var middle = (DotSize - 1) / 2f;
        for (var y = 0; y < DotSize; y++)
        {
            for (var x = 0; x < DotSize; x++)
            {
                var distance = MathF.Sqrt(((x - middle) * (x - middle)) + ((y - middle) * (y - middle))) / (DotSize / 2f);
                var t = Math.Clamp((1f - distance) / (1f - DotSolidShare), 0f, 1f);
                var alpha = t * t * (3f - (2f * t));
                var at = ((y * DotSize) + x) * BytesPerPixel;
                pixels[at] = Full;
                pixels[at + 1] = Full;
                pixels[at + 2] = Full;
                pixels[at + 3] = (byte)MathF.Round(alpha * Full);
            }
        }

        return pixels;
    }
}
