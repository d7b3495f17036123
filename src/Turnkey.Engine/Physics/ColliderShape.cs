using Jitter2.Collision;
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
    /// <summary>
    /// How far the leaf a moving shape is given in the library's tree reaches past the shape itself: a fifth of a
    /// second's walk, so that a walker's leaf is taken out and put back a few times a second, not every step.
    /// </summary>
    private const float RefitMargin = 0.4f;

    private float grownBy;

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

    /// <summary>
    /// Works out where the shape now is and, once it has left the leaf it was given in the tree, gives it a new leaf
    /// grown by <see cref="RefitMargin"/> all round. Only the leaf is grown: the shape's own box stays its true box,
    /// which is what every query and trigger tests against.
    /// </summary>
    public void Refit(DynamicTree tree)
    {
        UpdateWorldBoundingBox();
        var box = WorldBoundingBox;
        if (tree.Nodes[((IDynamicTreeProxy)this).NodePtr].ExpandedBox.Contains(in box))
        {
            return;
        }

        grownBy = RefitMargin;
        try
        {
            tree.Update(this);
        }
        finally
        {
            grownBy = 0f;
            WorldBoundingBox = box;
        }
    }

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        base.CalculateBoundingBox(in orientation, in position, out box);
        if (grownBy > 0f)
        {
            var margin = new JVector(grownBy, grownBy, grownBy);
            box = new JBoundingBox(box.Min - margin, box.Max + margin);
        }
    }
}
