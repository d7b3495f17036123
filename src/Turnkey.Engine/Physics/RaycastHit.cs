using System.Numerics;

namespace Turnkey.Engine.Physics;

/// <summary>Where a ray met a collider. <see cref="Collider"/> is the collider hit; its owner object answers for children.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public Scenes.Transform Transform => Collider.Transform;

    /// <summary>The rigid body the hit collider belongs to, if any.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}
