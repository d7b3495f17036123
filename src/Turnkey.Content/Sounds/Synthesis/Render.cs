namespace Turnkey.Content.Sounds.Synthesis;

/// <summary>Renders a sound sample by sample from a function of time.</summary>
public static class Render
{
    public const int SampleRate = Turnkey.Engine.Audio.AudioClip.DefaultSampleRate;

    /// <summary>A buffer of <paramref name="seconds"/>, each sample given by <paramref name="at"/> of its time in seconds.</summary>
    public static float[] Over(float seconds, Func<float, float> at)
    {
        var samples = new float[SampleCount(seconds)];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = at((float)i / SampleRate);
        }

        return samples;
    }

    public static int SampleCount(float seconds) => (int)MathF.Round(seconds * SampleRate);
}
