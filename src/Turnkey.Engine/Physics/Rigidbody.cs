using System.Numerics;
using Jitter2.LinearMath;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;

namespace Turnkey.Engine.Physics;

public enum ForceMode
{
    Force,
    Impulse,
    VelocityChange,
}

/// <summary>
/// Makes its object's colliders one moving body. A kinematic body follows its transform and pushes others;
/// a dynamic one falls, bounces and is pushed.
/// </summary>
/// <remarks>
/// The colliders on this object and on its children (down to the next rigid body) make one body. A dynamic body
/// writes its pose back to the transform after each fixed step; moving the transform from game code teleports it
/// and keeps its velocity. Velocities and forces given before the body is live are kept until it is.
/// </remarks>
public sealed class Rigidbody : Component
{
    private const float NearlyAlong = 0.9f;

    private float mass = 1f;
    private bool isKinematic;
    private bool useGravity = true;
    private bool continuousCollision;
    private float drag;
    private float angularDrag = 0.05f;
    private Vector3 pendingVelocity;
    private Vector3 pendingAngularVelocity;

    public float Mass
    {
        get => mass;
        set
        {
            mass = value;
            Apply();
        }
    }

    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            isKinematic = value;
            Apply();
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            Apply();
        }
    }

    /// <summary>Swept collision, for things thrown fast enough to pass through a wall in one step.</summary>
    public bool ContinuousCollision
    {
        get => continuousCollision;
        set
        {
            continuousCollision = value;
            Apply();
        }
    }

    /// <summary>How quickly the body slows, per second: each second the speed is divided by about 1 + drag.</summary>
    public float Drag
    {
        get => drag;
        set
        {
            drag = value;
            Apply();
        }
    }

    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            angularDrag = value;
            Apply();
        }
    }

    public Vector3 Velocity
    {
        get => Entry is { } entry ? entry.Body.Velocity.ToVector3() : pendingVelocity;
        set
        {
            if (Entry is { } entry)
            {
                if (entry.Kind == BodyKind.Dynamic)
                {
                    entry.Body.Velocity = value.ToJitter();
                    entry.Body.SetActivationState(true);
                    PhysicsWorld.Current?.Disturb();
                }
            }
            else
            {
                pendingVelocity = value;
            }
        }
    }

    public Vector3 AngularVelocity
    {
        get => Entry is { } entry ? entry.Body.AngularVelocity.ToVector3() : pendingAngularVelocity;
        set
        {
            if (Entry is { } entry)
            {
                if (entry.Kind == BodyKind.Dynamic)
                {
                    entry.Body.AngularVelocity = value.ToJitter();
                    entry.Body.SetActivationState(true);
                    PhysicsWorld.Current?.Disturb();
                }
            }
            else
            {
                pendingAngularVelocity = value;
            }
        }
    }

    /// <summary>Whether the body has come to rest and left the simulation until something wakes it.</summary>
    public bool IsSleeping => Entry is { Kind: BodyKind.Dynamic } entry && !entry.Body.IsActive;

    internal BodyEntry? Entry { get; private set; }

    /// <summary>Pushes the body: a force acts over the next fixed step; an impulse or a velocity change at once.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic)
        {
            return;
        }

        if (Entry is not { } entry)
        {
            pendingVelocity += mode switch
            {
                ForceMode.Force => force / SafeMass * Time.FixedDeltaTime,
                ForceMode.Impulse => force / SafeMass,
                _ => force,
            };
            return;
        }

        PhysicsWorld.Current?.Disturb();
        var body = entry.Body;
        var value = force.ToJitter();
        switch (mode)
        {
            case ForceMode.Force:
                body.AddForce(in value, true);
                break;
            case ForceMode.Impulse:
                body.ApplyImpulse(in value, true);
                break;
            default:
                body.Velocity += value;
                body.SetActivationState(true);
                break;
        }
    }

    /// <summary>Turns the body: a torque acts over the next fixed step; an angular impulse or a spin change at once.</summary>
    /// <remarks>Before the body is live only a spin change is kept, since turning by torque needs its shapes.</remarks>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic || torque == Vector3.Zero)
        {
            return;
        }

        if (Entry is not { } entry)
        {
            if (mode == ForceMode.VelocityChange)
            {
                pendingAngularVelocity += torque;
            }

            return;
        }

        PhysicsWorld.Current?.Disturb();
        var body = entry.Body;
        if (mode == ForceMode.VelocityChange)
        {
            body.AngularVelocity += torque.ToJitter();
            body.SetActivationState(true);
            return;
        }

        var angularImpulse = mode == ForceMode.Force ? torque * Time.FixedDeltaTime : torque;

        // A pure angular impulse is a couple: equal and opposite impulses either side of the centre.
        var lever = Perpendicular(angularImpulse);
        var push = Vector3.Cross(angularImpulse, lever) * 0.5f;
        var centre = body.Position.ToVector3();
        var impulse = push.ToJitter();
        var opposite = (-push).ToJitter();
        var at = (centre + lever).ToJitter();
        var opposed = (centre - lever).ToJitter();
        body.ApplyImpulse(in impulse, in at, true);
        body.ApplyImpulse(in opposite, in opposed, true);
    }

    private float SafeMass => MathF.Max(mass, PhysicsWorld.MinimumMass);

    private static Vector3 Perpendicular(Vector3 v)
    {
        // Any axis not nearly along v gives a well-defined perpendicular.
        var other = MathF.Abs(v.X) < NearlyAlong * v.Length() ? Vector3.UnitX : Vector3.UnitY;
        return Vector3.Normalize(Vector3.Cross(v, other));
    }

    protected internal override void OnEnable() => PhysicsWorld.Obtain().Add(this);

    protected internal override void OnDisable() => PhysicsWorld.Current?.Remove(this);

    /// <summary>Ties this component to its body, or unties it; settings and waiting velocities go to the body.</summary>
    internal void Bind(BodyEntry? entry)
    {
        if (entry is null && Entry is { } old)
        {
            pendingVelocity = old.Body.Velocity.ToVector3();
            pendingAngularVelocity = old.Body.AngularVelocity.ToVector3();
        }

        Entry = entry;
        PhysicsWorld.Current?.Disturb();
        if (entry is null)
        {
            return;
        }

        Apply();
        if (!isKinematic)
        {
            entry.Body.Velocity = pendingVelocity.ToJitter();
            entry.Body.AngularVelocity = pendingAngularVelocity.ToJitter();
        }

        pendingVelocity = Vector3.Zero;
        pendingAngularVelocity = Vector3.Zero;
    }

    private void Apply()
    {
        if (Entry is not { } entry)
        {
            return;
        }

        PhysicsWorld.Current?.Disturb();
        var body = entry.Body;
        var kind = isKinematic ? BodyKind.Kinematic : BodyKind.Dynamic;
        if (entry.Kind != kind)
        {
            entry.Kind = kind;
            body.MotionType = PhysicsWorld.ToMotionType(kind);

            // A body let go starts still, whatever speed carried it while it was kinematic.
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
            entry.IsDriven = false;

            entry.SyncedVersion = entry.Frame.Version;
        }

        body.AffectedByGravity = useGravity;
        body.EnableCcd = continuousCollision;
        body.Damping = (DampingPerStep(drag), DampingPerStep(angularDrag));
        PhysicsWorld.UpdateMass(entry);
    }

    /// <summary>The library takes a share of speed lost each step; drag is given per second.</summary>
    private static float DampingPerStep(float perSecond)
    {
        var rate = MathF.Max(perSecond, 0f) * Time.FixedDeltaTime;
        return Math.Clamp(rate / (1f + rate), 0f, 1f);
    }
}
