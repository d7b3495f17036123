using Turnkey.Content.Sounds.Synthesis;

namespace Turnkey.Content.Sounds;

/// <summary>The recipes of the guard being fought: a punch landing on him, his fall, and the sting of the defeat popover.</summary>
public static class CombatEffects
{
    public const float TakeHitSeconds = 0.34f;
    public const float KnockedDownSeconds = 0.9f;
    public const float DefeatStingSeconds = 1f;

    private const int Rate = Render.SampleRate;
    private const float EndFade = 0.04f;

    /// <summary>A fist on the guard: a soft, deep thump of the body, a slap of cloth on top, and the breath knocked out of him.</summary>
    public static float[] TakeHit()
    {
        var noise = new Noise(seed: 800);
        var cloth = new BandPass(1500f, q: 1.1f, Rate);
        var breath = new BandPass(600f, q: 0.8f, Rate);
        var thump = new Oscillator(Wave.Sine, Rate);
        return Render.Over(TakeHitSeconds, t =>
        {
            var grain = noise.Next();
            var body = thump.Next(Sweep.Exponential(140f, 55f, t / 0.12f)) * Envelope.Strike(t, attack: 0.003f, halfLife: 0.05f);
            var slap = cloth.Process(grain) * 1.4f * Envelope.Strike(t, attack: 0.001f, halfLife: 0.012f);
            var gasp = breath.Process(grain) * 0.5f * Envelope.Held(t - 0.05f, attack: 0.03f, length: 0.12f, release: 0.12f);
            return (body + slap + gasp) * Envelope.Tail(t, TakeHitSeconds, EndFade);
        });
    }

    /// <summary>The guard going down: a knee, then the body on the floor, a heavy low thud that rumbles away.</summary>
    public static float[] KnockedDown()
    {
        var noise = new Noise(seed: 810);
        var scuff = new LowPass(1200f, Rate);
        var floor = new Oscillator(Wave.Sine, Rate);
        var knee = new Oscillator(Wave.Sine, Rate);
        const float kneeAt = 0.05f;
        const float fallAt = 0.32f;
        return Render.Over(KnockedDownSeconds, t =>
        {
            var grain = noise.Next();
            var first = knee.Next(Sweep.Exponential(160f, 90f, (t - kneeAt) / 0.08f)) * 0.5f * Envelope.Strike(t - kneeAt, attack: 0.003f, halfLife: 0.04f);
            var fall = floor.Next(Sweep.Exponential(110f, 40f, (t - fallAt) / 0.25f)) * Envelope.Strike(t - fallAt, attack: 0.004f, halfLife: 0.12f);
            var dust = scuff.Process(grain) * 0.8f * (Envelope.Strike(t - kneeAt, attack: 0.002f, halfLife: 0.02f) + Envelope.Strike(t - fallAt, attack: 0.002f, halfLife: 0.05f));
            return (first + fall + dust) * Envelope.Tail(t, KnockedDownSeconds, EndFade);
        });
    }

    /// <summary>The popover's sting: three plucked falling notes, a comic "oh dear" rather than a dirge.</summary>
    public static float[] DefeatSting()
    {
        float[] notes = [392f, 349.2f, 293.7f];
        const float step = 0.24f;
        var voices = new Oscillator[notes.Length];
        var overtones = new Oscillator[notes.Length];
        for (var i = 0; i < notes.Length; i++)
        {
            voices[i] = new Oscillator(Wave.Triangle, Rate);
            overtones[i] = new Oscillator(Wave.Sine, Rate);
        }

        return Render.Over(DefeatStingSeconds, t =>
        {
            var sum = 0f;
            for (var i = 0; i < notes.Length; i++)
            {
                var start = i * step;
                var isLast = i == notes.Length - 1;

                // The last note rings longer and sags a little, as a sigh does.
                var shape = Envelope.Strike(t - start, attack: 0.004f, halfLife: isLast ? 0.16f : 0.05f);
                var sag = isLast ? 1f - 0.04f * Math.Clamp((t - start) / 0.6f, 0f, 1f) : 1f;
                sum += (voices[i].Next(notes[i] * sag) + 0.35f * overtones[i].Next(2f * notes[i] * sag)) * shape;
            }

            return sum * Envelope.Tail(t, DefeatStingSeconds, EndFade);
        });
    }
}
