using Turnkey.Engine.Hosting;

namespace Turnkey.Engine.Particles;

/// <summary>The particle bursts that have live particles this frame, for the host to draw.</summary>
public static class ParticleRegistry
{
    private static readonly List<ParticleBurst> Live = [];

    static ParticleRegistry() => EngineStatics.Register(Reset);

    public static IReadOnlyList<ParticleBurst> Bursts => Live;

    internal static void Add(ParticleBurst burst)
    {
        if (!Live.Contains(burst))
        {
            Live.Add(burst);
        }
    }

    internal static void Remove(ParticleBurst burst) => Live.Remove(burst);

    private static void Reset() => Live.Clear();
}
