/*
 * Checks how a sound's volume is made from the player's settings and a named configuration, and
 * how its clip is picked. The constructor places a settings provider, a theme source and the sound
 * system in one scene, and Source adds an object that plays one named configuration. Init connects
 * the system to the settings, after which volume changes reach the registered sources. The voices
 * listed by AudioSystem show which clips were played.
 */
using Turnkey.Engine.Audio;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Randomness;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Storage;
using Turnkey.Game.Saving;
using Turnkey.Game.Sound;
using Turnkey.Tests.Engine.Storage;

namespace Turnkey.Tests.Game.Sound;

public sealed class SFXSoundSystemTests : IDisposable
{
    /// <summary>
    /// These differ from the Door configuration's 3 and 40, so a test can tell whether a source
    /// kept its own distances.
    /// </summary>
    private const float KeptMinDistance = 2f;
    private const float KeptMaxDistance = 30f;
    /// <summary>
    /// The clips are all silent and equally long, so tests tell them apart by name.
    /// </summary>
    private static readonly AudioClip[] Steps = [Silence("Step 1"), Silence("Step 2"), Silence("Step 3")];

    private readonly EngineLoop loop = new();
    private readonly LogCapture log = new();
    private readonly SettingsDataProvider settings;
    private readonly AudioSource theme;
    private readonly SFXSoundSystem system;

    public SFXSoundSystemTests()
    {
        var scene = loop.Scenes.Active;
        settings = scene.Create("Settings").Add(new SettingsDataProvider());
        var sounds = scene.Create("Sounds");
        theme = sounds.Add(new AudioSource());
        // The log is already capturing when the system is added, so the error about the second
        // Button entry is recorded during construction.
        system = sounds.Add(new SFXSoundSystem
        {
            MainThemeAudioSource = theme,
            ConfigsSet = new SFXConfigsSet
            {
                Configs =
                [
                    new SFXAudioConfig { ConfigName = "Button", Volume = 0.4f, Clip = new Clip(Steps[0]) },
                    new SFXAudioConfig { ConfigName = "Door", Volume = 0.5f, RolloffMode = AudioRollOff.Linear, MinDistance = 3f, MaxDistance = 40f, Clip = new Clip(Steps[0]) },
                    new SFXAudioConfig { ConfigName = "Theme", Volume = 0.5f, Clip = new Clip(Steps[1]) },
                    new SFXAudioConfig { ConfigName = "Steps", IsRandomFromArray = true, Clips = [.. Steps.Select(s => new Clip(s))] },
                    new SFXAudioConfig { ConfigName = "Button", Volume = 1f },
                ],
            },
        });
    }

    public void Dispose()
    {
        Preferences.Detach();
        log.Dispose();
        loop.Dispose();
    }

    private static AudioClip Silence(string name) => AudioClip.FromSamples(name, new float[16]);

    private AudioSource Source(string config, SFXAudioType type)
    {
        // The object is filled while still outside the scene and added as a root last, so both
        // components are in place when it joins.
        var owner = new GameObject(config);
        var player = owner.Add(new AudioSource { MinDistance = KeptMinDistance, MaxDistance = KeptMaxDistance });
        owner.Add(new SFXAudioSource { ConfigName = config, AudioType = type });
        loop.Scenes.Active.AddRoot(owner);
        return player;
    }

    [Fact]
    public void Each_source_plays_at_the_players_volume_times_its_configuration()
    {
        settings.SaveSoundVolume(0.5f);
        settings.SaveMusicVolume(0.8f);
        var button = Source("Button", SFXAudioType.GUI);
        var door = Source("Door", SFXAudioType.Environmental);
        var themeSource = Source("Theme", SFXAudioType.MainTheme);
        // Before Init the source is silent, as no player volume has reached it.
        Assert.Equal(0f, button.Volume);

        system.Init(settings);

        // The sound volume 0.5 times the configured 0.4 gives 0.2.
        Assert.Equal(0.2f, button.Volume, 5);
        // Door sets a linear roll-off, so its distances 3 and 40 replace the source's own; its
        // volume is 0.5 times 0.5.
        Assert.Equal((0.25f, AudioRollOff.Linear, 3f, 40f), (door.Volume, door.RollOff, door.MinDistance, door.MaxDistance));
        // Button names no roll-off and leaves the source's distances alone.
        Assert.Equal((KeptMinDistance, KeptMaxDistance), (button.MinDistance, button.MaxDistance));
        // The theme source follows the music volume: 0.8 times the Theme configuration's 0.5 gives
        // 0.4.
        Assert.Equal(0.4f, theme.Volume, 5);
        Assert.Equal(1f, themeSource.Volume);

        settings.SaveSoundVolume(1f);
        settings.SaveMusicVolume(0.6f);
        Assert.Equal((0.4f, 0.5f), (button.Volume, door.Volume));
        // A later music change puts the theme at the music volume itself, 0.6.
        Assert.Equal(0.6f, theme.Volume, 5);
    }

    [Fact]
    public void A_duplicated_name_keeps_the_first_configuration_and_is_reported()
    {
        // The duplicate is reported without any call to Init.
        Assert.Equal(["SFX Config with name Button is duplicated in SXF Config Set"], log.Errors);
        settings.SaveSoundVolume(1f);
        system.Init(settings);
        // This source is made after Init and still gets its volume: 1 times the first entry's 0.4,
        // where the second entry would give 1.
        Assert.Equal(0.4f, Source("Button", SFXAudioType.GUI).Volume, 5);
    }

    [Fact]
    public void A_sound_with_several_clips_picks_again_at_every_play()
    {
        // A fixed seed makes the picks the same on each run, so the checks on them can't fail by
        // chance.
        GameRandom.Seed(3);
        system.Init(settings);
        var steps = Source("Steps", SFXAudioType.Environmental).GetComponent<SFXAudioSource>()!;

        for (var i = 0; i < 30; i++)
        {
            steps.Play();
        }

        var played = AudioSystem.Voices.Select(v => v.Clip.Name).ToArray();
        // The loop is not stepped between plays, and each of the 30 plays leaves a voice of its
        // own to count.
        Assert.Equal(30, played.Length);
        Assert.Equal(3, played.Distinct().Count());
        // The same clip does come twice in a row, so a pick doesn't exclude the one before it.
        Assert.Contains(played.Zip(played.Skip(1)), pair => pair.First == pair.Second);
    }

    [Fact]
    public void A_source_played_before_its_object_woke_registers_first()
    {
        system.Init(settings);
        // This object is never added to the scene, so Play itself has to register the source.
        // Otherwise the volume change below wouldn't reach it and give 1 times 0.4.
        var owner = new GameObject("Loose");
        var player = owner.Add(new AudioSource());
        var loose = owner.Add(new SFXAudioSource { ConfigName = "Button", AudioType = SFXAudioType.GUI });

        loose.Play();
        settings.SaveSoundVolume(1f);

        Assert.Equal(0.4f, player.Volume, 5);
    }
}
