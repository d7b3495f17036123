/*
 * Synthesises footsteps, jumps, landings and taps as sample arrays, without recorded audio. Each
 * recipe builds its noise source, oscillators and filters once, then hands Render.Over a function
 * of the time t in seconds that sums the layers. Those objects are captured by the function and
 * carry on from sample to sample, so creating them inside it would restart them at each one.
 * Envelopes shape the layers separately, and a closing Tail over the whole mix fades the end.
 * Seeds are fixed, which keeps a recipe's result repeatable.
 */
using Turnkey.Content.Sounds.Synthesis;

namespace Turnkey.Content.Sounds;

/// <summary>The recipes of the short sound effects: each names its layers and how they move.</summary>
public static class Effects
{
    /// <summary>
    /// The footstep length is shared by both surfaces and by the clips that GameSounds makes for
    /// their takes, so a change here alters the render, its end fade and the declared clip length
    /// together.
    /// </summary>
    public const float FootstepSeconds = 0.2f;
    public const float JumpSeconds = 0.3f;
    public const float LandSeconds = 0.35f;
    public const float TapSeconds = 0.12f;

    private const int Rate = Render.SampleRate;
    private const float EndFade = 0.02f;

    /// <summary>How much higher each further take of a tile step sounds, as a share of the first.</summary>
    private const float TileTakePitchStep = 0.06f;
    private const float TileHeelHertz = 2400f;
    private const float TileToeHertz = 3100f;
    private const float TileToeSeconds = 0.045f;
    private const float TileToeSecondsPerTake = 0.008f;

    private const float AsphaltTakePitchStep = 0.07f;
    private const float AsphaltScuffHertz = 1300f;
    private const float AsphaltGritHertz = 3200f;

    /// <summary>The chance, each sample, of a grain of grit cracking underfoot.</summary>
    private const float AsphaltGritChance = 0.006f;

    private const float JumpLowHertz = 240f;
    private const float JumpHighHertz = 620f;
    private const float JumpRiseSeconds = 0.16f;

    private const float LandHighHertz = 150f;
    private const float LandLowHertz = 48f;
    private const float LandDropSeconds = 0.12f;

    private const float TapHertz = 1320f;

    /// <summary>A hard-soled step on tile: a bright heel click, a lighter toe click and a small knock in the floor.</summary>
    public static float[] TileStep(int take)
    {
        // Takes count from 1, so the first keeps the base pitch and the fourth gets 1 + 0.06 * 3 =
        // 1.18, which moves the heel from 2400 to 2832 Hz.
        var pitch = 1f + TileTakePitchStep * (take - 1);
        // Adding the take to the seed gives each take its own noise, 101 for the first and 104 for
        // the fourth, so takes differ in grain as well as pitch.
        var noise = new Noise(seed: 100 + (ulong)take);
        var heel = new BandPass(TileHeelHertz * pitch, q: 1.4f, Rate);
        var toe = new BandPass(TileToeHertz * pitch, q: 1.8f, Rate);
        var knock = new Oscillator(Wave.Sine, Rate);
        // The toe falls later with each take: 0.053 s after the heel in the first, 0.077 s in the
        // fourth.
        var toeDelay = TileToeSeconds + TileToeSecondsPerTake * take;
        return Render.Over(FootstepSeconds, t =>
        {
            // One grain per sample feeds both clicks; the filters and the delayed toe envelope are
            // what set them apart.
            var grain = noise.Next();
            var heelClick = heel.Process(grain) * Envelope.Strike(t, attack: 0.0008f, halfLife: 0.011f);
            var toeClick = toe.Process(grain) * 0.45f * Envelope.Strike(t - toeDelay, attack: 0.0008f, halfLife: 0.008f);
            var floor = knock.Next(Sweep.Exponential(170f * pitch, 90f * pitch, t / 0.05f)) * 0.35f *
                        Envelope.Strike(t, attack: 0.002f, halfLife: 0.018f);
            return (heelClick + toeClick + floor) * Envelope.Tail(t, FootstepSeconds, EndFade);
        });
    }

    /// <summary>A step on asphalt: a dull scuff with grit crunching under the sole.</summary>
    public static float[] AsphaltStep(int take)
    {
        var pitch = 1f + AsphaltTakePitchStep * (take - 1);
        var noise = new Noise(seed: 200 + (ulong)take);
        // Two equal low-passes in series cut the highs more steeply than one would, and the
        // high-pass after them takes out the lowest rumble. Each needs its own instance because a
        // filter holds the state of its own signal.
        var scuff = new LowPass(AsphaltScuffHertz * pitch, Rate);
        var scuffDarker = new LowPass(AsphaltScuffHertz * pitch, Rate);
        var scuffBody = new HighPass(180f, Rate);
        var grit = new BandPass(AsphaltGritHertz * pitch, q: 1.5f, Rate);
        var knock = new Oscillator(Wave.Sine, Rate);
        return Render.Over(FootstepSeconds, t =>
        {
            var sole = scuffBody.Process(scuffDarker.Process(scuff.Process(noise.Next()))) * 2.2f *
                       Envelope.Strike(t - 0.004f, attack: 0.006f, halfLife: 0.022f);
            // Grit comes from the same noise object as the sole, so the order of the two calls
            // belongs to the recipe. At a chance of 0.006, about one sample in 167 starts a grain.
            var crunch = grit.Process(noise.Crackle(AsphaltGritChance)) * 3f * Envelope.Strike(t, attack: 0.004f, halfLife: 0.025f);
            var ground = knock.Next(Sweep.Exponential(120f * pitch, 70f * pitch, t / 0.06f)) * 0.3f *
                         Envelope.Strike(t, attack: 0.003f, halfLife: 0.02f);
            return (sole + crunch + ground) * Envelope.Tail(t, FootstepSeconds, EndFade);
        });
    }

    /// <summary>A springy jump: a quick rising whoop over a puff of breath.</summary>
    public static float[] Jump()
    {
        var voice = new Oscillator(Wave.Sine, Rate);
        var overtone = new Oscillator(Wave.Triangle, Rate);
        var noise = new Noise(seed: 300);
        var breath = new BandPass(1400f, q: 0.8f, Rate);
        return Render.Over(JumpSeconds, t =>
        {
            // Progress reaches 1 at 0.16 s, while the clip lasts 0.3 s, so the later samples ask
            // for a sweep beyond its end.
            var pitch = Sweep.Exponential(JumpLowHertz, JumpHighHertz, t / JumpRiseSeconds);
            var whoop = (voice.Next(pitch) + 0.25f * overtone.Next(pitch * 2f)) * Envelope.Strike(t, attack: 0.006f, halfLife: 0.05f);
            var puff = breath.Process(noise.Next()) * 0.5f * Envelope.Strike(t, attack: 0.01f, halfLife: 0.03f);
            return (whoop + puff) * Envelope.Tail(t, JumpSeconds, EndFade);
        });
    }

    /// <summary>Landing: a soft body thud that drops in pitch, and a brush of the soles.</summary>
    public static float[] Land()
    {
        var thud = new Oscillator(Wave.Sine, Rate);
        var noise = new Noise(seed: 400);
        var soles = new LowPass(800f, Rate);
        var solesDarker = new LowPass(800f, Rate);
        var slap = new BandPass(2000f, q: 1.2f, Rate);
        return Render.Over(LandSeconds, t =>
        {
            var body = thud.Next(Sweep.Exponential(LandHighHertz, LandLowHertz, t / LandDropSeconds)) * Envelope.Strike(t, attack: 0.002f, halfLife: 0.045f);
            // Drawn once and reused, so the brush and the contact are two filterings of the same
            // noise.
            var grain = noise.Next();
            var brush = solesDarker.Process(soles.Process(grain)) * 1.8f * Envelope.Strike(t, attack: 0.002f, halfLife: 0.03f);
            var contact = slap.Process(grain) * 0.5f * Envelope.Strike(t, attack: 0.0008f, halfLife: 0.008f);
            return (body + brush + contact) * Envelope.Tail(t, LandSeconds, EndFade);
        });
    }

    /// <summary>An interface tap: a short glassy pluck with a tick at its front.</summary>
    public static float[] Tap()
    {
        var tone = new Oscillator(Wave.Sine, Rate);
        var shimmer = new Oscillator(Wave.Sine, Rate);
        var noise = new Noise(seed: 500);
        var tick = new HighPass(4000f, Rate);
        return Render.Over(TapSeconds, t =>
        {
            // The shimmer, an octave up at 2640 Hz, is multiplied by its own short envelope and
            // then by the pluck's, so it dies away before the tone does.
            var pluck = (tone.Next(TapHertz) + 0.3f * shimmer.Next(TapHertz * 2f) * Envelope.Strike(t, 0.001f, 0.008f)) *
                        Envelope.Strike(t, attack: 0.0015f, halfLife: 0.02f);
            var front = tick.Process(noise.Next()) * 0.3f * Envelope.Strike(t, attack: 0.0003f, halfLife: 0.002f);
            return (pluck + front) * Envelope.Tail(t, TapSeconds, EndFade);
        });
    }
}
