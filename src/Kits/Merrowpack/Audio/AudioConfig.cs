using Turnkey.Engine.Audio;

namespace Merrowpack.Audio;

/// <summary>A named interface sound of the kit's audio service.</summary>
public sealed class AudioConfig
{
    public required string Name { get; init; }

    public AudioClip? AudioClip { get; init; }

    public float Volume { get; init; } = 1f;
}
