using Merrowpack.Storage;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Core;

namespace Turnkey.Game.Saving;

/// <summary>
/// The game's settings and small progress flags, kept in the preferences rather than the saved game. Each read
/// stores the default under an absent key first; each write saves at once. Volume changes are told to observers.
/// </summary>
public sealed class SettingsDataProvider : Component
{
    public const string SensitivityKey = "Sensitivity";
    public const string MusicVolumeKey = "MusicVolume";
    public const string SoundVolumeKey = "SoundVolume";
    public const string TargetFpsKey = "TargetFPS";
    public const string TutorialKey = "Tutorial";
    public const string TutorialPassedInitFightKey = "TutorialPassedInitFight";

    public const float DefaultSensitivity = 0.15f;
    public const float DefaultMusicVolume = 0.5f;
    public const float DefaultSoundVolume = 0.5f;

    private const int Done = 1;
    private const int NotDone = 0;

    private readonly PlayerPrefsStorage _playerPrefsStorage = new();
    private readonly Observator<ISettingsDataProviderObserver> _observator = new();

    public SettingsData GetSettingsData()
    {
        var sensitivity = _playerPrefsStorage.GetFloat(SensitivityKey, DefaultSensitivity);
        var music = Volume(_playerPrefsStorage.GetFloat(MusicVolumeKey, DefaultMusicVolume), DefaultMusicVolume);
        var sound = Volume(_playerPrefsStorage.GetFloat(SoundVolumeKey, DefaultSoundVolume), DefaultSoundVolume);
        return new SettingsData(sensitivity, music, sound);
    }

    public void SaveSensitiveData(float value) => _playerPrefsStorage.SetFloat(SensitivityKey, value);

    /// <summary>Keeps a music volume, held between silence and full; one that is not a number is refused.</summary>
    public void SaveMusicVolume(float value)
    {
        if (!float.IsFinite(value))
        {
            return;
        }

        value = Volume(value, DefaultMusicVolume);
        _playerPrefsStorage.SetFloat(MusicVolumeKey, value);
        foreach (var observer in _observator.Observers)
        {
            observer.SettingsDataProviderOnMusicVolumeChanged(this, value);
        }
    }

    /// <summary>Keeps a sound volume, held between silence and full; one that is not a number is refused.</summary>
    public void SaveSoundVolume(float value)
    {
        if (!float.IsFinite(value))
        {
            return;
        }

        value = Volume(value, DefaultSoundVolume);
        _playerPrefsStorage.SetFloat(SoundVolumeKey, value);
        foreach (var observer in _observator.Observers)
        {
            observer.SettingsDataProviderOnSoundVolumeChanged(this, value);
        }
    }

    public int GetFPS() => _playerPrefsStorage.GetInt(TargetFpsKey, (int)TargetFPS.FPS30);

    public void SetFPS(int fps) => _playerPrefsStorage.SetInt(TargetFpsKey, fps);

    public bool IsTutorialCompleted() => _playerPrefsStorage.GetInt(TutorialKey, NotDone) != NotDone;

    public void SetTutorialCompleted() => _playerPrefsStorage.SetInt(TutorialKey, Done);

    public bool GetTutorialPassedInitFight() => _playerPrefsStorage.GetInt(TutorialPassedInitFightKey, NotDone) != NotDone;

    public void SetTutorialPassedInitFight() => _playerPrefsStorage.SetInt(TutorialPassedInitFightKey, Done);

    public void AddObserver(ISettingsDataProviderObserver observer) => _observator.AddObserver(observer);

    public void RemoveObserver(ISettingsDataProviderObserver observer) => _observator.RemoveObserver(observer);

    /// <summary>A volume from silence (0) to full (1); a stored one that is not a number reads as the default.</summary>
    private static float Volume(float value, float fallback) => float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : fallback;
}
