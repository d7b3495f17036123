using Turnkey.Content.Sounds.Synthesis;

namespace Turnkey.Content.Sounds.Music;

/// <summary>The band of the theme: a marimba, a plucked bass, a soft chord stab, a shaker and a woodblock.</summary>
public static class Instruments
{
    private const int Rate = Render.SampleRate;
    private const float RingSeconds = 0.9f;
    private const float MarimbaOvertone = 3.93f;

    /// <summary>A wooden bar struck with a soft mallet: a round tone and a bright overtone that dies at once.</summary>
    public static float[] Marimba(float hertz)
    {
        var tone = new Oscillator(Wave.Sine, Rate);
        var overtone = new Oscillator(Wave.Sine, Rate);
        return Render.Over(RingSeconds, t =>
            (tone.Next(hertz) + 0.35f * overtone.Next(hertz * MarimbaOvertone) * Envelope.Strike(t, 0.001f, 0.015f)) *
            Envelope.Strike(t, attack: 0.002f, halfLife: 0.11f) * Envelope.Tail(t, RingSeconds, 0.1f));
    }

    /// <summary>A plucked upright bass: a warm tone with a little second harmonic at the pluck.</summary>
    public static float[] Bass(float hertz)
    {
        var tone = new Oscillator(Wave.Sine, Rate);
        var harmonic = new Oscillator(Wave.Triangle, Rate);
        var soften = new LowPass(900f, Rate);
        return Render.Over(RingSeconds, t =>
            soften.Process(tone.Next(hertz) + 0.3f * harmonic.Next(hertz * 2f) * Envelope.Strike(t, 0.002f, 0.05f)) *
            Envelope.Strike(t, attack: 0.005f, halfLife: 0.16f) * Envelope.Tail(t, RingSeconds, 0.1f));
    }

    /// <summary>A short, muted chord on the off-beat.</summary>
    public static float[] Stab(IReadOnlyList<float> chordHertz, float seconds)
    {
        var voices = new Oscillator[chordHertz.Count];
        for (var i = 0; i < voices.Length; i++)
        {
            voices[i] = new Oscillator(Wave.Triangle, Rate);
        }

        var soften = new LowPass(1800f, Rate);
        var total = seconds + 0.08f;
        return Render.Over(total, t =>
        {
            var sum = 0f;
            for (var i = 0; i < voices.Length; i++)
            {
                sum += voices[i].Next(chordHertz[i]);
            }

            return soften.Process(sum / voices.Length) * Envelope.Held(t, attack: 0.004f, length: seconds, release: 0.08f);
        });
    }

    /// <summary>A shaker: a hiss of high noise.</summary>
    public static float[] Shaker(ulong seed)
    {
        var noise = new Noise(seed);
        var hiss = new HighPass(6000f, Rate);
        return Render.Over(0.08f, t => hiss.Process(noise.Next()) * Envelope.Strike(t, attack: 0.004f, halfLife: 0.012f));
    }

    /// <summary>A hollow woodblock knock.</summary>
    public static float[] Woodblock(float hertz)
    {
        var tone = new Oscillator(Wave.Sine, Rate);
        var noise = new Noise(seed: 77);
        var hollow = new BandPass(hertz * 1.5f, q: 4f, Rate);
        return Render.Over(0.12f, t =>
            (tone.Next(hertz) + 0.6f * hollow.Process(noise.Next())) * Envelope.Strike(t, attack: 0.0008f, halfLife: 0.018f));
    }
}
