using Merrowpack.Extensions;
using Turnkey.Engine.Audio;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Core.Logging;

namespace Turnkey.Game.Sound;

/// <summary>
/// A sound of an object (a door, a prisoner, the guard's hands, a button), played on the audio player beside it
/// with the volume the sound system gives its configuration. A source whose configuration is unknown stays silent.
/// </summary>
public class SFXAudioSource : Component
{
    private AudioSource? _audioSource;
    private SFXAudioConfig? _config;
    private SFXSoundSystem? _soundSystem;
    private bool _isInit;

    public required string ConfigName { get; init; }

    public required SFXAudioType AudioType { get; init; }

    /// <summary>Finds its player, registers with the sound system and takes its settings; once only.</summary>
    public void Init()
    {
        if (_isInit)
        {
            return;
        }

        _audioSource ??= GetComponent<AudioSource>();
        _soundSystem = SFXSoundSystem.Instance;
        if (_soundSystem is null)
        {
            MVDebug.LogError($"No sound system for {ConfigName}", MVLogLayers.Audio);
        }
        else
        {
            _soundSystem.RegisterAudioSource(this);
        }

        UpdateConfig();
        _isInit = true;
    }

    /// <summary>Plays the configuration's clip once, over whatever the player already plays.</summary>
    public void Play()
    {
        Init();
        if (_audioSource is not null && _config?.AudioClip is { } clip)
        {
            _audioSource.PlayOneShot(clip);
        }
    }

    /// <summary>Loops the configuration's clip from its start.</summary>
    public void PlayLoop()
    {
        Init();
        if (_audioSource is null || _config is null)
        {
            return;
        }

        _audioSource.Clip = _config.AudioClip;
        _audioSource.Loop = true;
        _audioSource.Play();
    }

    public void Stop()
    {
        if (_audioSource is null)
        {
            return;
        }

        _audioSource.Clip = null;
        _audioSource.Stop();
    }

    public void SetAudioSource(AudioSource audioSource)
    {
        _audioSource = audioSource;
        UpdateConfig();
    }

    public void SetConfig(SFXAudioConfig config)
    {
        _config = config;
        UpdateConfig();
    }

    /// <summary>Applies the configuration and the current volume to the player.</summary>
    public void UpdateConfig()
    {
        if (_audioSource is null)
        {
            MVDebug.LogError($"Can`t update config for {GameObject.GetObjectPath()}, Audio Source component missing {ConfigName}", MVLogLayers.Audio);
            return;
        }

        if (_config is null)
        {
            return;
        }

        if (AudioType == SFXAudioType.Environmental)
        {
            _audioSource.RollOff = _config.RolloffMode;
            _audioSource.MinDistance = _config.MinDistance;
            _audioSource.MaxDistance = _config.MaxDistance;
        }

        _audioSource.Volume = (_soundSystem?.GetVolume(this) ?? 0f) * _config.Volume;
    }

    /// <summary>The sound system gives the theme its own music player.</summary>
    internal void AttachPlayer(AudioSource player) => _audioSource = player;

    protected override void Awake() => Init();

    protected override void OnDestroy()
    {
        if (_isInit && _soundSystem.Exists())
        {
            _soundSystem!.UnregisterAudioSource(this);
        }
    }
}
