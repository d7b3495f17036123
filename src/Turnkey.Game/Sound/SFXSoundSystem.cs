/*
 * Routes volume from the player's settings to the sound sources. Awake claims the single instance
 * and indexes the configurations by name. Sources then register themselves from their own Init and
 * are handed their configuration, which makes them call back into GetVolume. Init reads the stored
 * volumes, subscribes to later changes and refreshes the sources already registered, so either
 * order of the two works.
 */
using Turnkey.Engine.Audio;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Core.Logging;
using Turnkey.Game.Saving;

namespace Turnkey.Game.Sound;

/// <summary>
/// Holds every sound configuration by name, knows every sound source and gives each the player's sound or music
/// volume times its configuration's own. It lives for the whole run and plays the main theme.
/// </summary>
public sealed class SFXSoundSystem : Component, ISettingsDataProviderObserver
{
    private static SFXSoundSystem? instance;

    private readonly List<SFXAudioSource> _registeresSources = [];
    private readonly Dictionary<string, SFXAudioConfig> _configs = new(StringComparer.Ordinal);
    private SettingsDataProvider? _settingsDataProvider;
    /// <summary>
    /// Both volumes are 0 until Init runs, so a source registered earlier is silent until Init
    /// refreshes it.
    /// </summary>
    private float _currentSoundVolume;
    private float _currentMusicVolume;

    static SFXSoundSystem() => EngineStatics.Register(() => instance = null);

    public required AudioSource MainThemeAudioSource { get; init; }

    public required SFXConfigsSet ConfigsSet { get; init; }

    /// <summary>
    /// A destroyed instance reads as null here, so a later Awake can take its place.
    /// </summary>
    public static SFXSoundSystem? Instance => instance.Exists() ? instance : null;

    protected override void Awake()
    {
        // A second copy destroys itself before touching the shared state, so the first keeps its
        // registered sources and configurations.
        if (Instance is { } existing && existing != this)
        {
            GameObject.Destroy();
            return;
        }

        instance = this;
        EngineLoop.Running.Scenes.KeepAcrossLoads(GameObject);
        foreach (var config in ConfigsSet.Configs)
        {
            // On a duplicate name the first configuration stays and the later one is only logged.
            if (!_configs.TryAdd(config.ConfigName, config))
            {
                Log.Error($"SFX Config with name {config.ConfigName} is duplicated in SXF Config Set");
            }
        }
    }

    /// <summary>Follows the settings of this scene's provider and applies them to every source.</summary>
    public void Init(SettingsDataProvider settingsDataProvider)
    {
        _settingsDataProvider = settingsDataProvider;
        settingsDataProvider.AddObserver(this);
        var settings = settingsDataProvider.GetSettingsData();
        _currentSoundVolume = settings.SoundVolume;
        _currentMusicVolume = settings.MusicVolume;
        // Set before the loop, so a registered theme source can then apply its factor: music 0.5
        // with a factor of 0.8 ends at 0.4.
        MainThemeAudioSource.Volume = _currentMusicVolume;
        foreach (var source in _registeresSources)
        {
            source.UpdateConfig();
        }
    }

    public void RegisterAudioSource(SFXAudioSource source)
    {
        if (_registeresSources.Contains(source))
        {
            MVDebug.LogError("SFXAudioSource already exists in the registered sources list", MVLogLayers.Audio);
            return;
        }

        // Added before the lookup, so a source with an unknown name is still found when it
        // unregisters; without a configuration its UpdateConfig changes nothing.
        _registeresSources.Add(source);
        if (!_configs.TryGetValue(source.ConfigName, out var config))
        {
            MVDebug.LogError("Can't find SFX Config with name " + source.ConfigName, MVLogLayers.Audio);
            return;
        }

        if (source.AudioType == SFXAudioType.MainTheme)
        {
            // Must come before SetConfig, which writes to the player at once and logs an error
            // when there is none.
            source.AttachPlayer(MainThemeAudioSource);
        }

        source.SetConfig(config);
    }

    public void UnregisterAudioSource(SFXAudioSource source)
    {
        if (!_registeresSources.Remove(source))
        {
            MVDebug.LogError("SFXAudioSource doesn't exist in the registered sources list", MVLogLayers.Audio);
        }
    }

    /// <summary>The music volume for the theme, the sound volume for any other source, before the configuration's factor.</summary>
    public float GetVolume(SFXAudioSource source) =>
        source.AudioType == SFXAudioType.MainTheme ? _currentMusicVolume : _currentSoundVolume;

    /// <summary>
    /// The provider has already clamped the value to 0 to 1.
    /// </summary>
    public void SettingsDataProviderOnSoundVolumeChanged(SettingsDataProvider dataProvider, float newVolume)
    {
        _currentSoundVolume = newVolume;
        foreach (var source in _registeresSources)
        {
            source.UpdateConfig();
        }
    }

    public void SettingsDataProviderOnMusicVolumeChanged(SettingsDataProvider dataProvider, float newVolume)
    {
        _currentMusicVolume = newVolume;
        _registeresSources.Find(s => s.AudioType == SFXAudioType.MainTheme)?.UpdateConfig();
        MainThemeAudioSource.Volume = _currentMusicVolume;
    }

    /// <summary>
    /// The provider is null if Init never ran, as for a copy destroyed in Awake.
    /// </summary>
    protected override void OnDestroy() => _settingsDataProvider?.RemoveObserver(this);
}
