namespace Turnkey.Content.Sounds.Synthesis;

/// <summary>A repeating wave whose pitch may change from sample to sample without a jump in phase, for sweeps.</summary>
public struct Oscillator(Wave wave, int sampleRate)
{
    private double phase;

    /// <summary>The next sample, from -1 to 1, at <paramref name="hertz"/>.</summary>
    public float Next(float hertz)
    {
        var value = Shape(wave, (float)phase);
        phase += hertz / sampleRate;
        phase -= Math.Floor(phase);
        return value;
    }

    /// <summary>The wave at a point of its cycle, 0 to 1.</summary>
    public static float Shape(Wave wave, float cycle) => wave switch
    {
        Wave.Sine => MathF.Sin(cycle * MathF.Tau),
        Wave.Triangle => 4f * MathF.Abs(cycle - 0.5f) - 1f,
        Wave.Square => cycle < 0.5f ? 1f : -1f,
        _ => 2f * cycle - 1f,
    };
}
