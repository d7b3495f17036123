using Merrowpack.Extensions;
using Turnkey.Engine.Audio;

namespace Turnkey.Game.Sound;

/// <summary>A named sound: its clip or clips to pick from, its volume factor and, for world sounds, how it fades.</summary>
public sealed class SFXAudioConfig
{
    public const float DefaultMaxDistance = 500f;

    public required string ConfigName { get; init; }

    /// <summary>Play a random one of <see cref="Clips"/> instead of <see cref="Clip"/>.</summary>
    public bool IsRandomFromArray { get; init; }

    public Clip[] Clips { get; init; } = [];

    public Clip Clip { get; init; }

    /// <summary>The factor applied to the player's volume.</summary>
    public float Volume { get; init; } = 1f;

    public AudioRollOff RolloffMode { get; init; } = AudioRollOff.Logarithmic;

    public float MinDistance { get; init; } = 1f;

    public float MaxDistance { get; init; } = DefaultMaxDistance;

    /// <summary>The clip to play now: a new random pick on every call when the sound picks one.</summary>
    public AudioClip? AudioClip => IsRandomFromArray ? Clips.RandomObject().AudioClip : Clip.AudioClip;
}
