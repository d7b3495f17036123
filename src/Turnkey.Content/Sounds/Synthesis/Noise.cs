using Turnkey.Engine.Randomness;

namespace Turnkey.Content.Sounds.Synthesis;

/// <summary>White noise from a seeded generator, so a sound comes out the same on every run.</summary>
public sealed class Noise(ulong seed)
{
    private readonly RandomSource random = new(seed);

    public float Next() => random.Range(-1f, 1f);

    /// <summary>A sample that is mostly silence with a rare click: grit underfoot.</summary>
    public float Crackle(float chance) => random.Value < chance ? random.Range(-1f, 1f) : 0f;
}
