using Turnkey.Content.Sounds.Synthesis;

namespace Turnkey.Content.Sounds;

/// <summary>
/// A cartoon voice: a buzzing throat shaped by the resonances of the mouth, which glide from vowel to vowel within
/// each syllable. No words, only the tune and the vowels of speech, so a murmur reads as talk in any language.
/// </summary>
public static class PrisonerVoice
{
    private const int Rate = Render.SampleRate;

    /// <summary>The share of a hummed syllable spent with the mouth still shut.</summary>
    private const float HumShare = 0.28f;

    private const float VibratoHertz = 5.5f;
    private const float VibratoDepth = 0.018f;
    private const float BreathLevel = 0.06f;
    private const float SyllableAttack = 0.018f;
    private const float SyllableRelease = 0.045f;

    /// <summary>How much quieter a shut mouth is than an open one.</summary>
    private const float HumLevel = 0.35f;

    /// <summary>The throat's buzz loses its harshest top on the way out, as it does in a real voice.</summary>
    private const float ThroatHertz = 3200f;

    /// <summary>The loudness of each resonance, lowest first.</summary>
    private static readonly float[] FormantGains = [1f, 0.55f, 0.22f];

    /// <summary>How sharp each resonance is; the higher ones are narrower.</summary>
    private static readonly float[] FormantQs = [5f, 8f, 11f];

    /// <summary>The three resonances of each mouth shape, in hertz, for a grown man's voice.</summary>
    private static readonly Dictionary<PrisonerVowel, float[]> Formants = new()
    {
        [PrisonerVowel.Ah] = [730f, 1090f, 2440f],
        [PrisonerVowel.Oh] = [570f, 840f, 2410f],
        [PrisonerVowel.Oo] = [320f, 870f, 2240f],
        [PrisonerVowel.Uh] = [640f, 1190f, 2390f],
        [PrisonerVowel.Eh] = [530f, 1840f, 2480f],
        [PrisonerVowel.Ee] = [280f, 2250f, 2950f],
        [PrisonerVowel.Hum] = [250f, 1050f, 2200f],
    };

    /// <summary>
    /// Renders <paramref name="syllables"/> over <paramref name="seconds"/>. <paramref name="mouth"/> scales every
    /// resonance, so a small man's voice is brighter than a big man's at the same pitch.
    /// </summary>
    public static float[] Speak(float seconds, ulong seed, float mouth, IReadOnlyList<PrisonerVoiceSyllable> syllables)
    {
        var vowels = Enum.GetValues<PrisonerVowel>();
        var filters = new BandPass[vowels.Length, FormantGains.Length];
        for (var v = 0; v < vowels.Length; v++)
        {
            for (var f = 0; f < FormantGains.Length; f++)
            {
                filters[v, f] = new BandPass(Formants[vowels[v]][f] * mouth, FormantQs[f], Rate);
            }
        }

        var throat = new Oscillator(Wave.Saw, Rate);
        var soften = new LowPass(ThroatHertz, Rate);
        var breath = new Noise(seed);
        var weights = new float[vowels.Length];
        return Render.Over(seconds, t =>
        {
            var source = 0f;
            Array.Clear(weights);
            if (Current(syllables, t) is { } syllable)
            {
                var into = t - syllable.Start;
                var progress = into / syllable.Length;
                var vibrato = 1f + VibratoDepth * MathF.Sin(MathF.Tau * VibratoHertz * t);
                var pitch = Sweep.Exponential(syllable.PitchFrom, syllable.PitchTo, progress) * vibrato;
                var shape = Envelope.Held(into, SyllableAttack, syllable.Length - SyllableRelease, SyllableRelease);
                source = (soften.Process(throat.Next(pitch)) + BreathLevel * breath.Next()) * shape;
                Blend(syllable, progress, weights);
            }
            else
            {
                soften.Process(0f);
            }

            var sample = 0f;
            for (var v = 0; v < vowels.Length; v++)
            {
                var voiced = 0f;
                for (var f = 0; f < FormantGains.Length; f++)
                {
                    voiced += filters[v, f].Process(source) * FormantGains[f];
                }

                sample += voiced * weights[v];
            }

            return sample;
        });
    }

    private static PrisonerVoiceSyllable? Current(IReadOnlyList<PrisonerVoiceSyllable> syllables, float t)
    {
        foreach (var syllable in syllables)
        {
            if (t >= syllable.Start && t < syllable.Start + syllable.Length)
            {
                return syllable;
            }
        }

        return null;
    }

    /// <summary>How much of each mouth shape sounds at this point of the syllable: hum, then the glide between its vowels.</summary>
    private static void Blend(PrisonerVoiceSyllable syllable, float progress, float[] weights)
    {
        var open = 1f;
        var glide = progress;
        if (syllable.Hummed)
        {
            open = Smooth(progress / HumShare);
            glide = Math.Clamp((progress - HumShare) / (1f - HumShare), 0f, 1f);
        }

        var towards = Smooth(glide);
        weights[(int)PrisonerVowel.Hum] += (1f - open) * HumLevel;
        weights[(int)syllable.From] += open * (1f - towards);
        weights[(int)syllable.To] += open * towards;
    }

    private static float Smooth(float x)
    {
        var clamped = Math.Clamp(x, 0f, 1f);
        return clamped * clamped * (3f - 2f * clamped);
    }
}
