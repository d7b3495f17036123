using System.Numerics;
using Turnkey.Engine.Randomness;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;

namespace Turnkey.Engine.Particles;

/// <summary>
/// A one-shot puff of small coloured squares thrown out from the object's position, falling under gravity and
/// shrinking away. Only data lives here; the host draws the live particles of every burst in the registry.
/// The particles are kept in a buffer made once, so playing again allocates nothing.
/// </summary>
public sealed class ParticleBurst : Component
{
    private const float DefaultGravity = 9.81f;

    private Particle[] particles = [];
    private int liveCount;

    public int Count { get; init; } = 24;

    /// <summary>Seconds each particle lives.</summary>
    public float Lifetime { get; init; } = 0.9f;

    /// <summary>Starting speeds, metres a second, drawn between these two.</summary>
    public float MinSpeed { get; init; } = 2f;

    public float MaxSpeed { get; init; } = 4.5f;

    /// <summary>How much of each throw points up, from 0 (flat ring) to 1 (straight up).</summary>
    public float UpwardBias { get; init; } = 0.6f;

    /// <summary>Edge of a particle's square at birth, metres.</summary>
    public float Size { get; init; } = 0.12f;

    public float Gravity { get; init; } = DefaultGravity;

    /// <summary>Particles pick one of these colours each.</summary>
    public IReadOnlyList<Color32> Colors { get; init; } = [Color32.White];

    /// <summary>Whether the burst runs on real time, so a paused or slowed game still plays it.</summary>
    public bool UsesRealTime { get; init; }

    public int LiveCount => liveCount;

    public bool IsPlaying => liveCount > 0;

    /// <summary>The live particles, the first <see cref="LiveCount"/> of the buffer.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, liveCount);

    /// <summary>The colour of the particle at an index; it never changes while the particle lives.</summary>
    public Color32 ColorOf(int index) => Colors.Count == 0 ? Color32.White : Colors[index % Colors.Count];

    /// <summary>The edge of a particle's square now: it shrinks to nothing over its life.</summary>
    public float SizeOf(in Particle particle) => Size * MathF.Max(0f, 1f - (particle.Age / Lifetime));

    /// <summary>Throws out a fresh set of particles from the object's position.</summary>
    public void Play()
    {
        if (particles.Length != Count)
        {
            particles = new Particle[Count];
        }

        var origin = Transform.Position;
        var random = GameRandom.Cosmetic;
        for (var i = 0; i < Count; i++)
        {
            var angle = random.Range(0f, MathF.Tau);
            var flat = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * (1f - UpwardBias);
            var direction = Vector3.Normalize(flat + (Vector3.UnitY * (UpwardBias + random.Range(0f, UpwardBias))));
            particles[i] = new Particle { Position = origin, Velocity = direction * random.Range(MinSpeed, MaxSpeed), Age = 0f };
        }

        liveCount = Count;
        if (liveCount > 0)
        {
            ParticleRegistry.Add(this);
        }
    }

    public void Stop()
    {
        liveCount = 0;
        ParticleRegistry.Remove(this);
    }

    protected internal override void Update()
    {
        if (liveCount == 0)
        {
            return;
        }

        var delta = UsesRealTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        var gravity = new Vector3(0f, -Gravity * delta, 0f);
        var alive = 0;
        for (var i = 0; i < liveCount; i++)
        {
            var particle = particles[i];
            particle.Age += delta;
            if (particle.Age >= Lifetime)
            {
                continue;
            }

            particle.Velocity += gravity;
            particle.Position += particle.Velocity * delta;
            particles[alive++] = particle;
        }

        liveCount = alive;
        if (liveCount == 0)
        {
            ParticleRegistry.Remove(this);
        }
    }

    protected internal override void OnDisable() => Stop();
}
