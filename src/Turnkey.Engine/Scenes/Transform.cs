using System.Numerics;
using Turnkey.Engine.Mathematics;

namespace Turnkey.Engine.Scenes;

/// <summary>
/// Where an object stands: a position, rotation and scale relative to its parent, and the world values derived
/// from them. Every object has exactly one.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = [];
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private bool worldDirty = true;

    /// <summary>This transform's own changes; its <see cref="Version"/> adds those of every parent above.</summary>
    private int ownVersion;

    /// <summary>The skeleton this transform is a bone of, which may owe it the pose of its last step.</summary>
    private IPoseSource? poseSource;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => children;

    public int ChildCount => children.Count;

    /// <summary>
    /// Counts every change of this transform's world placement; movers compare it to notice teleports. It is the sum
    /// of the counts of this transform and its parents, which only ever grow, so moving a figure or posing its
    /// skeleton changes the count of everything under it without visiting each bone and what hangs from it.
    /// </summary>
    public int Version => Parent is null ? ownVersion : unchecked(ownVersion + Parent.Version);

    public Transform Root => Parent?.Root ?? this;

    public Vector3 LocalPosition
    {
        get
        {
            poseSource?.SettlePose();
            return localPosition;
        }

        set
        {
            poseSource?.SettlePose();
            localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get
        {
            poseSource?.SettlePose();
            return localRotation;
        }

        set
        {
            poseSource?.SettlePose();
            localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkDirty();
        }
    }

    /// <summary>Local rotation as pitch, yaw and roll in degrees.</summary>
    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(LocalRotation);
        set => LocalRotation = Rotations.Euler(value);
    }

    /// <summary>World rotation as pitch, yaw and roll in degrees.</summary>
    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.Euler(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (worldDirty)
            {
                poseSource?.SettlePose();
                var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) *
                            Matrix4x4.CreateTranslation(localPosition);
                localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
                worldDirty = false;
            }

            return localToWorld;
        }
    }

    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent is null ? value : Vector3.Transform(value, Parent.WorldToLocal);
    }

    /// <summary>The world rotation.</summary>
    public Quaternion Rotation
    {
        get
        {
            poseSource?.SettlePose();
            return Parent is null ? localRotation : Parent.Rotation * localRotation;
        }
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 LossyScale => Parent is null ? localScale : Parent.LossyScale * localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>
    /// Sets the local pose without telling the children; the caller calls <see cref="MarkPoseChanged"/> on the top
    /// of what it posed, so that a whole skeleton is told once rather than once for each bone above.
    /// </summary>
    internal void SetLocalPoseUntold(Vector3 position, Quaternion rotation)
    {
        localPosition = position;
        localRotation = Quaternion.Normalize(rotation);
    }

    /// <summary>Makes this transform a bone of <paramref name="source"/>, which settles any pose it owes before the bone is read or set.</summary>
    internal void PosedBy(IPoseSource source) => poseSource = source;

    /// <summary>Marks this transform and everything under it as moved.</summary>
    internal void MarkPoseChanged() => MarkDirty();

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>Turns the forward axis towards a world point, keeping up as near world up as it can be.</summary>
    public void LookAt(Vector3 target)
    {
        var direction = target - Position;
        if (direction.LengthSquared() > 1e-12f)
        {
            Rotation = Rotations.LookRotation(direction);
        }
    }

    public void Translate(Vector3 worldOffset) => Position += worldOffset;

    public Transform GetChild(int index) => children[index];

    /// <summary>Where this transform stands among its parent's children; a root stands at 0.</summary>
    public int GetSiblingIndex() => Parent?.children.IndexOf(this) ?? 0;

    /// <summary>Moves this transform to <paramref name="index"/> among its parent's children (clamped); later siblings are drawn over earlier ones.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent is not { } parent)
        {
            return;
        }

        var siblings = parent.children;
        var current = siblings.IndexOf(this);
        index = Math.Clamp(index, 0, siblings.Count - 1);
        if (current == index)
        {
            return;
        }

        siblings.RemoveAt(current);
        siblings.Insert(index, this);
    }

    /// <summary>The first descendant with the given name, searched breadth first.</summary>
    public Transform? Find(string name)
    {
        foreach (var child in children)
        {
            if (child.GameObject.Name == name)
            {
                return child;
            }
        }

        foreach (var child in children)
        {
            if (child.Find(name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.Parent)
        {
            if (t == other)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Moves this object under another parent, or to the root of its scene when <paramref name="parent"/> is none.
    /// With <paramref name="keepWorld"/> the object stays where it is in the world.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == Parent)
        {
            return;
        }

        if (parent is not null && parent.IsChildOf(this))
        {
            throw new InvalidOperationException($"Cannot parent {GameObject.Name} under its own descendant {parent.GameObject.Name}");
        }

        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        var version = Version;
        var wasLive = GameObject.IsLive;
        var oldScene = GameObject.Scene;

        Parent?.children.Remove(this);
        if (Parent is null)
        {
            oldScene?.RemoveRoot(GameObject);
        }

        Parent = parent;
        if (parent is null)
        {
            oldScene?.AddRootDirect(GameObject);
        }
        else
        {
            parent.children.Add(this);
        }

        // Under other parents the sum could fall back to a count already seen; this one's own count makes up the difference.
        ownVersion = unchecked(ownVersion + version - Version);
        if (keepWorld)
        {
            localPosition = parent is null ? position : Vector3.Transform(position, parent.WorldToLocal);
            localRotation = parent is null ? rotation : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * rotation);
            var parentScale = parent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(
                SafeDivide(scale.X, parentScale.X),
                SafeDivide(scale.Y, parentScale.Y),
                SafeDivide(scale.Z, parentScale.Z));
        }

        MarkDirty();
        GameObject.OnHierarchyChanged(wasLive, oldScene);
    }

    private static float SafeDivide(float a, float b) => MathF.Abs(b) < 1e-9f ? a : a / b;

    private void MarkDirty()
    {
        ownVersion++;
        MarkWorldStale();
    }

    /// <summary>
    /// Marks this transform's world matrix, and those of everything under it, as needing working out again. Only
    /// reading a matrix makes one fresh, and that first makes its parent's fresh, so a stale transform has nothing
    /// fresh under it and the walk stops there: a crowd moved and posed every frame, whose bones nobody reads,
    /// costs one mark a figure instead of one for each of its parts.
    /// </summary>
    private void MarkWorldStale()
    {
        if (worldDirty)
        {
            return;
        }

        worldDirty = true;
        foreach (var child in children)
        {
            child.MarkWorldStale();
        }
    }
}
