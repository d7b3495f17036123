using System.Numerics;
using Turnkey.Content.Props;
using Turnkey.Engine.Mathematics;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;

namespace Turnkey.Content.Prison.Furnishing;

/// <summary>
/// Stands props in the world: a prop's front is its -z side, so facing a compass direction turns it half round
/// from that heading. Without looks (the windowless host) no mesh is built, but the solid boxes still block.
/// </summary>
public sealed class PropPlacer(bool withLooks)
{
    private const float HalfTurn = 180f;

    public bool WithLooks { get; } = withLooks;

    /// <summary>The turn that makes a prop's front face the given heading (degrees, 0 north, 90 east).</summary>
    public static Quaternion Facing(float yaw) => Rotations.Yaw(yaw + HalfTurn);

    /// <summary>A prop under the parent at a world position, its front towards the heading.</summary>
    public GameObject Place(GameObject parent, string name, PropModel prop, Vector3 position, float facingYaw, bool isStatic = true)
    {
        var piece = parent.AddChild(name);
        piece.Transform.Position = position;
        piece.Transform.Rotation = Facing(facingYaw);
        Dress(piece, prop, isStatic);
        foreach (var solid in prop.Colliders)
        {
            piece.Add(new BoxCollider { Center = solid.Center, Size = solid.Size });
        }

        return piece;
    }

    /// <summary>Gives an object the prop's look, when looks are wanted.</summary>
    public void Dress(GameObject piece, PropModel prop, bool isStatic = false)
    {
        if (WithLooks)
        {
            piece.Add(new MeshRenderer { Mesh = prop.Mesh, IsStatic = isStatic });
        }
    }

    /// <summary>The world places of a placed prop's anchors of one kind, in the prop's order.</summary>
    public static Vector3[] Anchors(GameObject piece, PropModel prop, AnchorKind kind) =>
        [.. prop.AnchorsOf(kind).Select(piece.Transform.TransformPoint)];
}
