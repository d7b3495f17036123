/*
 * Plays interface sounds that are looked up by name in Configs, along one of two routes. One-shots
 * share UIAudioSource, while each stoppable sound gets its own source under the container, kept by
 * name so that StopSound can reach it later. The UI mute flag is held here and pushed to the
 * shared player, from which new copies take it.
 */
using Turnkey.Engine.Audio;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Scenes;

namespace Merrowpack.Audio;

/// <summary>
/// The kit's simple interface-sound service: named one-shots on one player, named stoppable sounds on copies of
/// it, and the main theme. (The game has its own sound system; this one serves scenes that place it.)
/// </summary>
public sealed class AudioService : Component
{
    private readonly Dictionary<string, AudioSource> _stoppableUIAudioSources = new(StringComparer.Ordinal);
    private readonly List<IAudioServiceListener> _listeners = [];
    private bool _isUIMute;

    public required AudioSource MainThemeAudioSource { get; init; }

    public required AudioSource UIAudioSource { get; init; }

    public required Transform StoppableUIAudioSourcesContainer { get; init; }

    public AudioConfig[] Configs { get; init; } = [];

    public void SetUIMuted(bool isUIMute)
    {
        _isUIMute = isUIMute;
        UIAudioSource.Mute = _isUIMute;
    }

    public void PlayUISound(string soundName, bool isStoppable, bool isLooped)
    {
        // The match is ordinal, so "Click" does not find "click"; with duplicate names the first
        // entry wins.
        var config = Array.Find(Configs, c => string.Equals(c.Name, soundName, StringComparison.Ordinal));
        if (config is null)
        {
            Log.Error("AudioService: Can't find config for name " + soundName);
            return;
        }

        if (!isStoppable)
        {
            // A config without a clip makes a one-shot do nothing, with no error logged.
            if (config.AudioClip is { } clip)
            {
                UIAudioSource.PlayOneShot(clip, config.Volume);
            }

            return;
        }

        // One name owns at most one copy: playing "hum" again stops and destroys the earlier
        // object before a new one takes its key.
        if (_stoppableUIAudioSources.Remove(soundName, out var previous))
        {
            previous.Stop();
            previous.GameObject.Destroy();
        }

        var copy = new GameObject(soundName, StoppableUIAudioSourcesContainer).Add(new AudioSource
        {
            Group = UIAudioSource.Group,
            Mute = UIAudioSource.Mute,
            Clip = config.AudioClip,
            Loop = isLooped,
            Volume = config.Volume,
        });
        _stoppableUIAudioSources[soundName] = copy;
        copy.Play();
    }

    public void StopSound(string soundName)
    {
        if (!_stoppableUIAudioSources.TryGetValue(soundName, out var source))
        {
            Log.Error("AudioSource: There is no stoppable audio source for soundName " + soundName);
            return;
        }

        // The stopped source stays in the dictionary, so a second stop finds it too; its object is
        // destroyed when the name is next played as stoppable.
        source.Stop();
    }

    public void PlayMainTheme() => MainThemeAudioSource.Play();

    public void AddListener(IAudioServiceListener listener)
    {
        if (!_listeners.Contains(listener))
        {
            _listeners.Add(listener);
        }
    }

    public void RemoveListener(IAudioServiceListener listener) => _listeners.Remove(listener);

    /// <summary>
    /// Applies a mute set before the start, and replaces whatever mute value the source was set up
    /// with.
    /// </summary>
    protected override void Start() => UIAudioSource.Mute = _isUIMute;
}
