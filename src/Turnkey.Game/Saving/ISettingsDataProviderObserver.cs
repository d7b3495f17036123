namespace Turnkey.Game.Saving;

/// <summary>Told when the player changes the sound or the music volume.</summary>
public interface ISettingsDataProviderObserver
{
    void SettingsDataProviderOnSoundVolumeChanged(SettingsDataProvider dataProvider, float newVolume);

    void SettingsDataProviderOnMusicVolumeChanged(SettingsDataProvider dataProvider, float newVolume);
}
