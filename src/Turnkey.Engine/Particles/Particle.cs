using System.Numerics;

namespace Turnkey.Engine.Particles;

/// <summary>One live particle of a burst, in world space.</summary>
public struct Particle
{
    public Vector3 Position;

    public Vector3 Velocity;

    /// <summary>Seconds since the particle was emitted.</summary>
    public float Age;
}
