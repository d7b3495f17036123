using System.Numerics;
using Turnkey.Engine.Randomness;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;
using Turnkey.Engine.UI;

namespace Turnkey.Game.UI;

/// <summary>
/// A busy mark: its image turns clockwise and runs through the colours of the rainbow. Each spinner may start at its
/// own point in the cycle, so several side by side do not move in step.
/// </summary>
public sealed class GUISpinner : Component
{
    private const float FullTurnDegrees = 360f;
    private const float DegreesToRadians = MathF.PI / 180f;
    private const float HueSectors = 6f;

    private Image? _image;
    private float _period;

    public bool Rotation { get; init; } = true;

    /// <summary>Turns a second.</summary>
    public float RotationSpeed { get; init; } = 1f;

    /// <summary>Maps the share of a turn gone to the share of a turn shown, both from 0 to 1.</summary>
    public Func<float, float> RotationAnimationCurve { get; init; } = static t => t;

    public bool Rainbow { get; init; } = true;

    /// <summary>Rounds of the colour wheel a second.</summary>
    public float RainbowSpeed { get; init; } = 0.5f;

    public float RainbowSaturation { get; init; } = 1f;

    /// <summary>Maps the share of a colour round gone to the hue shown, both from 0 to 1.</summary>
    public Func<float, float> RainbowAnimationCurve { get; init; } = static t => t;

    /// <summary>Whether the spinner starts at a random point of its cycle rather than at its beginning.</summary>
    public bool RandomPeriod { get; init; } = true;

    /// <summary>Where in its cycle the spinner started, from 0 to 1.</summary>
    public float Period => _period;

    protected override void Start()
    {
        _image = GameObject.GetComponent<Image>();
        _period = RandomPeriod ? Frac(GameRandom.Cosmetic.Value) : 0f;
        Turn(Time.Now);
    }

    protected override void Update() => Turn(Time.Now);

    /// <summary>Sets the turn and the colour the spinner has at <paramref name="time"/> seconds of game time.</summary>
    public void Turn(float time)
    {
        if (Rotation)
        {
            var degrees = RotationAnimationCurve(Frac((RotationSpeed * time) + _period)) * -FullTurnDegrees;
            Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * DegreesToRadians);
        }

        if (Rainbow && _image is { } image)
        {
            var hue = RainbowAnimationCurve(Frac((RainbowSpeed * time) + _period));
            image.Color = FromHsv(hue, RainbowSaturation, 1f, image.Color.A);
        }
    }

    /// <summary>The colour of hue <paramref name="hue"/>, saturation and value, each from 0 to 1.</summary>
    public static Color32 FromHsv(float hue, float saturation, float value, byte alpha = byte.MaxValue)
    {
        var h = Frac(hue) * HueSectors;
        var s = Math.Clamp(saturation, 0f, 1f);
        var v = Math.Clamp(value, 0f, 1f);
        var sector = (int)MathF.Floor(h) % (int)HueSectors;
        var f = h - MathF.Floor(h);
        var p = v * (1f - s);
        var q = v * (1f - (s * f));
        var t = v * (1f - (s * (1f - f)));
        var (r, g, b) = sector switch
        {
            0 => (v, t, p),
            1 => (q, v, p),
            2 => (p, v, t),
            3 => (p, q, v),
            4 => (t, p, v),
            _ => (v, p, q),
        };
        return new Color32(ToByte(r), ToByte(g), ToByte(b), alpha);
    }

    private static float Frac(float value) => value - MathF.Floor(value);

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * byte.MaxValue);
}
