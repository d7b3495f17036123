using System.Numerics;
using Jitter2.Collision.Shapes;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;

namespace Turnkey.Engine.Physics;

/// <summary>A shape that takes part in physics: solid, or a trigger volume that only reports who is inside.</summary>
/// <remarks>
/// A collider joins the physics world when it is enabled and leaves it when it is disabled. Leaving sends no
/// trigger exit: switching a collider off, or destroying its object, never changes which room its owner is in.
/// A trigger it was inside is told it lost it instead (<see cref="ITriggerLostListener"/>), and the other way round.
/// Its size, centre and scale, and where it sits on its rigid body, are read when it goes live; to change them,
/// switch it off and on again.
/// </remarks>
public abstract class Collider : Component
{
    /// <summary>
    /// A trigger blocks nothing and reports enter and exit to the listeners on both objects. Like the size, it is
    /// read when the collider goes live.
    /// </summary>
    public bool IsTrigger { get; set; }

    /// <summary>The shape's centre in its object's local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The rigid body on this object or its nearest parent, if any.</summary>
    public Rigidbody? AttachedRigidbody => GetComponentInParent<Rigidbody>();

    /// <summary>The world-space box around the shape.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>The shape around its own origin, with sizes multiplied by <paramref name="scale"/> (non-negative).</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    protected internal override void OnEnable() => PhysicsWorld.Obtain().Add(this);

    protected internal override void OnDisable() => PhysicsWorld.Current?.Remove(this);
}

/// <summary>A box of the given size around the centre.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    public override Bounds Bounds => new Bounds(Center - Size * 0.5f, Center + Size * 0.5f).Transformed(Transform.LocalToWorld);

    internal override RigidBodyShape CreateShape(Vector3 scale) =>
        new BoxShape(Vector3.Max(Vector3.Abs(Size) * scale, new Vector3(PhysicsWorld.MinimumExtent)).ToJitter());
}

/// <summary>A sphere around the centre.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    public override Bounds Bounds
    {
        get
        {
            var centre = Transform.TransformPoint(Center);
            var scale = Transform.LossyScale;
            var r = Radius * MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
            return new Bounds(centre - new Vector3(r), centre + new Vector3(r));
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale) =>
        new SphereShape(MathF.Max(Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)), PhysicsWorld.MinimumExtent));
}

/// <summary>An upright capsule: <see cref="Height"/> is the whole height, caps included.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    public float Height { get; set; } = 2f;

    public override Bounds Bounds
    {
        get
        {
            var half = new Vector3(Radius, Height * 0.5f, Radius);
            return new Bounds(Center - half, Center + half).Transformed(Transform.LocalToWorld);
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var radius = MathF.Max(Radius * MathF.Max(scale.X, scale.Z), PhysicsWorld.MinimumExtent);

        // The library's capsule takes the length of its straight part alone.
        return new CapsuleShape(radius, MathF.Max(0f, Height * scale.Y - 2f * radius));
    }
}
