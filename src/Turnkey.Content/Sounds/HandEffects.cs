using Turnkey.Content.Sounds.Synthesis;

namespace Turnkey.Content.Sounds;

/// <summary>The recipes of the guard's hands: the baton's swish and thwack, the grab, the hand-over, the throw, his steps.</summary>
public static class HandEffects
{
    public const float SwingSeconds = 0.32f;
    public const float HitSeconds = 0.3f;
    public const float TakeSeconds = 0.22f;
    public const float GiveSeconds = 0.3f;
    public const float ThrowSeconds = 0.38f;

    /// <summary>One stride at a walk, both feet: the head bob steps twice a second.</summary>
    public const float WalkLoopSeconds = 1f;

    private const int Rate = Render.SampleRate;
    private const float EndFade = 0.03f;

    private const float RustleHertz = 1100f;
    /// <summary>Of a footstep's peak: heard under the steps, never over them.</summary>
    private const float RustleLevel = 0.45f;

    private const float HitCrackHertz = 2600f;
    private const float HitThudHighHertz = 180f;
    private const float HitThudLowHertz = 70f;

    /// <summary>The baton cutting the air: a swish that climbs as the stick speeds up, then falls away.</summary>
    public static float[] Swing() => Whoosh(seed: 700, SwingSeconds, lowHertz: 500f, highHertz: 2200f, peakAt: 0.45f);

    /// <summary>The baton landing: a dull thud of the body with a hard crack on top.</summary>
    public static float[] Hit()
    {
        var noise = new Noise(seed: 710);
        var crack = new BandPass(HitCrackHertz, q: 1.4f, Rate);
        var slap = new LowPass(900f, Rate);
        var thud = new Oscillator(Wave.Sine, Rate);
        return Render.Over(HitSeconds, t =>
        {
            var grain = noise.Next();
            var body = thud.Next(Sweep.Exponential(HitThudHighHertz, HitThudLowHertz, t / 0.1f)) * Envelope.Strike(t, attack: 0.002f, halfLife: 0.04f);
            var top = crack.Process(grain) * 1.6f * Envelope.Strike(t, attack: 0.0005f, halfLife: 0.008f);
            var flesh = slap.Process(grain) * 1.2f * Envelope.Strike(t, attack: 0.001f, halfLife: 0.02f);
            return (body + top + flesh) * Envelope.Tail(t, HitSeconds, EndFade);
        });
    }

    /// <summary>A hand closing on something: a short soft brush with a little knock as the fingers meet it.</summary>
    public static float[] Take()
    {
        var brush = Whoosh(seed: 720, TakeSeconds, lowHertz: 700f, highHertz: 1400f, peakAt: 0.3f);
        var knock = new Oscillator(Wave.Sine, Rate);
        var time = 0f;
        for (var i = 0; i < brush.Length; i++, time += 1f / Rate)
        {
            brush[i] += knock.Next(260f) * 0.35f * Envelope.Strike(time - 0.07f, attack: 0.002f, halfLife: 0.018f) * Envelope.Tail(time, TakeSeconds, EndFade);
        }

        return brush;
    }

    /// <summary>Holding something out: a slow, low swish of the arm.</summary>
    public static float[] Give() => Whoosh(seed: 730, GiveSeconds, lowHertz: 350f, highHertz: 900f, peakAt: 0.5f);

    /// <summary>A throw: a quick swish that rises sharply as the arm snaps forward.</summary>
    public static float[] Throw() => Whoosh(seed: 740, ThrowSeconds, lowHertz: 400f, highHertz: 2600f, peakAt: 0.55f);

    /// <summary>
    /// The guard's walking, as one loop of two steps on tile, one for each foot, with the rustle of his uniform
    /// swelling between them; the rustle is silent at each footfall, so the loop joins without a seam.
    /// </summary>
    public static float[] WalkLoop()
    {
        var left = Effects.TileStep(1);
        var right = Effects.TileStep(3);
        var level = RustleLevel * Levels.Peak(left);
        var noise = new Noise(seed: 750);
        var cloth = new LowPass(RustleHertz, Rate);
        var loop = Render.Over(WalkLoopSeconds, t =>
        {
            var stride = MathF.Sin(2f * MathF.PI * t / WalkLoopSeconds * 2f);
            return cloth.Process(noise.Next()) * level * stride * stride;
        });
        var half = loop.Length / 2;
        for (var i = 0; i < left.Length && i < half; i++)
        {
            loop[i] += left[i];
            loop[half + i] += right[i];
        }

        return loop;
    }

    /// <summary>
    /// Air pushed aside: noise through two band filters, the higher taking over as the movement speeds up, swelling to
    /// its loudest at <paramref name="peakAt"/> of the way through.
    /// </summary>
    private static float[] Whoosh(ulong seed, float seconds, float lowHertz, float highHertz, float peakAt)
    {
        var noise = new Noise(seed);
        var low = new BandPass(lowHertz, q: 0.9f, Rate);
        var high = new BandPass(highHertz, q: 0.9f, Rate);
        var peak = seconds * peakAt;
        return Render.Over(seconds, t =>
        {
            var grain = noise.Next();
            var progress = Math.Clamp(t / peak, 0f, 1f);
            var swell = t < peak ? progress * progress : MathF.Exp(-(t - peak) / (seconds * 0.18f));
            var tone = low.Process(grain) * (1f - progress) + high.Process(grain) * progress;
            return tone * swell * Envelope.Tail(t, seconds, EndFade);
        });
    }
}
