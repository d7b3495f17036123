using System.Numerics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;

namespace Turnkey.Engine.Physics;

/// <summary>A shape that takes part in physics: solid, or a trigger volume that only reports who is inside.</summary>
public abstract class Collider : Component
{
    /// <summary>A trigger blocks nothing and reports enter and exit to the listeners on both objects.</summary>
    public bool IsTrigger { get; init; }

    /// <summary>The shape's centre in its object's local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The rigid body on this object or its nearest parent, if any.</summary>
    public Rigidbody? AttachedRigidbody => GetComponentInParent<Rigidbody>();

    /// <summary>The world-space box around the shape.</summary>
    public abstract Bounds Bounds { get; }
}

/// <summary>A box of the given size around the centre.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    public override Bounds Bounds => new Bounds(Center - Size * 0.5f, Center + Size * 0.5f).Transformed(Transform.LocalToWorld);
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
}
