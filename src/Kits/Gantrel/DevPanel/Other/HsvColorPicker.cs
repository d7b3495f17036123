using System.Numerics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Widgets;

namespace Gantrel.DevPanel.Other;

/// <summary>
/// A colour picker over hue, saturation and value, one slider each, with a swatch of the colour. Its colour is a
/// four-channel value from 0 to 1; it reports the colour whenever a channel actually changes.
/// </summary>
public sealed class HsvColorPicker : Component
{
    private Action<Vector4>? colorChanged;
    private Vector4 color = Vector4.One;

    public required Slider Hue { get; init; }

    public required Slider Saturation { get; init; }

    public required Slider Brightness { get; init; }

    public required Image Swatch { get; init; }

    public event Action<Vector4>? OnColorChanged
    {
        add => Subscription.Add(ref colorChanged, value);
        remove => Subscription.Remove(ref colorChanged, value);
    }

    /// <summary>Red, green, blue and alpha, each from 0 to 1.</summary>
    public Vector4 CurrentColor
    {
        get => color;
        set
        {
            var changed = value != color;
            color = value;
            var (h, s, v) = ToHsv(value);
            Hue.SetValueWithoutNotify(h);
            Saturation.SetValueWithoutNotify(s);
            Brightness.SetValueWithoutNotify(v);
            Paint();
            if (changed)
            {
                colorChanged?.Invoke(color);
            }
        }
    }

    /// <summary>Sets the alpha channel; reports only when it changed.</summary>
    public void SetAlpha(float alpha)
    {
        if (color.W == alpha)
        {
            return;
        }

        color = color with { W = alpha };
        Paint();
        colorChanged?.Invoke(color);
    }

    /// <summary>Listens to the three sliders; the widget calls it once, whether or not its page is showing.</summary>
    public void Initialize()
    {
        Hue.OnValueChanged.AddListener(_ => FromSliders());
        Saturation.OnValueChanged.AddListener(_ => FromSliders());
        Brightness.OnValueChanged.AddListener(_ => FromSliders());
        Paint();
    }

    private void FromSliders()
    {
        var rgb = FromHsv(Hue.Value, Saturation.Value, Brightness.Value);
        var next = new Vector4(rgb, color.W);
        if (next == color)
        {
            return;
        }

        color = next;
        Paint();
        colorChanged?.Invoke(color);
    }

    private void Paint() => Swatch.Color = ToColor32(color);

    public static Color32 ToColor32(Vector4 c) =>
        new(ToByte(c.X), ToByte(c.Y), ToByte(c.Z), ToByte(c.W));

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * byte.MaxValue);

    public static Vector3 FromHsv(float h, float s, float v)
    {
        const float Sectors = 6f;
        var sector = h * Sectors % Sectors;
        var c = v * s;
        var x = c * (1f - MathF.Abs(sector % 2f - 1f));
        var m = v - c;
        var (r, g, b) = (int)sector switch
        {
            0 => (c, x, 0f),
            1 => (x, c, 0f),
            2 => (0f, c, x),
            3 => (0f, x, c),
            4 => (x, 0f, c),
            _ => (c, 0f, x),
        };
        return new Vector3(r + m, g + m, b + m);
    }

    public static (float H, float S, float V) ToHsv(Vector4 c)
    {
        const float Sectors = 6f;
        var max = MathF.Max(c.X, MathF.Max(c.Y, c.Z));
        var min = MathF.Min(c.X, MathF.Min(c.Y, c.Z));
        var delta = max - min;
        var s = max <= 0f ? 0f : delta / max;
        if (delta <= 0f)
        {
            return (0f, s, max);
        }

        var h = max == c.X ? (c.Y - c.Z) / delta % Sectors
            : max == c.Y ? ((c.Z - c.X) / delta) + 2f
            : ((c.X - c.Y) / delta) + 4f;
        h /= Sectors;
        return (h < 0f ? h + 1f : h, s, max);
    }
}
