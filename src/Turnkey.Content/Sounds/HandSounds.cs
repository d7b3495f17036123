/*
 * Pairs each hand and step recipe with its length and target loudness to make a named clip, all
 * through one helper that levels the rendered samples.
 */
using Turnkey.Content.Sounds.Synthesis;
using Turnkey.Engine.Audio;

namespace Turnkey.Content.Sounds;

/// <summary>The clips of the guard's hands and steps.</summary>
public static class HandSounds
{
    public static AudioClip BatonSwing { get; } = Clip("Baton swing", HandEffects.SwingSeconds, HandEffects.Swing, Loudness.Body);

    public static AudioClip BatonHit { get; } = Clip("Baton hit", HandEffects.HitSeconds, HandEffects.Hit, Loudness.Body);

    public static AudioClip Take { get; } = Clip("Take", HandEffects.TakeSeconds, HandEffects.Take, Loudness.Interface);

    public static AudioClip Give { get; } = Clip("Give", HandEffects.GiveSeconds, HandEffects.Give, Loudness.Interface);

    public static AudioClip Throw { get; } = Clip("Throw", HandEffects.ThrowSeconds, HandEffects.Throw, Loudness.Body);

    public static AudioClip Walking { get; } = Clip("Walking", HandEffects.WalkLoopSeconds, HandEffects.WalkLoop, Loudness.Footstep);

    /// <summary>
    /// Each read builds a new sequence over the same clip instances; a clip added above appears
    /// here only once it is listed.
    /// </summary>
    public static IEnumerable<AudioClip> All => [BatonSwing, BatonHit, Take, Give, Throw, Walking];

    /// <summary>
    /// Passes a delegate, not samples, so synthesis runs only when the clip calls it; the length is
    /// stated separately and has to match what the recipe renders.
    /// </summary>
    private static AudioClip Clip(string name, float seconds, Func<float[]> render, float loudness) =>
        new(name, seconds, () => Levels.Normalise(render(), loudness, Loudness.PeakCeiling));
}
