namespace Turnkey.Engine.Audio;

/// <summary>
/// A sound: a name, a length and mono samples. Content makes the samples with a producer that runs the first time
/// the samples are asked for, so a run that never plays to a device never pays for the waveform. The stated length
/// is the truth: playback is timed by it, and the samples are cut or padded to fit it.
/// </summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 44100;

    private readonly Func<float[]> producer;
    private float[]? samples;

    public AudioClip(string name, float lengthSeconds, Func<float[]> producer, int sampleRate = DefaultSampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(lengthSeconds);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        Length = lengthSeconds;
        SampleRate = sampleRate;
        this.producer = producer ?? throw new ArgumentNullException(nameof(producer));
    }

    public string Name { get; }

    /// <summary>Seconds of sound.</summary>
    public float Length { get; }

    /// <summary>Samples a second.</summary>
    public int SampleRate { get; }

    public int SampleCount => (int)MathF.Round(Length * SampleRate);

    /// <summary>Whether the samples have been made.</summary>
    public bool IsRendered => samples is not null;

    /// <summary>The mono samples, from -1 to 1; made on first use.</summary>
    public float[] Samples
    {
        get
        {
            if (samples is null)
            {
                var made = producer();
                var count = SampleCount;
                if (made.Length != count)
                {
                    Array.Resize(ref made, count);
                }

                samples = made;
            }

            return samples;
        }
    }

    /// <summary>A clip of samples already in hand.</summary>
    public static AudioClip FromSamples(string name, float[] samples, int sampleRate = DefaultSampleRate) =>
        new(name, (float)samples.Length / sampleRate, () => samples, sampleRate);

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
