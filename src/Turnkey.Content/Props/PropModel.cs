using System.Numerics;
using Turnkey.Content.Props.Building;
using Turnkey.Engine.Rendering;

namespace Turnkey.Content.Props;

/// <summary>
/// One prop as content: its mesh, built the first time somebody draws it (a windowless host never does), the
/// boxes it blocks in its own space, and the points others need to place things on it or people at it. A
/// prop's origin is where it meets the floor or wall, or for a carried object the grip.
/// </summary>
public sealed class PropModel
{
    private readonly Lazy<Mesh> mesh;

    public PropModel(string name, Func<ModelBuilder> build)
    {
        Name = name;
        mesh = new Lazy<Mesh>(() => build().Build(), LazyThreadSafetyMode.None);
    }

    public string Name { get; }

    /// <summary>The mesh, built on first use.</summary>
    public Mesh Mesh => mesh.Value;

    public bool IsBuilt => mesh.IsValueCreated;

    /// <summary>Solid boxes in the prop's own space; carried objects have none.</summary>
    public IReadOnlyList<Bounds> Colliders { get; init; } = [];

    public IReadOnlyList<PropAnchor> Anchors { get; init; } = [];

    /// <summary>The points of one kind, in the order the prop names them (left to right, front to back).</summary>
    public IEnumerable<Vector3> AnchorsOf(AnchorKind kind) =>
        Anchors.Where(anchor => anchor.Kind == kind).Select(anchor => anchor.Position);

    /// <summary>A carried object, held at its origin.</summary>
    public static PropModel Carried(string name, Func<ModelBuilder> build) =>
        new(name, build) { Anchors = [new PropAnchor(AnchorKind.Grip, Vector3.Zero)] };
}
