using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Turnkey.Engine.Physics;

/// <summary>
/// A collider's shape inside the physics world, placed in its body's frame. It carries its collider so that
/// every proxy the library hands back leads straight to the component, with no lookup.
/// </summary>
internal sealed class ColliderShape(Collider collider, BodyEntry body, int sequence, RigidBodyShape inner, JVector translation, JMatrix linear)
    : TransformedShape(inner, translation, linear)
{
    public Collider Collider { get; } = collider;

    public BodyEntry Entry { get; } = body;

    /// <summary>Registration order: sorting by it keeps every walk over shapes in a repeatable order.</summary>
    public int Sequence { get; } = sequence;

    public bool IsTrigger { get; } = collider.IsTrigger;

    /// <summary>Set when the collider leaves the world; pending events for it are dropped.</summary>
    public bool Removed { get; set; }

    /// <summary>The trigger poll in which the shape was last looked at again because it went live or moved.</summary>
    public int ChangedInPoll { get; set; }

    public int Layer => Collider.GameObject.Layer;

    /// <summary>
    /// Whether the shape can move into or out of a trigger: level geometry that has never moved cannot, and is
    /// only tested against shapes that can.
    /// </summary>
    public bool IsMobile => Entry.Kind != BodyKind.Static || Entry.HasMoved;
}
