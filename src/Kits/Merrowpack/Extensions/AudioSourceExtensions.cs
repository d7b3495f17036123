using Turnkey.Engine.Audio;

namespace Merrowpack.Extensions;

/// <summary>Playing one of several clips.</summary>
public static class AudioSourceExtensions
{
    /// <summary>Plays a random one of the clips once, when there are any.</summary>
    public static void PlayRandomClip(this AudioSource audioSource, IReadOnlyList<AudioClip> clips)
    {
        if (clips.RandomObject() is { } clip)
        {
            audioSource.PlayOneShot(clip);
        }
    }
}
