using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Turnkey.Engine.Physics;

/// <summary>
/// How a character controller moves: it slides sideways along what it meets, then drops or rises as asked; when
/// something blocks it on the level, it tries again risen by its step offset and dropped back down, so a low
/// step is climbed and a wall is followed. Every leg is a capsule sweep, so no speed
/// carries it through a wall. The capsule keeps its skin width from surfaces, measured along their normals.
/// </summary>
internal sealed class ControllerMotion(CharacterController controller)
{
    private const int MaxSlides = 4;
    private const int MaxDepenetrations = 4;
    private const float MinMove = 1e-5f;
    private const float MinimumSkin = 1e-4f;

    /// <summary>How far a contact may sit above the bottom sphere's centre and still count as below.</summary>
    private const float ContactTolerance = 1e-4f;

    /// <summary>A unit normal whose level part is shorter than this (squared) points straight up or down.</summary>
    private const float UprightSquared = 1e-6f;

    private const float TinySquared = 1e-12f;

    /// <summary>How far below the capsule the ground may be and still count as stood on.</summary>
    private const float GroundProbe = 0.05f;

    /// <summary>How far above and beyond a touched edge the controller looks for the flat top of a step.</summary>
    private const float EdgeProbeRise = 0.05f;

    private const float EdgeProbeInset = 0.01f;

    private readonly List<ControllerColliderHit> hits = [];
    private CapsuleShape? capsule;
    private PhysicsQueries? queries;
    private BodyEntry? self;
    private int mask;
    private float radius;
    private float halfLength;
    private float skin;
    private float cosSlope;
    private Vector3 moveDirection;
    private CollisionFlags flags;
    private bool grounded;

    private PhysicsQueries Queries => queries ?? throw new InvalidOperationException("The controller is not moving");

    private BodyEntry Self => self ?? throw new InvalidOperationException("The controller is not moving");

    private CapsuleShape Capsule => capsule ?? throw new InvalidOperationException("The controller is not moving");

    /// <summary>Moves a capsule centred at <paramref name="center"/> by <paramref name="motion"/>; returns the new centre.</summary>
    public Vector3 Move(PhysicsWorld world, BodyEntry body, Vector3 center, Vector3 motion, bool wasGrounded, out CollisionFlags resultFlags, out bool onGround)
    {
        queries = world.Queries;
        self = body;
        mask = Physics.CollisionMask(controller.GameObject.Layer);
        radius = MathF.Max(controller.Radius, PhysicsWorld.MinimumExtent);
        halfLength = MathF.Max(0f, controller.Height * 0.5f - radius);
        skin = MathF.Max(controller.SkinWidth, MinimumSkin);
        cosSlope = MathF.Cos(Math.Clamp(controller.SlopeLimit, 0f, 90f) * (MathF.PI / 180f));
        moveDirection = motion.LengthSquared() > TinySquared ? Vector3.Normalize(motion) : Vector3.Zero;
        if (capsule is null || capsule.Radius != radius || capsule.Length != halfLength * 2f)
        {
            capsule = new CapsuleShape(radius, halfLength * 2f);
        }

        hits.Clear();
        var horizontal = new Vector3(motion.X, 0f, motion.Z);
        var rise = MathF.Max(motion.Y, 0f);
        var fall = MathF.Max(-motion.Y, 0f);
        var canStep = wasGrounded && controller.StepOffset > 0f && horizontal.LengthSquared() > MinMove * MinMove;

        // A move that does not rise feels for the ground below it as it drops.
        var probe = motion.Y <= 0f ? skin + GroundProbe : 0f;
        var end = Attempt(center, horizontal, rise, fall, 0f, probe, out _);
        if (canStep && (flags & CollisionFlags.Sides) != 0)
        {
            // Blocked on the level: try again from a step higher, and keep that if it got further.
            var (levelFlags, levelGrounded) = (flags, grounded);
            var stepped = Attempt(center, horizontal, rise, fall, controller.StepOffset, probe, out var accepted);
            if (accepted && Level(stepped - center).LengthSquared() > Level(end - center).LengthSquared() + MinMove * MinMove)
            {
                end = stepped;
            }
            else
            {
                (flags, grounded) = (levelFlags, levelGrounded);
            }
        }

        resultFlags = flags;
        onGround = grounded;
        return end;
    }

    private static Vector3 Level(Vector3 v) => new(v.X, 0f, v.Z);

    /// <summary>Tells the controller's object of each collider touched in the last move, once each.</summary>
    public void DispatchHits()
    {
        for (var i = 0; i < hits.Count; i++)
        {
            var hit = hits[i];
            var seen = false;
            for (var j = 0; j < i && !seen; j++)
            {
                seen = hits[j].Collider == hit.Collider;
            }

            if (!seen && !hit.Collider.IsDestroyed)
            {
                ListenerCalls.ControllerHit(controller.GameObject, hit);
            }
        }
    }

    private Vector3 Attempt(Vector3 start, Vector3 horizontal, float rise, float fall, float lift, float probe, out bool accepted)
    {
        flags = CollisionFlags.None;
        grounded = false;
        accepted = true;
        var p = start;

        var risen = 0f;
        if (rise + lift > MinMove)
        {
            var blocked = MoveStraight(ref p, new Vector3(0f, rise + lift, 0f));
            risen = p.Y - start.Y;
            if (blocked && rise > 0f && risen < rise)
            {
                flags |= CollisionFlags.Above;
            }
        }

        Slide(ref p, horizontal);

        // Drop back what was risen for the step, and fall as asked.
        var drop = MathF.Max(0f, risen - rise) + fall;
        if (drop + probe > MinMove)
        {
            Drop(ref p, drop, probe, start, lift > 0f, ref accepted);
        }

        return p;
    }

    private bool MoveStraight(ref Vector3 p, Vector3 delta)
    {
        if (!Sweep(ref p, delta, out var fraction, out var normal, out var point, out var shape))
        {
            p += delta;
            return false;
        }

        Record(shape, point, normal);
        p += delta * fraction + normal * skin;
        return true;
    }

    /// <summary>Moves sideways, sliding along walls. Walls are taken as upright, so a slide never climbs.</summary>
    private void Slide(ref Vector3 p, Vector3 motion)
    {
        var remaining = motion;
        var previous = Vector3.Zero;
        for (var i = 0; i < MaxSlides && remaining.LengthSquared() > MinMove * MinMove; i++)
        {
            if (!Sweep(ref p, remaining, out var fraction, out var normal, out var point, out var shape))
            {
                p += remaining;
                return;
            }

            Record(shape, point, normal);
            var flat = new Vector3(normal.X, 0f, normal.Z);
            if (flat.LengthSquared() < UprightSquared)
            {
                // A floor or ceiling grazed on the way: stand off it and go on.
                p += remaining * fraction + normal * skin;
                remaining *= 1f - fraction;
                continue;
            }

            flat = Vector3.Normalize(flat);
            flags |= CollisionFlags.Sides;
            p += remaining * fraction + flat * skin;
            remaining *= 1f - fraction;
            remaining -= flat * Vector3.Dot(remaining, flat);
            if (previous != Vector3.Zero && Vector3.Dot(remaining, previous) < 0f)
            {
                // Wedged in a corner between two walls.
                return;
            }

            previous = flat;
        }
    }

    /// <summary>Moves down until standing on ground, sliding down anything too steep to stand on.</summary>
    /// <remarks>
    /// The first leg looks <paramref name="probe"/> further down than asked: ground found there is stood on (the
    /// controller settles onto it), and anything else found there is left alone. One sweep thus both moves and
    /// feels for the ground.
    /// </remarks>
    private void Drop(ref Vector3 p, float distance, float probe, Vector3 start, bool stepping, ref bool accepted)
    {
        var remaining = new Vector3(0f, -(distance + probe), 0f);
        var asked = distance / (distance + probe);
        for (var i = 0; i < MaxSlides && remaining.LengthSquared() > MinMove * MinMove; i++)
        {
            if (!Sweep(ref p, remaining, out var fraction, out var normal, out var point, out var shape))
            {
                p += remaining * asked;
                return;
            }

            var touching = p + remaining * fraction;
            var below = point.Y < touching.Y - halfLength + ContactTolerance;
            if (fraction > asked)
            {
                // Found only by looking further: settle onto ground, otherwise stop where asked.
                var onStep = !stepping || point.Y <= start.Y - halfLength - radius + controller.StepOffset + skin;
                if (below && onStep && IsWalkable(shape!, point, normal))
                {
                    p = Settle(touching, normal);
                    grounded = true;
                    flags |= CollisionFlags.Below;
                }
                else
                {
                    p += remaining * asked;
                }

                return;
            }

            Record(shape, point, normal);
            flags |= below ? CollisionFlags.Below : CollisionFlags.Sides;
            if (stepping && point.Y > start.Y - halfLength - radius + controller.StepOffset + skin)
            {
                // Touched down on something higher than a step: the controller does not climb onto it.
                accepted = false;
                return;
            }

            if (below && IsWalkable(shape!, point, normal))
            {
                p = Settle(touching, normal);
                grounded = true;
                if (stepping && p.Y - start.Y > controller.StepOffset + skin)
                {
                    accepted = false;
                }

                return;
            }

            p = touching + normal * skin;
            if (stepping && p.Y > start.Y + skin)
            {
                // The step ended on a slope too steep to stand on: the controller does not climb it.
                accepted = false;
                return;
            }

            remaining *= asked - fraction;
            remaining -= normal * Vector3.Dot(remaining, normal);
            asked = 1f;
        }
    }

    /// <summary>Where the capsule rests on ground it touches: a skin width off it, measured along its normal.</summary>
    private Vector3 Settle(Vector3 touching, Vector3 normal) =>
        normal.Y >= cosSlope ? touching + new Vector3(0f, skin / normal.Y, 0f) : touching + normal * skin;

    /// <summary>
    /// Whether a touched surface can be stood on: it is no steeper than the slope limit, or it is the edge of
    /// something whose top is (a step seen from the side touches the capsule at its rim, with a slanted normal).
    /// </summary>
    private bool IsWalkable(ColliderShape shape, Vector3 point, Vector3 normal)
    {
        if (normal.Y >= cosSlope)
        {
            return true;
        }

        var flat = new Vector3(normal.X, 0f, normal.Z);
        if (normal.Y <= 0f || flat.LengthSquared() < UprightSquared)
        {
            return false;
        }

        var origin = (point - Vector3.Normalize(flat) * EdgeProbeInset + new Vector3(0f, EdgeProbeRise, 0f)).ToJitter();
        var down = new Vector3(0f, -1f, 0f).ToJitter();
        return shape.RayCast(in origin, in down, out var surface, out var lambda) && lambda > 0f &&
               lambda <= EdgeProbeRise * 2f && surface.Y >= cosSlope * surface.Length();
    }

    /// <summary>A sweep that first frees the capsule when it starts inside something.</summary>
    private bool Sweep(ref Vector3 p, Vector3 delta, out float fraction, out Vector3 normal, out Vector3 point, out ColliderShape? shape)
    {
        for (var attempt = 0; ; attempt++)
        {
            if (!Queries.SweepCapsule(radius, halfLength, p, delta, mask, Self, out shape, out fraction, out normal, out point))
            {
                return false;
            }

            if (normal != Vector3.Zero)
            {
                return true;
            }

            if (attempt > 0 || !Depenetrate(ref p))
            {
                // Still stuck: hold still rather than pass through.
                fraction = 0f;
                normal = -Vector3.Normalize(delta);
                return true;
            }
        }
    }

    /// <summary>Pushes the capsule out of whatever it overlaps, along the shortest way out; false if it stays stuck.</summary>
    private bool Depenetrate(ref Vector3 p)
    {
        for (var i = 0; i < MaxDepenetrations; i++)
        {
            if (!Queries.FindPenetration(Capsule, p, mask, Self, out var outward, out var depth))
            {
                return true;
            }

            p += outward * (depth + skin);
        }

        return !Queries.FindPenetration(Capsule, p, mask, Self, out _, out _);
    }

    private void Record(ColliderShape? shape, Vector3 point, Vector3 normal)
    {
        if (shape is not null)
        {
            hits.Add(new ControllerColliderHit(controller, shape.Collider, point, normal, moveDirection));
        }
    }
}
