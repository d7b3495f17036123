using Turnkey.Content.Sounds.Synthesis;
using Turnkey.Engine.Audio;

namespace Turnkey.Content.Sounds;

/// <summary>The clips of the courts and the cells: the punching bag under a single punch and a series, and the toilet's flush.</summary>
public static class FacilitySounds
{
    public static AudioClip BagHit { get; } = Clip("Punching bag hit", FacilityEffects.BagHitSeconds, FacilityEffects.BagHit, Loudness.Body);

    public static AudioClip BagSeries { get; } = Clip("Punching bag series", FacilityEffects.BagSeriesSeconds, FacilityEffects.BagSeries, Loudness.Body);

    public static AudioClip ToiletFlush { get; } = Clip("Toilet flush", FacilityEffects.ToiletFlushSeconds, FacilityEffects.ToiletFlush, Loudness.Fixture);

    public static IEnumerable<AudioClip> All => [BagHit, BagSeries, ToiletFlush];

    private static AudioClip Clip(string name, float seconds, Func<float[]> render, float loudness) =>
        new(name, seconds, () => Levels.Normalise(render(), loudness, Loudness.PeakCeiling));
}
