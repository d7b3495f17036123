/*
 * Pairs each combat recipe with its length and loudness target as a static clip, handing over the
 * rendering as a delegate so that initialising the class synthesises nothing.
 */
using Turnkey.Content.Sounds.Synthesis;
using Turnkey.Engine.Audio;

namespace Turnkey.Content.Sounds;

/// <summary>The clips of the guard being fought and beaten.</summary>
public static class CombatSounds
{
    public static AudioClip TakeHit { get; } = Clip("Guard hit", CombatEffects.TakeHitSeconds, CombatEffects.TakeHit, Loudness.Body);

    public static AudioClip KnockedDown { get; } = Clip("Guard down", CombatEffects.KnockedDownSeconds, CombatEffects.KnockedDown, Loudness.Body);

    public static AudioClip DefeatSting { get; } = Clip("Defeat sting", CombatEffects.DefeatStingSeconds, CombatEffects.DefeatSting, Loudness.Body);

    public static IEnumerable<AudioClip> All => [TakeHit, KnockedDown, DefeatSting];

    /// <summary>
    /// The given length is separate from the rendered samples, so pass the constant that the recipe
    /// itself renders with.
    /// </summary>
    private static AudioClip Clip(string name, float seconds, Func<float[]> render, float loudness) =>
        new(name, seconds, () => Levels.Normalise(render(), loudness, Loudness.PeakCeiling));
}
