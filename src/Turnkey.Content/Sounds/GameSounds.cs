using Turnkey.Content.Sounds.Music;
using Turnkey.Content.Sounds.Synthesis;
using Turnkey.Engine.Audio;

namespace Turnkey.Content.Sounds;

/// <summary>
/// Every sound of the game, as typed content. Each clip renders the first time a device plays it, so building this
/// catalogue costs nothing in a run without sound.
/// </summary>
public static class GameSounds
{
    private const int FootstepTakes = 4;

    public static SoundSet TileFootsteps { get; } = Takes("Footstep on tile", Effects.TileStep, Loudness.Footstep);

    public static SoundSet AsphaltFootsteps { get; } = Takes("Footstep on asphalt", Effects.AsphaltStep, Loudness.Footstep);

    public static AudioClip Jump { get; } = Clip("Jump", Effects.JumpSeconds, Effects.Jump, Loudness.Body);

    public static AudioClip Land { get; } = Clip("Land", Effects.LandSeconds, Effects.Land, Loudness.Body);

    public static AudioClip InterfaceTap { get; } = Clip("Interface tap", Effects.TapSeconds, Effects.Tap, Loudness.Interface);

    /// <summary>The main theme: a light-footed loop for the prison day.</summary>
    public static AudioClip MainTheme { get; } = Clip("Main theme", YardTune.Seconds, YardTune.Render, Loudness.Music);

    public static SoundSet Footsteps(FootstepSurface surface) => surface switch
    {
        FootstepSurface.Asphalt => AsphaltFootsteps,
        _ => TileFootsteps,
    };

    /// <summary>Every clip, for tools and checks that walk them all.</summary>
    public static IEnumerable<AudioClip> All =>
        [.. TileFootsteps.Takes, .. AsphaltFootsteps.Takes, Jump, Land, InterfaceTap, .. FixtureSounds.All, .. HandSounds.All, .. CombatSounds.All, .. FacilitySounds.All, .. PrisonerSounds.All, .. ScreenSounds.All, MainTheme];

    private static AudioClip Clip(string name, float seconds, Func<float[]> render, float loudness) =>
        new(name, seconds, () => Levels.Normalise(render(), loudness, Loudness.PeakCeiling));

    private static SoundSet Takes(string name, Func<int, float[]> render, float loudness)
    {
        var takes = new AudioClip[FootstepTakes];
        for (var i = 0; i < takes.Length; i++)
        {
            var take = i + 1;
            takes[i] = Clip($"{name} {take}", Effects.FootstepSeconds, () => render(take), loudness);
        }

        return new SoundSet(name, takes);
    }
}
