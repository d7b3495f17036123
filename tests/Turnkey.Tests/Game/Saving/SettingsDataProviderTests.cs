/*
 * Checks that the player's settings pass through Preferences into a file and back, with their
 * defaults, limits and change notices. The constructor attaches a file-backed store, then
 * registers the test class itself as observer, which writes each volume notice into told. Restart
 * attaches a new store over the same in-memory disk, so a value read after it must have come from
 * the file. Preferences is shared static state, so Dispose detaches it after each test.
 */
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Storage;
using Turnkey.Game.Saving;
using Turnkey.Tests.Engine.Storage;

namespace Turnkey.Tests.Game.Saving;

public sealed class SettingsDataProviderTests : IDisposable, ISettingsDataProviderObserver
{
    private readonly MemoryFileSystem disk = new();
    private readonly List<string> told = [];
    private readonly SettingsDataProvider settings;

    public SettingsDataProviderTests()
    {
        Preferences.Attach(Store());
        settings = new GameObject("Settings").Add(new SettingsDataProvider());
        settings.AddObserver(this);
    }

    public void Dispose() => Preferences.Detach();

    void ISettingsDataProviderObserver.SettingsDataProviderOnSoundVolumeChanged(SettingsDataProvider dataProvider, float newVolume) => told.Add($"sound {newVolume}");

    void ISettingsDataProviderObserver.SettingsDataProviderOnMusicVolumeChanged(SettingsDataProvider dataProvider, float newVolume) => told.Add($"music {newVolume}");

    /// <summary>
    /// Each call makes a new store on the same disk, so nothing an earlier store held in memory
    /// carries over.
    /// </summary>
    private FilePreferenceStore Store() => new(new FileStore("/prefs", disk));

    /// <summary>Starts the game again: the preferences are read back from the file.</summary>
    private void Restart() => Preferences.Attach(Store());

    [Fact]
    public void A_fresh_installation_reads_the_defaults_and_keeps_them_under_their_keys()
    {
        // The values stand for sensitivity, music and sound, in that order.
        Assert.Equal(new SettingsData(0.15f, 0.5f, 0.5f), settings.GetSettingsData());
        Assert.Equal((int)TargetFPS.FPS30, settings.GetFPS());
        Assert.False(settings.IsTutorialCompleted());
        Assert.False(settings.GetTutorialPassedInitFight());

        // The fallback of -1 differs from the defaults, so getting 0.5 here shows that the reads
        // above stored the value under its key.
        Assert.Equal(0.5f, Preferences.GetFloat(SettingsDataProvider.MusicVolumeKey, -1f));
        Assert.Equal(0.15f, Preferences.GetFloat(SettingsDataProvider.SensitivityKey, -1f));
        Assert.Equal(0, Preferences.GetInt(SettingsDataProvider.TutorialKey, -1));
        // Those defaults are held in memory only: reading settings writes no file.
        Assert.Empty(disk.Files);
    }

    [Fact]
    public void Each_change_is_saved_at_once_and_only_volume_changes_are_told()
    {
        settings.SaveSoundVolume(0f);
        settings.SaveMusicVolume(0.8f);
        settings.SaveSensitiveData(0.3f);
        settings.SetFPS((int)TargetFPS.FPS60);
        settings.SetTutorialCompleted();

        // The sensitivity, frame rate and tutorial calls leave no entry. No Preferences.Save
        // follows them either, so the values found after Restart were written by the calls
        // themselves.
        Assert.Equal(["sound 0", "music 0.8"], told);
        Restart();
        Assert.Equal(new SettingsData(0.3f, 0.8f, 0f), settings.GetSettingsData());
        Assert.Equal((int)TargetFPS.FPS60, settings.GetFPS());
        Assert.True(settings.IsTutorialCompleted());
    }

    [Fact]
    public void Any_stored_tutorial_value_but_zero_counts_as_completed_and_clearing_brings_back_the_defaults()
    {
        // 2 is neither 0 nor 1, which rules out a check for exactly 1.
        Preferences.SetInt(SettingsDataProvider.TutorialKey, 2);
        Assert.True(settings.IsTutorialCompleted());

        Preferences.DeleteAll();
        // The deletion has to be saved before Restart, which reads the file again.
        Preferences.Save();
        Restart();
        Assert.False(settings.IsTutorialCompleted());
        Assert.Equal(0.5f, settings.GetSettingsData().SoundVolume);
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.5f, 1f)]
    [InlineData(float.NaN, 0.5f)]
    [InlineData(float.NegativeInfinity, 0.5f)]
    public void A_volume_out_of_range_is_held_to_silence_or_full_and_one_that_is_no_number_is_refused(float given, float kept)
    {
        settings.SaveMusicVolume(given);
        settings.SaveSoundVolume(given);
        // -0.5 is kept as 0 and 1.5 as 1, while NaN and negative infinity leave the default 0.5 in
        // place.
        Assert.Equal(new SettingsData(0.15f, kept, kept), settings.GetSettingsData());
        // A finite value brings one notice per call, music first, carrying the held value and not
        // the given one. A refused value brings none.
        Assert.Equal(float.IsFinite(given) ? [$"music {kept}", $"sound {kept}"] : [], told);

        // The same held when the file itself says so.
        Preferences.SetFloat(SettingsDataProvider.MusicVolumeKey, given);
        Preferences.SetFloat(SettingsDataProvider.SoundVolumeKey, given);
        // These writes go round the provider's save methods, so the limits must hold on reading
        // too: a stored NaN reads as 0.5.
        Assert.Equal(new SettingsData(0.15f, kept, kept), settings.GetSettingsData());
    }
}
