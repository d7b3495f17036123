using Turnkey.Content.Sounds.Synthesis;

namespace Turnkey.Content.Sounds;

/// <summary>The recipes of the prison's fixtures: sliding doors, the lock switches, the gates lever and the alarm.</summary>
public static class FixtureEffects
{
    /// <summary>As long as a door leaf takes to slide home, so the clank lands as it arrives.</summary>
    public const float DoorSeconds = 1.1f;
    public const float LockClickSeconds = 0.16f;
    public const float LeverSeconds = 0.55f;
    public const float AlarmSeconds = 1.6f;

    private const int Rate = Render.SampleRate;
    private const float EndFade = 0.03f;

    /// <summary>When, in a door sound, the leaf meets its stop.</summary>
    private const float DoorArrival = 0.92f;
    private const float RollerHertz = 520f;
    private const float OpenClankHertz = 190f;
    private const float CloseClankHertz = 140f;

    private const float ClickHertz = 2900f;
    private const float ClickSecondHertz = 1800f;
    private const float ClickGap = 0.035f;

    private const float LeverRatchetTeeth = 6f;
    private const float LeverThrowSeconds = 0.36f;
    private const float LeverClunkHertz = 110f;

    private const float AlarmLowHertz = 660f;
    private const float AlarmHighHertz = 880f;

    /// <summary>How many times a second the alarm swaps between its two tones.</summary>
    private const float AlarmSwapsPerSecond = 6f;

    /// <summary>A steel door opening: rollers rumbling along the track, then a lighter knock against the stop.</summary>
    public static float[] DoorOpen() => Door(seed: 600, OpenClankHertz, clankLevel: 0.7f);

    /// <summary>A steel door closing: the same roll, then a heavy clank as it shuts.</summary>
    public static float[] DoorClose() => Door(seed: 610, CloseClankHertz, clankLevel: 1.1f);

    /// <summary>A lock switch: two crisp metal ticks, the second lower, over a small knock.</summary>
    public static float[] LockClick()
    {
        var noise = new Noise(seed: 620);
        var first = new BandPass(ClickHertz, q: 2.5f, Rate);
        var second = new BandPass(ClickSecondHertz, q: 2.5f, Rate);
        var knock = new Oscillator(Wave.Sine, Rate);
        return Render.Over(LockClickSeconds, t =>
        {
            var grain = noise.Next();
            var tick = first.Process(grain) * Envelope.Strike(t, attack: 0.0005f, halfLife: 0.005f);
            var tock = second.Process(grain) * 0.8f * Envelope.Strike(t - ClickGap, attack: 0.0005f, halfLife: 0.007f);
            var body = knock.Next(420f) * 0.3f * Envelope.Strike(t - ClickGap, attack: 0.001f, halfLife: 0.015f);
            return (tick + tock + body) * Envelope.Tail(t, LockClickSeconds, EndFade);
        });
    }

    /// <summary>The gates lever: a ratchet ticking as the handle swings, then a deep clunk as it seats.</summary>
    public static float[] Lever()
    {
        var noise = new Noise(seed: 630);
        var teeth = new BandPass(2200f, q: 3f, Rate);
        var clunk = new Oscillator(Wave.Sine, Rate);
        var clunkRing = new Oscillator(Wave.Triangle, Rate);
        var toothSeconds = LeverThrowSeconds / LeverRatchetTeeth;
        return Render.Over(LeverSeconds, t =>
        {
            var sinceTooth = t % toothSeconds;
            var ratchet = t < LeverThrowSeconds
                ? teeth.Process(noise.Next()) * 0.6f * Envelope.Strike(sinceTooth, attack: 0.0005f, halfLife: 0.004f)
                : teeth.Process(0f);
            var seat = t - LeverThrowSeconds;
            var thump = (clunk.Next(Sweep.Exponential(LeverClunkHertz * 1.6f, LeverClunkHertz, seat / 0.05f)) +
                         0.3f * clunkRing.Next(LeverClunkHertz * 3.1f)) * Envelope.Strike(seat, attack: 0.002f, halfLife: 0.04f);
            return (ratchet + thump) * Envelope.Tail(t, LeverSeconds, EndFade);
        });
    }

    /// <summary>The alarm: a bell struck on each swap between two tones, over a softer buzz, swelling in and fading.</summary>
    public static float[] Alarm()
    {
        var tone = new Oscillator(Wave.Square, Rate);
        var bell = new Oscillator(Wave.Sine, Rate);
        var bellOvertone = new Oscillator(Wave.Sine, Rate);
        var soften = new LowPass(2400f, Rate);
        var swapSeconds = 1f / AlarmSwapsPerSecond;
        return Render.Over(AlarmSeconds, t =>
        {
            var high = (int)(t * AlarmSwapsPerSecond) % 2 == 1;
            var hertz = high ? AlarmHighHertz : AlarmLowHertz;
            var strike = Envelope.Strike(t % swapSeconds, attack: 0.002f, halfLife: 0.03f);
            var ring = (bell.Next(hertz) + 0.4f * bellOvertone.Next(hertz * 2.76f)) * strike;
            var buzz = soften.Process(tone.Next(hertz)) * 0.12f;
            return (ring + buzz) * Envelope.Held(t, attack: 0.01f, length: AlarmSeconds - 0.2f, release: 0.15f) *
                   Envelope.Tail(t, AlarmSeconds, EndFade);
        });
    }

    private static float[] Door(ulong seed, float clankHertz, float clankLevel)
    {
        var noise = new Noise(seed);
        var rumble = new LowPass(RollerHertz, Rate);
        var rumbleDarker = new LowPass(RollerHertz, Rate);
        var rattle = new BandPass(1600f, q: 2f, Rate);
        var clank = new Oscillator(Wave.Sine, Rate);
        var clankOvertone = new Oscillator(Wave.Sine, Rate);
        var ring = new BandPass(2400f, q: 6f, Rate);
        return Render.Over(DoorSeconds, t =>
        {
            var grain = noise.Next();
            var roll = rumbleDarker.Process(rumble.Process(grain)) * 2.2f *
                       Envelope.Held(t, attack: 0.12f, length: DoorArrival - 0.1f, release: 0.1f);
            var chatter = rattle.Process(noise.Crackle(0.01f)) * 1.5f * Envelope.Held(t, attack: 0.1f, length: DoorArrival - 0.1f, release: 0.05f);
            var hit = t - DoorArrival;
            var bang = (clank.Next(clankHertz) + 0.5f * clankOvertone.Next(clankHertz * 2.7f)) * clankLevel *
                       Envelope.Strike(hit, attack: 0.002f, halfLife: 0.035f);
            var steel = ring.Process(grain) * clankLevel * 2f * Envelope.Strike(hit, attack: 0.001f, halfLife: 0.03f);
            return (roll + chatter + bang + steel) * Envelope.Tail(t, DoorSeconds, EndFade);
        });
    }
}
