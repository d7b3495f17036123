using Turnkey.Content.Sounds.Synthesis;

namespace Turnkey.Content.Sounds;

/// <summary>
/// The recipes of a prisoner's sounds: his soft-soled steps, his fists, his fall and getting up, his voice, his
/// snoring, his breath at the bar and the splash of a bad stomach.
/// </summary>
public static class PrisonerSoundEffects
{
    public const float StepSeconds = 0.17f;
    public const float PunchSeconds = 0.3f;
    public const float MissSeconds = 0.26f;
    public const float FallSeconds = 0.85f;
    public const float GetUpSeconds = 0.75f;
    public const float MurmurSeconds = 0.62f;
    public const float CheerSeconds = 0.6f;
    public const float OwSeconds = 0.42f;
    public const float BlowOutSeconds = 0.4f;
    public const float SplashSeconds = 0.6f;

    /// <summary>One breath of snoring, in and out; the loop starts and ends on silence, so it joins without a seam.</summary>
    public const float SnoreLoopSeconds = 3.2f;

    /// <summary>The pitch of the three voices a murmur comes in: a big man, an ordinary one, a small one.</summary>
    public static readonly float[] VoicePitches = [96f, 132f, 180f];

    private const int Rate = Render.SampleRate;
    private const float EndFade = 0.03f;

    /// <summary>How much higher each further take of a step sounds, as a share of the first.</summary>
    private const float StepTakePitchStep = 0.05f;

    /// <summary>Prison shoes have rubber soles: the step is a dull pat, darker and softer than the guard's heel click.</summary>
    private const float SoleHertz = 700f;

    private const float PunchTakePitchStep = 0.08f;

    /// <summary>Of the rustle's level: the effort of getting up is heard over the clothes.</summary>
    private const float GruntLevel = 1.4f;

    /// <summary>The snore's rattle: the soft palate flapping this many times a second.</summary>
    private const float SnoreFlutterHertz = 28f;
    private const float SnoreInhaleStart = 0.15f;
    private const float SnoreInhaleLength = 1.3f;
    private const float SnoreExhaleStart = 1.75f;
    private const float SnoreExhaleLength = 1.15f;

    /// <summary>A rubber-soled step: a soft pat of the sole and a small knock in the floor.</summary>
    public static float[] Step(int take)
    {
        var pitch = 1f + StepTakePitchStep * (take - 1);
        var noise = new Noise(seed: 1000 + (ulong)take);
        var sole = new LowPass(SoleHertz * pitch, Rate);
        var soleDarker = new LowPass(SoleHertz * pitch, Rate);
        var grip = new BandPass(1600f * pitch, q: 1.2f, Rate);
        var knock = new Oscillator(Wave.Sine, Rate);
        return Render.Over(StepSeconds, t =>
        {
            var grain = noise.Next();
            var pat = soleDarker.Process(sole.Process(grain)) * 2.4f * Envelope.Strike(t, attack: 0.004f, halfLife: 0.02f);
            var squeak = grip.Process(grain) * 0.25f * Envelope.Strike(t - 0.01f, attack: 0.003f, halfLife: 0.012f);
            var floor = knock.Next(Sweep.Exponential(130f * pitch, 75f * pitch, t / 0.05f)) * 0.3f *
                        Envelope.Strike(t, attack: 0.003f, halfLife: 0.02f);
            return (pat + squeak + floor) * Envelope.Tail(t, StepSeconds, EndFade);
        });
    }

    /// <summary>A fist landing on a prisoner: a round cartoon whump of the body with a slap of skin and cloth on top.</summary>
    public static float[] Punch(int take)
    {
        var pitch = 1f + PunchTakePitchStep * (take - 1);
        var noise = new Noise(seed: 1100 + (ulong)take);
        var slap = new BandPass(1900f * pitch, q: 1.1f, Rate);
        var flesh = new BandPass(650f * pitch, q: 0.9f, Rate);
        var body = new Oscillator(Wave.Sine, Rate);
        return Render.Over(PunchSeconds, t =>
        {
            var grain = noise.Next();
            var whump = body.Next(Sweep.Exponential(150f * pitch, 55f * pitch, t / 0.1f)) * Envelope.Strike(t, attack: 0.002f, halfLife: 0.045f);
            var skin = slap.Process(grain) * 1.5f * Envelope.Strike(t, attack: 0.0006f, halfLife: 0.01f);
            var meat = flesh.Process(grain) * 0.9f * Envelope.Strike(t, attack: 0.001f, halfLife: 0.025f);
            return (whump + skin + meat) * Envelope.Tail(t, PunchSeconds, EndFade);
        });
    }

    /// <summary>A fist that finds nothing: a quick swish that rises as the arm shoots out and dies away.</summary>
    public static float[] Miss(int take)
    {
        var noise = new Noise(seed: 1200 + (ulong)take);
        var low = new BandPass(450f, q: 0.9f, Rate);
        var high = new BandPass(take == 1 ? 2000f : 2400f, q: 0.9f, Rate);
        var peak = MissSeconds * 0.4f;
        return Render.Over(MissSeconds, t =>
        {
            var grain = noise.Next();
            var progress = Math.Clamp(t / peak, 0f, 1f);
            var swell = t < peak ? progress * progress : MathF.Exp(-(t - peak) / (MissSeconds * 0.15f));
            var air = low.Process(grain) * (1f - progress) + high.Process(grain) * progress;
            return air * swell * Envelope.Tail(t, MissSeconds, EndFade);
        });
    }

    /// <summary>A prisoner knocked flat: his knees, then the whole of him on the floor with a little bounce.</summary>
    public static float[] Fall()
    {
        var noise = new Noise(seed: 1300);
        var dust = new LowPass(1000f, Rate);
        var knees = new Oscillator(Wave.Sine, Rate);
        var floor = new Oscillator(Wave.Sine, Rate);
        const float kneesAt = 0.04f;
        const float downAt = 0.3f;
        const float bounceAt = 0.47f;
        return Render.Over(FallSeconds, t =>
        {
            var grain = noise.Next();
            var knock = knees.Next(Sweep.Exponential(170f, 95f, (t - kneesAt) / 0.07f)) * 0.45f * Envelope.Strike(t - kneesAt, attack: 0.003f, halfLife: 0.035f);
            var thud = floor.Next(Sweep.Exponential(105f, 42f, (t - downAt) / 0.22f)) *
                       (Envelope.Strike(t - downAt, attack: 0.004f, halfLife: 0.1f) + 0.3f * Envelope.Strike(t - bounceAt, attack: 0.004f, halfLife: 0.05f));
            var scuff = dust.Process(grain) * 0.7f *
                        (Envelope.Strike(t - kneesAt, attack: 0.002f, halfLife: 0.02f) + Envelope.Strike(t - downAt, attack: 0.002f, halfLife: 0.05f));
            return (knock + thud + scuff) * Envelope.Tail(t, FallSeconds, EndFade);
        });
    }

    /// <summary>Getting up off the floor: clothes rustling, a hand slapped down to push off, and a grunt of effort.</summary>
    public static float[] GetUp()
    {
        var noise = new Noise(seed: 1400);
        var cloth = new BandPass(1300f, q: 0.7f, Rate);
        var clothSoft = new LowPass(2200f, Rate);
        var palm = new BandPass(1700f, q: 1.3f, Rate);
        var rustle = Render.Over(GetUpSeconds, t =>
        {
            var grain = noise.Next();
            var brush = clothSoft.Process(cloth.Process(grain)) * 0.6f * Envelope.Held(t, attack: 0.12f, length: 0.35f, release: 0.25f);
            var slap = palm.Process(grain) * 1.3f * Envelope.Strike(t - 0.12f, attack: 0.0008f, halfLife: 0.012f);
            return (brush + slap) * Envelope.Tail(t, GetUpSeconds, EndFade);
        });
        var grunt = PrisonerVoice.Speak(GetUpSeconds, seed: 1401, mouth: 1f, [new(0.34f, 0.16f, PrisonerVowel.Uh, PrisonerVowel.Uh, 120f, 98f)]);
        return Mix(rustle, grunt, GruntLevel);
    }

    /// <summary>
    /// A few syllables of talk in one of three voices (<paramref name="voice"/> from 0, the biggest man) to one of
    /// three tunes (<paramref name="tune"/>: a remark that falls, a question that rises, a grumble that sinks low).
    /// </summary>
    public static float[] Murmur(int voice, int tune)
    {
        var pitch = VoicePitches[voice];
        var mouth = 1f + 0.08f * voice;
        PrisonerVoiceSyllable[] syllables = tune switch
        {
            0 =>
            [
                new(0.02f, 0.14f, PrisonerVowel.Ah, PrisonerVowel.Uh, pitch * 1.05f, pitch * 1.12f, Hummed: true),
                new(0.19f, 0.12f, PrisonerVowel.Oh, PrisonerVowel.Ah, pitch * 1.12f, pitch * 1.02f, Hummed: true),
                new(0.34f, 0.22f, PrisonerVowel.Uh, PrisonerVowel.Oh, pitch * 1.0f, pitch * 0.84f, Hummed: true),
            ],
            1 =>
            [
                new(0.02f, 0.12f, PrisonerVowel.Eh, PrisonerVowel.Eh, pitch, pitch * 1.02f, Hummed: true),
                new(0.17f, 0.13f, PrisonerVowel.Ah, PrisonerVowel.Uh, pitch * 1.02f, pitch * 0.96f, Hummed: true),
                new(0.33f, 0.25f, PrisonerVowel.Uh, PrisonerVowel.Ee, pitch * 0.98f, pitch * 1.38f, Hummed: true),
            ],
            _ =>
            [
                new(0.02f, 0.24f, PrisonerVowel.Oh, PrisonerVowel.Oo, pitch * 0.98f, pitch * 0.9f),
                new(0.3f, 0.13f, PrisonerVowel.Uh, PrisonerVowel.Ah, pitch * 0.92f, pitch * 0.92f, Hummed: true),
                new(0.46f, 0.13f, PrisonerVowel.Ah, PrisonerVowel.Uh, pitch * 0.9f, pitch * 0.8f, Hummed: true),
            ],
        };
        return Faded(PrisonerVoice.Speak(MurmurSeconds, seed: 1500 + (ulong)(voice * 3 + tune), mouth, syllables), MurmurSeconds);
    }

    /// <summary>A cheer from the crowd round a fight: a rising "hey!" or a two-note "woo-hoo!".</summary>
    public static float[] Cheer(int take)
    {
        var pitch = VoicePitches[1];
        PrisonerVoiceSyllable[] syllables = take == 1
            ? [new(0.02f, 0.5f, PrisonerVowel.Eh, PrisonerVowel.Ee, pitch * 1.5f, pitch * 2.1f)]
            : [new(0.02f, 0.2f, PrisonerVowel.Oo, PrisonerVowel.Oo, pitch * 1.6f, pitch * 1.9f), new(0.25f, 0.32f, PrisonerVowel.Oo, PrisonerVowel.Oo, pitch * 1.75f, pitch * 2.4f)];
        return Faded(PrisonerVoice.Speak(CheerSeconds, seed: 1600 + (ulong)take, mouth: 1.05f, syllables), CheerSeconds);
    }

    /// <summary>"Ow!": a yelp that jumps up and sags, the mouth closing from "ah" to "oo".</summary>
    public static float[] Ow(int take)
    {
        var pitch = VoicePitches[take == 1 ? 1 : 2];
        PrisonerVoiceSyllable[] syllables = [new(0.01f, 0.36f, PrisonerVowel.Ah, PrisonerVowel.Oo, pitch * 2f, pitch * 1.3f)];
        return Faded(PrisonerVoice.Speak(OwSeconds, seed: 1700 + (ulong)take, mouth: 1.05f, syllables), OwSeconds);
    }

    /// <summary>
    /// A snore: a slow rattling breath in through the nose and throat, then a soft whistling breath out, framed by
    /// silence at both ends so that the loop never clicks.
    /// </summary>
    public static float[] SnoreLoop()
    {
        var noise = new Noise(seed: 1800);
        var throat = new LowPass(420f, Rate);
        var throatDarker = new LowPass(420f, Rate);
        var rumble = new Oscillator(Wave.Saw, Rate);
        var whistle = new Oscillator(Wave.Sine, Rate);
        var air = new BandPass(1100f, q: 0.8f, Rate);
        var airSoft = new LowPass(2000f, Rate);
        return Render.Over(SnoreLoopSeconds, t =>
        {
            var grain = noise.Next();
            var inhale = Envelope.Held(t - SnoreInhaleStart, attack: 0.5f, length: SnoreInhaleLength - 0.3f, release: 0.3f);
            var flutter = 0.5f + 0.5f * MathF.Sin(MathF.Tau * SnoreFlutterHertz * t);
            var rattle = (throatDarker.Process(throat.Process(grain)) * 3f + 0.25f * rumble.Next(SnoreFlutterHertz * 2f)) * flutter * flutter * inhale;
            var exhale = Envelope.Held(t - SnoreExhaleStart, attack: 0.15f, length: SnoreExhaleLength - 0.6f, release: 0.6f);
            var whistling = whistle.Next(Sweep.Exponential(880f, 640f, (t - SnoreExhaleStart) / SnoreExhaleLength)) * 0.06f * exhale;
            var breath = airSoft.Process(air.Process(grain)) * 0.5f * exhale;
            return rattle + whistling + breath;
        });
    }

    /// <summary>Breath blown out through the lips at the top of a pull-up: a buzz of the lips, then a "pfff".</summary>
    public static float[] BlowOut()
    {
        var noise = new Noise(seed: 1900);
        var lips = new BandPass(1500f, q: 0.9f, Rate);
        var puff = new LowPass(2500f, Rate);
        var buzz = new Oscillator(Wave.Square, Rate);
        var lipFilter = new LowPass(900f, Rate);
        return Render.Over(BlowOutSeconds, t =>
        {
            var grain = noise.Next();
            var pop = lipFilter.Process(buzz.Next(Sweep.Exponential(90f, 60f, t / 0.08f))) * 0.5f * Envelope.Strike(t, attack: 0.004f, halfLife: 0.03f);
            var blow = (lips.Process(grain) + 0.3f * puff.Process(grain)) * Envelope.Held(t - 0.02f, attack: 0.03f, length: 0.16f, release: 0.18f);
            return (pop + blow) * Envelope.Tail(t, BlowOutSeconds, EndFade);
        });
    }

    /// <summary>A bad stomach's splash on the floor: a wet splat that falls in pitch, and a few drops after it.</summary>
    public static float[] Splash()
    {
        var noise = new Noise(seed: 2000);
        var splat = new BandPass(1400f, q: 0.8f, Rate);
        var splatLow = new BandPass(500f, q: 0.9f, Rate);
        float[] dropsAt = [0.2f, 0.29f, 0.41f];
        var drops = new Oscillator[dropsAt.Length];
        for (var i = 0; i < drops.Length; i++)
        {
            drops[i] = new Oscillator(Wave.Sine, Rate);
        }

        return Render.Over(SplashSeconds, t =>
        {
            var grain = noise.Next();
            var wet = (splat.Process(grain) * Envelope.Strike(t, attack: 0.003f, halfLife: 0.04f) +
                       splatLow.Process(grain) * 1.2f * Envelope.Strike(t - 0.01f, attack: 0.004f, halfLife: 0.06f));
            var dripping = 0f;
            for (var i = 0; i < dropsAt.Length; i++)
            {
                var since = t - dropsAt[i];
                dripping += drops[i].Next(Sweep.Exponential(700f, 1500f, since / 0.03f)) * 0.12f * Envelope.Strike(since, attack: 0.001f, halfLife: 0.015f);
            }

            return (wet + dripping) * Envelope.Tail(t, SplashSeconds, EndFade);
        });
    }

    private static float[] Faded(float[] samples, float seconds)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= Envelope.Tail((float)i / Rate, seconds, EndFade);
        }

        return samples;
    }

    /// <summary>Adds <paramref name="other"/>, scaled, onto <paramref name="samples"/>; both cover the same length.</summary>
    private static float[] Mix(float[] samples, float[] other, float level)
    {
        for (var i = 0; i < samples.Length && i < other.Length; i++)
        {
            samples[i] += other[i] * level;
        }

        return samples;
    }
}
