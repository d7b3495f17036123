using System.Numerics;
using Jitter2.Collision.Shapes;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Timing;

namespace Turnkey.Engine.Physics;

[Flags]
public enum CollisionFlags
{
    None = 0,
    Sides = 1,
    Above = 2,
    Below = 4,
}

/// <summary>
/// An upright capsule that moves with collision: it slides along walls, climbs steps up to
/// <see cref="StepOffset"/>, and reports whether it stands on ground after each move.
/// </summary>
/// <remarks>
/// It moves only by <see cref="Move"/>: the solver never pushes it, and gravity is the caller's to add. It is in
/// the physics world as a kinematic body, so rays and triggers see it where its last move left it once the next
/// fixed step (or <see cref="Physics.SyncTransforms"/>) has run. The capsule
/// keeps its size whatever its object's scale, and stays upright whatever its rotation.
/// </remarks>
public sealed class CharacterController : Collider
{
    private ControllerMotion? motion;
    private bool isGrounded;
    private Vector3 velocity;
    private CollisionFlags lastFlags;

    public float Radius { get; set; } = 0.4f;

    /// <summary>The whole height, caps included.</summary>
    public float Height { get; set; } = 1.8f;

    public float SkinWidth { get; set; } = 0.02f;

    public float StepOffset { get; set; } = 0.3f;

    /// <summary>The steepest ground, in degrees, that counts as floor.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>Whether the last move ended on ground.</summary>
    public bool IsGrounded => isGrounded;

    /// <summary>The speed of the last move, metres a second.</summary>
    public Vector3 Velocity => velocity;

    public CollisionFlags LastFlags => lastFlags;

    public override Bounds Bounds
    {
        get
        {
            var half = new Vector3(Radius, Height * 0.5f, Radius);
            var centre = Transform.TransformPoint(Center);
            return new Bounds(centre - half, centre + half);
        }
    }

    /// <summary>The capsule's centre in the world.</summary>
    internal Vector3 WorldCenter => Transform.TransformPoint(Center);

    /// <summary>Moves by <paramref name="motion"/> (world metres), stopping and sliding at solid colliders.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        var start = Transform.Position;
        var world = PhysicsWorld.Current;
        if (world?.ShapeOf(this) is not { } shape)
        {
            // Not in the world: there is nothing to collide with.
            Transform.Position = start + motion;
            Finish(start, CollisionFlags.None, grounded: false);
            return CollisionFlags.None;
        }

        this.motion ??= new ControllerMotion(this);
        var centre = WorldCenter;
        var end = this.motion.Move(world, shape.Entry, centre, motion, isGrounded, out var flags, out var grounded);
        Transform.Position = start + (end - centre);
        Finish(start, flags, grounded);
        this.motion.DispatchHits();
        return flags;
    }

    private void Finish(Vector3 start, CollisionFlags flags, bool grounded)
    {
        var deltaTime = Time.DeltaTime;
        velocity = deltaTime > 0f ? (Transform.Position - start) / deltaTime : Vector3.Zero;
        lastFlags = flags;
        isGrounded = grounded;
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var radius = MathF.Max(Radius, PhysicsWorld.MinimumExtent);
        return new CapsuleShape(radius, MathF.Max(0f, Height - 2f * radius));
    }
}
