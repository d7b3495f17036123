namespace Merrowpack.Audio;

/// <summary>Listens for changes of the kit audio service's mute settings.</summary>
public interface IAudioServiceListener
{
    void AudioSettingsUpdated(bool isSoundMuted, bool isMusicMuted);
}
