namespace Turnkey.Content.Sounds.Synthesis;

/// <summary>Measures and sets how loud a rendered sound is, in decibels relative to full scale.</summary>
public static class Levels
{
    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var sample in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(sample));
        }

        return peak;
    }

    public static float Rms(ReadOnlySpan<float> samples)
    {
        if (samples.IsEmpty)
        {
            return 0f;
        }

        var sum = 0d;
        foreach (var sample in samples)
        {
            sum += sample * sample;
        }

        return (float)Math.Sqrt(sum / samples.Length);
    }

    public static float ToDecibels(float level) => 20f * MathF.Log10(MathF.Max(level, 1e-9f));

    public static float FromDecibels(float decibels) => MathF.Pow(10f, decibels / 20f);

    /// <summary>
    /// Scales a sound to a loudness (its RMS level), unless that would push its peak past <paramref name="peakDecibels"/>:
    /// then the peak decides, so nothing clips.
    /// </summary>
    public static float[] Normalise(float[] samples, float rmsDecibels, float peakDecibels)
    {
        var rms = Rms(samples);
        var peak = Peak(samples);
        if (rms <= 0f || peak <= 0f)
        {
            return samples;
        }

        var gain = MathF.Min(FromDecibels(rmsDecibels) / rms, FromDecibels(peakDecibels) / peak);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }

        return samples;
    }
}
