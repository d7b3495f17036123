using Turnkey.Content.Sounds.Synthesis;

namespace Turnkey.Content.Sounds;

/// <summary>The recipes of the courts and the cells' fixtures: fists on a punching bag and a toilet's flush.</summary>
public static class FacilityEffects
{
    public const float BagHitSeconds = 0.55f;
    public const float BagSeriesSeconds = 0.42f;
    public const float ToiletFlushSeconds = 2.6f;

    private const int Rate = Render.SampleRate;
    private const float EndFade = 0.04f;

    /// <summary>The chain rattles a moment after the fist lands, as the bag starts to swing.</summary>
    private const float ChainDelay = 0.05f;

    /// <summary>The gap between the two fists of a series, which is heard as one quick pair.</summary>
    private const float SeriesGap = 0.11f;

    private const float FlushLeverSeconds = 0.08f;
    private const float FlushRushStart = 0.12f;
    private const float FlushRushHold = 1.1f;
    private const float FlushRushRelease = 1f;

    /// <summary>How fast the water swirls round the bowl, heard as a slow wobble in the rush.</summary>
    private const float SwirlHertz = 3.2f;
    private const float GurgleStart = 1.25f;
    private const float GurgleSeconds = 0.9f;

    /// <summary>How often a bubble breaks as the bowl drains.</summary>
    private const float GurgleWobbleHertz = 7f;

    /// <summary>A strong punch: a deep leather thump, the slap of the glove on top, and the chain jangling after.</summary>
    public static float[] BagHit()
    {
        var noise = new Noise(seed: 900);
        var leather = new BandPass(900f, q: 1.2f, Rate);
        var chain = new BandPass(4200f, q: 7f, Rate);
        var thump = new Oscillator(Wave.Sine, Rate);
        var thumpBody = new Oscillator(Wave.Triangle, Rate);
        return Render.Over(BagHitSeconds, t =>
        {
            var grain = noise.Next();
            var pitch = Sweep.Exponential(120f, 48f, t / 0.16f);
            var body = (thump.Next(pitch) + 0.25f * thumpBody.Next(pitch * 2f)) * Envelope.Strike(t, attack: 0.002f, halfLife: 0.065f);
            var slap = leather.Process(grain) * 1.6f * Envelope.Strike(t, attack: 0.0008f, halfLife: 0.01f);
            var jangle = chain.Process(noise.Crackle(0.05f)) * 2.4f * Envelope.Strike(t - ChainDelay, attack: 0.002f, halfLife: 0.07f);
            return (body + slap + jangle) * Envelope.Tail(t, BagHitSeconds, EndFade);
        });
    }

    /// <summary>A series: two quick, lighter pats on the leather, the second a touch softer, and a short jingle.</summary>
    public static float[] BagSeries()
    {
        var noise = new Noise(seed: 910);
        var leather = new BandPass(1200f, q: 1.3f, Rate);
        var chain = new BandPass(4600f, q: 7f, Rate);
        var thump = new Oscillator(Wave.Sine, Rate);
        return Render.Over(BagSeriesSeconds, t =>
        {
            var grain = noise.Next();
            var sum = 0f;
            for (var fist = 0; fist < 2; fist++)
            {
                var since = t - (fist * SeriesGap);
                var level = fist == 0 ? 1f : 0.8f;
                sum += level * thump.Next(Sweep.Exponential(160f, 70f, since / 0.08f)) * Envelope.Strike(since, attack: 0.0015f, halfLife: 0.035f);
                sum += level * 1.3f * leather.Process(grain) * Envelope.Strike(since, attack: 0.0006f, halfLife: 0.008f);
            }

            var jangle = chain.Process(noise.Crackle(0.04f)) * 1.6f * Envelope.Strike(t - SeriesGap - ChainDelay, attack: 0.002f, halfLife: 0.05f);
            return (sum + jangle) * Envelope.Tail(t, BagSeriesSeconds, EndFade);
        });
    }

    /// <summary>
    /// A flush: the handle's clack, the rush of water swirling round the bowl, the gurgle as it drains, and the
    /// quieter hiss of the cistern filling again.
    /// </summary>
    public static float[] ToiletFlush()
    {
        var noise = new Noise(seed: 920);
        var handle = new BandPass(2600f, q: 3f, Rate);
        var rush = new LowPass(1700f, Rate);
        var rushBody = new BandPass(650f, q: 0.6f, Rate);
        var hiss = new BandPass(3800f, q: 1.5f, Rate);
        var gurgle = new Oscillator(Wave.Sine, Rate);
        var wobble = new Oscillator(Wave.Sine, Rate);
        var swirl = new Oscillator(Wave.Sine, Rate);
        var rushEnd = FlushRushStart + FlushRushHold;
        return Render.Over(ToiletFlushSeconds, t =>
        {
            var grain = noise.Next();
            var clack = handle.Process(grain) * 3f * (Envelope.Strike(t, attack: 0.0005f, halfLife: 0.006f) +
                                                        0.6f * Envelope.Strike(t - FlushLeverSeconds, attack: 0.0005f, halfLife: 0.008f));
            var water = rushBody.Process(rush.Process(grain)) * 3f * (1f + (0.35f * swirl.Next(SwirlHertz))) *
                        Envelope.Held(t - FlushRushStart, attack: 0.18f, length: FlushRushHold, release: FlushRushRelease);
            var drain = t - GurgleStart;
            var bubble = wobble.Next(GurgleWobbleHertz);
            var bubbling = gurgle.Next(240f + (90f * bubble) - (60f * Math.Clamp(drain / GurgleSeconds, 0f, 1f))) * 0.35f *
                           Envelope.Held(drain, attack: 0.1f, length: GurgleSeconds * 0.5f, release: GurgleSeconds * 0.5f) *
                           (0.5f + (0.5f * MathF.Abs(bubble)));
            var refill = hiss.Process(grain) * 0.5f * Envelope.Held(t - rushEnd, attack: 0.3f, length: ToiletFlushSeconds - rushEnd - 0.6f, release: 0.5f);
            return (clack + water + bubbling + refill) * Envelope.Tail(t, ToiletFlushSeconds, EndFade);
        });
    }
}
