using Turnkey.Content.Sounds.Synthesis;
using Turnkey.Engine.Audio;

namespace Turnkey.Content.Sounds;

/// <summary>The screens' own sounds: the chime of a task done.</summary>
public static class ScreenSounds
{
    public const float TaskCompleteSeconds = 0.9f;

    private const int Rate = Render.SampleRate;
    private const float EndFade = 0.05f;

    public static AudioClip TaskComplete { get; } =
        new("Task complete", TaskCompleteSeconds, () => Levels.Normalise(RenderTaskComplete(), Loudness.Interface, Loudness.PeakCeiling));

    public static IEnumerable<AudioClip> All => [TaskComplete];

    /// <summary>A bright rising chime of three bell notes, the last left to ring.</summary>
    public static float[] RenderTaskComplete()
    {
        float[] notes = [523.3f, 659.3f, 784f];
        const float step = 0.09f;
        var voices = new Oscillator[notes.Length];
        var bells = new Oscillator[notes.Length];
        for (var i = 0; i < notes.Length; i++)
        {
            voices[i] = new Oscillator(Wave.Sine, Rate);
            bells[i] = new Oscillator(Wave.Sine, Rate);
        }

        return Render.Over(TaskCompleteSeconds, t =>
        {
            var sum = 0f;
            for (var i = 0; i < notes.Length; i++)
            {
                var isLast = i == notes.Length - 1;
                var shape = Envelope.Strike(t - (i * step), attack: 0.003f, halfLife: isLast ? 0.18f : 0.06f);

                // A faint overtone a little off the octave gives the tone its bell-like ring.
                sum += (voices[i].Next(notes[i]) + (0.25f * bells[i].Next(notes[i] * 2.76f))) * shape;
            }

            return sum * Envelope.Tail(t, TaskCompleteSeconds, EndFade);
        });
    }
}
