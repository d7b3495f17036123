using Turnkey.Engine.Audio;
using Turnkey.Engine.Randomness;

namespace Turnkey.Content.Sounds;

/// <summary>A few takes of one sound; playing a different take each time keeps repeats from sounding mechanical.</summary>
public sealed class SoundSet(string name, IReadOnlyList<AudioClip> takes)
{
    public string Name { get; } = name;

    public IReadOnlyList<AudioClip> Takes { get; } = takes.Count > 0 ? takes : throw new ArgumentException("A sound set needs a take", nameof(takes));

    /// <summary>A take drawn from the cosmetic generator, since which one plays changes nothing in the game.</summary>
    public AudioClip Pick() => Takes[GameRandom.Cosmetic.Range(0, Takes.Count)];
}
