using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Turnkey.Engine.Scenes;

namespace Turnkey.Engine.Physics;

/// <summary>One body of the physics world and the engine objects it stands for.</summary>
internal sealed class BodyEntry(RigidBody body, Transform frame, BodyKind kind, Rigidbody? rigidbody)
{
    public RigidBody Body { get; } = body;

    /// <summary>The transform the body's frame follows: the rigid body's, or the lone collider's.</summary>
    public Transform Frame { get; } = frame;

    public BodyKind Kind { get; set; } = kind;

    public Rigidbody? Rigidbody { get; } = rigidbody;

    /// <summary>The character controller this body stands for; its frame is the capsule's centre, upright.</summary>
    public CharacterController? Controller { get; init; }

    public List<ColliderShape> Shapes { get; } = [];

    /// <summary>The frame's version when the body and the transform last agreed.</summary>
    public int SyncedVersion { get; set; } = int.MinValue;

    /// <summary>A static body whose transform game code has moved since it went live.</summary>
    public bool HasMoved { get; set; }

    /// <summary>A body given a velocity to reach its transform during the last step, to be stopped if it stays put.</summary>
    public bool IsDriven { get; set; }

    /// <summary>Whether the trigger poll watches this body for moves.</summary>
    public bool IsTracked { get; set; }

    /// <summary>Set when the trigger poll has yet to look at the body where it is now.</summary>
    public bool PoseStale { get; set; }

    /// <summary>The body's position when the trigger poll last looked at its shapes.</summary>
    public JVector PolledPosition { get; set; }

    public JQuaternion PolledOrientation { get; set; }

    public ColliderShape? FindShape(ulong shapeId)
    {
        foreach (var shape in Shapes)
        {
            if (shape.ShapeId == shapeId)
            {
                return shape;
            }
        }

        return null;
    }
}
