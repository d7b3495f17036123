using System.Numerics;
using Turnkey.Engine.UI;

namespace Turnkey.Content.Screens;

/// <summary>
/// The round pictures of the touch controls, painted on first use: white so that the controls' own colour and
/// fading tint them, with soft edges that stay smooth at any size.
/// </summary>
public static class ControlSprites
{
    private const int Size = 128;
    private const float Edge = 1.5f;

    /// <summary>A ring with a faint glassy inside: the stick's base.</summary>
    public static Sprite StickRing { get; } = Round("Stick Ring", ringWidth: 7f, insideAlpha: 0.16f);

    /// <summary>A full disc that is a little darker towards its foot: the stick's knob.</summary>
    public static Sprite Knob { get; } = Round("Stick Knob", ringWidth: 0f, insideAlpha: 1f, shade: 0.12f);

    private static Sprite Round(string name, float ringWidth, float insideAlpha, float shade = 0f) =>
        new(name, new Texture(name, Size, Size, () => Paint(ringWidth, insideAlpha, shade)));

    private static byte[] Paint(float ringWidth, float insideAlpha, float shade)
    {
        var pixels = new byte[Size * Size * 4];
        var centre = new Vector2(Size / 2f);
        var radius = Size / 2f - Edge;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var distance = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), centre);
                var outside = Math.Clamp((distance - radius) / Edge + 0.5f, 0f, 1f);
                var inRing = ringWidth <= 0f ? 1f : Math.Clamp((distance - (radius - ringWidth)) / Edge + 0.5f, 0f, 1f);
                var alpha = (1f - outside) * (insideAlpha + (1f - insideAlpha) * inRing);

                // Texture rows run from the top, so the lower half of the disc is the one away from the light.
                var light = 1f - shade * Math.Clamp(y / (float)Size, 0f, 1f);
                var i = (y * Size + x) * 4;
                var value = (byte)MathF.Round(255f * light);
                pixels[i] = value;
                pixels[i + 1] = value;
                pixels[i + 2] = value;
                pixels[i + 3] = (byte)MathF.Round(255f * alpha);
            }
        }

        return pixels;
    }
}
