using System.Numerics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;

namespace Turnkey.Engine.Animation;

/// <summary>
/// Draws a skinned mesh bent by its animator's bones, in one draw. The mesh is modelled at the skeleton's rest in
/// the animator object's space. The matrices that bend it are worked out only when a host that draws asks for them.
/// </summary>
public sealed class SkinnedMeshRenderer : Component
{
    /// <summary>How far past its rest box a bent mesh may reach, as a share of the box's size, for culling.</summary>
    private const float ReachMargin = 0.5f;

    private Matrix4x4[] skin = [];
    private Matrix4x4[] model = [];
    private long computedFrame = -1;
    private int computedVersion = -1;

    public required Mesh Mesh { get; init; }

    public required Animator Animator { get; init; }

    public Material Material { get; set; } = Material.Default;

    public bool CastShadows { get; init; } = true;

    /// <summary>The mesh's rest box grown to cover how far its bones may carry it, in the animator object's space.</summary>
    public Bounds ReachBounds
    {
        get
        {
            var size = Mesh.Bounds.Size;
            var margin = new Vector3(MathF.Max(size.X, MathF.Max(size.Y, size.Z)) * ReachMargin);
            return new Bounds(Mesh.Bounds.Min - margin, Mesh.Bounds.Max + margin);
        }
    }

    /// <summary>Where the mesh's space sits in the world this frame.</summary>
    public Matrix4x4 LocalToWorld => Animator.Transform.LocalToWorld;

    /// <summary>
    /// One matrix a bone, in skeleton order, carrying a vertex modelled at rest to where the bone holds it now, in
    /// the mesh's space (row-vector form). Worked out at most once a frame.
    /// </summary>
    public ReadOnlySpan<Matrix4x4> SkinMatrices()
    {
        var bones = Animator.Bones;
        var skeleton = Animator.Controller.Skeleton;
        if (skin.Length != bones.Count)
        {
            skin = new Matrix4x4[bones.Count];
            model = new Matrix4x4[bones.Count];
        }

        if (computedFrame == Time.FrameCount && computedVersion == Animator.PoseVersion)
        {
            return skin;
        }

        for (var i = 0; i < bones.Count; i++)
        {
            var bone = bones[i];
            var local = Matrix4x4.CreateScale(bone.LocalScale) * Matrix4x4.CreateFromQuaternion(bone.LocalRotation) * Matrix4x4.CreateTranslation(bone.LocalPosition);
            var parent = skeleton.Parents[i];
            model[i] = parent < 0 ? local : local * model[parent];
            skin[i] = skeleton.InverseBind[i] * model[i];
        }

        computedFrame = Time.FrameCount;
        computedVersion = Animator.PoseVersion;
        return skin;
    }

    protected internal override void OnEnable()
    {
        if (Mesh.Skin is null)
        {
            throw new InvalidOperationException($"Mesh {Mesh.Name} has no skin weights to bend it by");
        }

        SkinnedRenderers.Add(this);
    }

    protected internal override void OnDisable() => SkinnedRenderers.Remove(this);
}
