using System.Numerics;
using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Scenes;

namespace Turnkey.Engine.Physics;

/// <summary>
/// The physics of one engine loop: the library's world, which body stands for which collider, and the fixed
/// step that keeps them and the transforms in agreement. Made when the first collider goes live and dropped
/// with the rest of the static state.
/// </summary>
internal sealed class PhysicsWorld : IBroadPhaseFilter
{
    /// <summary>The smallest size a shape is given, so that a flat or zero-sized collider still makes a shape.</summary>
    public const float MinimumExtent = 1e-3f;

    public const float MinimumMass = 1e-4f;

    /// <summary>How near a driven body may come to a sleeping dynamic one before the library must step to see whether they touch.</summary>
    private const float WakingReach = 0.25f;

    /// <summary>A move longer than this in one step is a teleport: the body jumps rather than sweeping through the way.</summary>
    private const float LongestDrive = 1f;

    /// <summary>A turn wider than this (radians) in one step is a teleport too.</summary>
    private const float WidestDriveTurn = MathF.PI / 4f;

    private const float TinySquared = 1e-12f;

    private static PhysicsWorld? current;

    private readonly EngineLoop loop;
    private readonly Action<float> step;
    private readonly List<BodyEntry> bodies = [];
    private readonly Dictionary<Rigidbody, BodyEntry> rigidbodies = [];
    private readonly Dictionary<Collider, ColliderShape> shapes = [];
    private readonly List<PendingCollision> collisions = [];
    private readonly List<Collider> scratchColliders = [];
    // The step's dynamic and driven bodies, gathered as it drives them, so that later passes skip the rest.
    private readonly List<BodyEntry> dynamics = [];
    private readonly List<BodyEntry> driven = [];
    private int nextSequence;

    /// <summary>Set when something may have woken a sleeping dynamic body: the library must step next time.</summary>
    private bool stepDue;

    /// <summary>A rigid body on its way out, which its colliders must not join again.</summary>
    private Rigidbody? departing;

    private PhysicsWorld(EngineLoop loop)
    {
        this.loop = loop;
        World = new World
        {
            SolveMode = SolveMode.Deterministic,
            BroadPhaseFilter = this,
        };
        Queries = new PhysicsQueries(World);
        step = Step;
        loop.AddSystem(FramePhase.Simulate, step);
    }

    /// <summary>The running loop's physics, if any collider has gone live since the last reset.</summary>
    public static PhysicsWorld? Current => current;

    public World World { get; }

    public PhysicsQueries Queries { get; }

    public TriggerTracker Triggers { get; } = new();

    /// <summary>The running loop's physics, made on first use.</summary>
    public static PhysicsWorld Obtain()
    {
        if (current is null)
        {
            current = new PhysicsWorld(EngineLoop.Running);
            EngineStatics.Register(Drop);
        }

        return current;
    }

    private static void Drop()
    {
        if (current is null)
        {
            return;
        }

        current.loop.RemoveSystem(current.step);
        current.World.Dispose();
        current = null;
    }

    bool IBroadPhaseFilter.Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not ColliderShape a || proxyB is not ColliderShape b)
        {
            return true;
        }

        // Only a dynamic body needs contacts: static, kinematic and controller bodies go where they are put.
        return !a.IsTrigger && !b.IsTrigger && (a.Entry.Kind == BodyKind.Dynamic || b.Entry.Kind == BodyKind.Dynamic) &&
               Physics.LayersCollide(a.Layer, b.Layer);
    }

    /// <summary>Notes that a body or its shapes changed in a way that may wake a sleeping dynamic body.</summary>
    public void Disturb() => stepDue = true;

    public void Add(Collider collider)
    {
        Disturb();
        if (shapes.ContainsKey(collider))
        {
            return;
        }

        BodyEntry entry;
        if (collider is CharacterController controller)
        {
            entry = CreateEntry(controller.Transform, BodyKind.Kinematic, null, controller);
        }
        else if (FindOwner(collider) is { } rigidbody)
        {
            entry = EntryFor(rigidbody);
        }
        else
        {
            entry = CreateEntry(collider.Transform, BodyKind.Static, null, null);
        }

        Attach(collider, entry);
    }

    public void Remove(Collider collider)
    {
        Disturb();
        if (shapes.Remove(collider, out var shape))
        {
            Detach(shape);
        }
    }

    public void Add(Rigidbody rigidbody)
    {
        Disturb();
        var entry = EntryFor(rigidbody);

        // Colliders that went live before their rigid body did stand alone until now.
        scratchColliders.Clear();
        rigidbody.GameObject.CollectInChildren(scratchColliders, includeInactive: false);
        foreach (var collider in scratchColliders)
        {
            if (collider is not CharacterController && shapes.TryGetValue(collider, out var shape) && shape.Entry != entry &&
                FindOwner(collider) == rigidbody)
            {
                shapes.Remove(collider);
                Detach(shape);
                Attach(collider, entry);
            }
        }

        scratchColliders.Clear();
    }

    public void Remove(Rigidbody rigidbody)
    {
        Disturb();
        if (!rigidbodies.TryGetValue(rigidbody, out var entry))
        {
            return;
        }

        var colliders = entry.Shapes.Select(s => s.Collider).ToList();
        foreach (var shape in entry.Shapes)
        {
            shapes.Remove(shape.Collider);
            shape.Removed = true;
            Triggers.Forget(shape);
        }

        entry.Shapes.Clear();
        RemoveEntry(entry);

        // Colliders that stay live without the rigid body stand alone, or join the next one up.
        departing = rigidbody;
        try
        {
            foreach (var collider in colliders)
            {
                if (collider.IsActiveAndEnabled && collider.IsEnabledCalled)
                {
                    Add(collider);
                }
            }
        }
        finally
        {
            departing = null;
        }
    }

    internal ColliderShape? ShapeOf(Collider collider) => shapes.GetValueOrDefault(collider);

    /// <summary>Has the trigger poll look again at the object's shapes, whose layer now meets other layers than before.</summary>
    internal void LayerChanged(GameObject owner)
    {
        var components = owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider collider && shapes.TryGetValue(collider, out var shape))
            {
                Triggers.Add(shape);
            }
        }
    }

    private BodyEntry EntryFor(Rigidbody rigidbody)
    {
        if (rigidbodies.TryGetValue(rigidbody, out var entry))
        {
            return entry;
        }

        entry = CreateEntry(rigidbody.Transform, rigidbody.IsKinematic ? BodyKind.Kinematic : BodyKind.Dynamic, rigidbody, null);
        rigidbodies[rigidbody] = entry;
        var owner = entry;
        entry.Body.BeginCollide += arbiter => OnBeginCollide(owner, arbiter);
        rigidbody.Bind(entry);
        return entry;
    }

    /// <summary>The nearest live, enabled rigid body on the collider's object or above it.</summary>
    private Rigidbody? FindOwner(Collider collider)
    {
        for (var t = collider.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Rigidbody { IsActiveAndEnabled: true, IsDestroyed: false } rigidbody && rigidbody != departing)
                {
                    return rigidbody;
                }
            }
        }

        return null;
    }

    private BodyEntry CreateEntry(Transform frame, BodyKind kind, Rigidbody? rigidbody, CharacterController? controller)
    {
        var body = World.CreateRigidBody();
        var entry = new BodyEntry(body, frame, kind, rigidbody) { Controller = controller };
        body.Tag = entry;
        body.MotionType = ToMotionType(kind);
        Place(entry);
        entry.SyncedVersion = frame.Version;
        bodies.Add(entry);
        if (kind != BodyKind.Static)
        {
            Triggers.Track(entry);
        }

        return entry;
    }

    public static MotionType ToMotionType(BodyKind kind) => kind switch
    {
        BodyKind.Static => MotionType.Static,
        BodyKind.Kinematic => MotionType.Kinematic,
        _ => MotionType.Dynamic,
    };

    private void Attach(Collider collider, BodyEntry entry)
    {
        var scale = Vector3.Abs(collider.Transform.LossyScale);
        var inner = collider.CreateShape(scale);
        JVector translation;
        JMatrix linear;
        if (entry.Controller is not null)
        {
            translation = JVector.Zero;
            linear = JMatrix.Identity;
        }
        else
        {
            var inverse = Quaternion.Inverse(entry.Frame.Rotation);
            var relative = Quaternion.Normalize(inverse * collider.Transform.Rotation);
            var centre = collider.Transform.TransformPoint(collider.Center);
            translation = Vector3.Transform(centre - entry.Frame.Position, inverse).ToJitter();
            linear = JMatrix.CreateFromQuaternion(relative.ToJitter());
        }

        var shape = new ColliderShape(collider, entry, nextSequence++, inner, translation, linear);
        entry.Body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        entry.Shapes.Add(shape);
        shapes[collider] = shape;
        UpdateMass(entry);
        Triggers.Add(shape);
    }

    private void Detach(ColliderShape shape)
    {
        shape.Removed = true;
        Triggers.Forget(shape);
        var entry = shape.Entry;
        entry.Shapes.Remove(shape);
        if (entry.Rigidbody is null)
        {
            RemoveEntry(entry);
            return;
        }

        entry.Body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        UpdateMass(entry);
    }

    private void RemoveEntry(BodyEntry entry)
    {
        if (entry.Rigidbody is { } rigidbody)
        {
            rigidbodies.Remove(rigidbody);
            rigidbody.Bind(null);
        }

        World.Remove(entry.Body);
        bodies.Remove(entry);
        Triggers.Untrack(entry);
    }

    public static void UpdateMass(BodyEntry entry)
    {
        if (entry.Kind == BodyKind.Dynamic && entry.Rigidbody is { } rigidbody)
        {
            entry.Body.SetMassInertia(MathF.Max(rigidbody.Mass, MinimumMass));
        }
    }

    /// <summary>Puts a body where its transform is.</summary>
    private static void Place(BodyEntry entry)
    {
        if (entry.Controller is { } controller)
        {
            entry.Body.Position = controller.WorldCenter.ToJitter();
            entry.Body.Orientation = JQuaternion.Identity;
            return;
        }

        entry.Body.Position = entry.Frame.Position.ToJitter();
        entry.Body.Orientation = entry.Frame.Rotation.ToJitter();
    }

    /// <summary>Moves every body whose transform game code changed since the last look.</summary>
    public void SyncTransforms()
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            Sync(bodies[i]);
        }
    }

    private void Sync(BodyEntry entry)
    {
        var version = entry.Frame.Version;
        if (version == entry.SyncedVersion)
        {
            return;
        }

        entry.SyncedVersion = version;
        Place(entry);
        switch (entry.Kind)
        {
            case BodyKind.Static:
                // Placed by hand, level geometry becomes a mover for good, as when it is driven: a static body
                // takes no velocity, and the next step drives it.
                entry.HasMoved = true;
                entry.Body.MotionType = MotionType.Kinematic;
                Triggers.Track(entry);
                break;
            case BodyKind.Dynamic:
                entry.Body.SetActivationState(true);
                Disturb();
                break;
        }

        if (entry.IsDriven)
        {
            Stop(entry);
        }
    }

    /// <summary>
    /// Brings a body to its transform for the coming step. Bodies that go where they are put move by velocity,
    /// so that they reach the transform during the step (and push what is in the way) at little cost; a dynamic
    /// body, or a jump too long for one step, is placed at once.
    /// </summary>
    private void Drive(BodyEntry entry, float deltaTime)
    {
        var version = entry.Frame.Version;
        if (version == entry.SyncedVersion)
        {
            if (entry.IsDriven)
            {
                Stop(entry);
            }

            return;
        }

        if (entry.Kind == BodyKind.Dynamic)
        {
            Sync(entry);
            return;
        }

        if (entry.Kind == BodyKind.Static && !entry.HasMoved)
        {
            // Level geometry that starts to move becomes a mover for good.
            entry.HasMoved = true;
            entry.Body.MotionType = MotionType.Kinematic;
            Triggers.Track(entry);
        }

        entry.SyncedVersion = version;
        var body = entry.Body;
        var position = entry.Controller is { } controller ? controller.WorldCenter : entry.Frame.Position;
        var rotation = entry.Controller is null ? entry.Frame.Rotation : Quaternion.Identity;
        var offset = position - body.Position.ToVector3();
        var turn = Quaternion.Normalize(rotation * Quaternion.Inverse(body.Orientation.ToQuaternion()));
        if (turn.W < 0f)
        {
            turn = -turn;
        }

        var angle = 2f * MathF.Acos(Math.Clamp(turn.W, -1f, 1f));
        if (offset.LengthSquared() > LongestDrive * LongestDrive || angle > WidestDriveTurn)
        {
            Place(entry);
            Stop(entry);
            return;
        }

        var axis = new Vector3(turn.X, turn.Y, turn.Z);
        var spin = axis.LengthSquared() > TinySquared ? Vector3.Normalize(axis) * (angle / deltaTime) : Vector3.Zero;
        body.Velocity = (offset / deltaTime).ToJitter();
        body.AngularVelocity = spin.ToJitter();
        if (!body.IsActive)
        {
            body.SetActivationState(true);
        }

        entry.IsDriven = true;
    }

    private static void Stop(BodyEntry entry)
    {
        // A driven body may have been made static meanwhile, and a static body has no velocity to clear.
        if (entry.Body.MotionType != MotionType.Static)
        {
            entry.Body.Velocity = JVector.Zero;
            entry.Body.AngularVelocity = JVector.Zero;
        }

        entry.IsDriven = false;
    }

    private void Step(float deltaTime)
    {
        World.Gravity = Physics.Gravity.ToJitter();
        var anyAwake = false;
        dynamics.Clear();
        driven.Clear();
        for (var i = 0; i < bodies.Count; i++)
        {
            var entry = bodies[i];
            Drive(entry, deltaTime);
            if (entry.Kind == BodyKind.Dynamic)
            {
                anyAwake |= entry.Body.IsActive;
                dynamics.Add(entry);
            }
            else if (entry.IsDriven)
            {
                driven.Add(entry);
            }
        }

        if (stepDue || anyAwake || AnyDrivenNearSleeper(deltaTime))
        {
            stepDue = false;
            World.Step(deltaTime, false);
        }
        else
        {
            Carry();
        }

        WriteBack();
        dynamics.Clear();
        driven.Clear();
        DispatchCollisions();
        Triggers.Poll(World);
        Triggers.Dispatch();
    }

    /// <summary>Whether a driven body comes within reach of a sleeping dynamic one this step, which it may wake or push.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool AnyDrivenNearSleeper(float deltaTime)
    {
        for (var d = 0; d < driven.Count; d++)
        {
            var body = driven[d].Body;
            var travel = body.Velocity.Length() * deltaTime;
            var turn = body.AngularVelocity.Length() * deltaTime;
            foreach (var shape in driven[d].Shapes)
            {
                var box = shape.WorldBoundingBox;
                var halfDiagonal = (box.Max - box.Min).Length() * 0.5f;
                var grow = new JVector(travel + turn * halfDiagonal + WakingReach);
                var reach = new JBoundingBox(box.Min - grow, box.Max + grow);
                for (var s = 0; s < dynamics.Count; s++)
                {
                    foreach (var other in dynamics[s].Shapes)
                    {
                        if (Touches(reach, other.WorldBoundingBox))
                        {
                            return true;
                        }
                    }
                }
            }
        }

        return false;
    }

    private static bool Touches(in JBoundingBox a, in JBoundingBox b) =>
        a.Min.X <= b.Max.X && a.Max.X >= b.Min.X && a.Min.Y <= b.Max.Y && a.Max.Y >= b.Min.Y && a.Min.Z <= b.Max.Z && a.Max.Z >= b.Min.Z;

    /// <summary>
    /// With every dynamic body asleep and out of reach (or none at all) there is nothing to push or be pushed, and
    /// a step of the library would only carry the driven bodies to their transforms, at the price of a walk over
    /// its whole table of nearby pairs. They are put there directly instead, keeping the velocity that would have
    /// carried them; anything that may wake a sleeping body makes the library step again.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Carry()
    {
        var tree = World.DynamicTree;
        for (var i = 0; i < driven.Count; i++)
        {
            Carry(driven[i], tree);
        }
    }

    /// <summary>
    /// Puts a driven body where its transform is and refits its shapes in the library's tree once for the whole
    /// pose. Setting the library's position and then its orientation would refit them twice, and each also drops
    /// the body's contacts and wakes it, which a body with no dynamic one in reach has no use for. A shape keeps
    /// its leaf of the tree while it stays inside it: taking every walker's leaves out and putting them back each
    /// step cost more than all the rest of the step.
    /// </summary>
    private static void Carry(BodyEntry entry, DynamicTree tree)
    {
        ref var data = ref entry.Body.Data;
        var position = (entry.Controller is { } controller ? controller.WorldCenter : entry.Frame.Position).ToJitter();
        var orientation = entry.Controller is null ? entry.Frame.Rotation.ToJitter() : JQuaternion.Identity;
        if (data.Position == position && data.Orientation == orientation)
        {
            return;
        }

        data.Position = position;
        data.Orientation = orientation;
        var shapes = entry.Shapes;
        for (var s = 0; s < shapes.Count; s++)
        {
            shapes[s].Refit(tree);
        }
    }

    private void WriteBack()
    {
        for (var i = 0; i < dynamics.Count; i++)
        {
            var entry = dynamics[i];
            if (!entry.Body.IsActive)
            {
                continue;
            }

            entry.Frame.SetPositionAndRotation(entry.Body.Position.ToVector3(), entry.Body.Orientation.ToQuaternion());
            entry.SyncedVersion = entry.Frame.Version;
        }
    }

    private void OnBeginCollide(BodyEntry entry, Arbiter arbiter)
    {
        var other = arbiter.Body1 == entry.Body ? arbiter.Body2 : arbiter.Body1;
        if (other.Tag is not BodyEntry otherEntry || (entry.Kind != BodyKind.Dynamic && otherEntry.Kind != BodyKind.Dynamic))
        {
            return;
        }

        // Both rigid bodies of a pair hear of it; the first one reports.
        if (otherEntry.Rigidbody is not null && arbiter.Body1 != entry.Body)
        {
            return;
        }

        if (arbiter.Body1.Tag is not BodyEntry first || arbiter.Body2.Tag is not BodyEntry second)
        {
            return;
        }

        ref var data = ref arbiter.Handle.Data;
        var a = first.FindShape(data.Key.Key1) ?? first.FindShape(data.Key.Key2);
        var b = second.FindShape(data.Key.Key2) ?? second.FindShape(data.Key.Key1);
        if (a is null || b is null)
        {
            return;
        }

        var contact = data.Contact0;
        var point = arbiter.Body1.Position.ToVector3() + contact.RelativePosition1.ToVector3();
        collisions.Add(new PendingCollision(a, b, point, contact.Normal.ToVector3(), arbiter.Body1.Velocity.ToVector3(), arbiter.Body2.Velocity.ToVector3()));
    }

    private void DispatchCollisions()
    {
        for (var i = 0; i < collisions.Count; i++)
        {
            var c = collisions[i];
            if (c.A.Removed || c.B.Removed)
            {
                continue;
            }

            Notify(c.A, new Collision(c.B.Collider, c.Point, -c.Normal, c.VelocityA - c.VelocityB));
            Notify(c.B, new Collision(c.A.Collider, c.Point, c.Normal, c.VelocityB - c.VelocityA));
        }

        collisions.Clear();
    }

    private static void Notify(ColliderShape side, in Collision collision)
    {
        ListenerCalls.CollisionEnter(side.Collider.GameObject, collision);
        if (ListenerCalls.RigidbodyObject(side) is { } body)
        {
            ListenerCalls.CollisionEnter(body, collision);
        }
    }
}
