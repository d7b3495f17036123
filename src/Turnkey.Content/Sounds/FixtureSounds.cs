/*
 * Binds the fixture recipes to clips whose samples are synthesised and levelled only when the
 * clip's delegate runs. Loudness targets differ by role: the lock click is levelled with the
 * interface sounds, and the alarm has a target of its own.
 */
using Turnkey.Content.Sounds.Synthesis;
using Turnkey.Engine.Audio;

namespace Turnkey.Content.Sounds;

/// <summary>The clips of the prison's doors, locks, gates lever and alarm.</summary>
public static class FixtureSounds
{
    public static AudioClip DoorOpen { get; } = Clip("Door open", FixtureEffects.DoorSeconds, FixtureEffects.DoorOpen, Loudness.Fixture);

    public static AudioClip DoorClose { get; } = Clip("Door close", FixtureEffects.DoorSeconds, FixtureEffects.DoorClose, Loudness.Fixture);

    public static AudioClip LockClick { get; } = Clip("Lock click", FixtureEffects.LockClickSeconds, FixtureEffects.LockClick, Loudness.Interface);

    public static AudioClip Lever { get; } = Clip("Gates lever", FixtureEffects.LeverSeconds, FixtureEffects.Lever, Loudness.Fixture);

    public static AudioClip Alarm { get; } = Clip("Alarm", FixtureEffects.AlarmSeconds, FixtureEffects.Alarm, Loudness.Alarm);

    /// <summary>
    /// Each read builds a new sequence over the same clip instances; a clip added above must be
    /// listed here to reach GameSounds.All.
    /// </summary>
    public static IEnumerable<AudioClip> All => [DoorOpen, DoorClose, LockClick, Lever, Alarm];

    private static AudioClip Clip(string name, float seconds, Func<float[]> render, float loudness) =>
        new(name, seconds, () => Levels.Normalise(render(), loudness, Loudness.PeakCeiling));
}
