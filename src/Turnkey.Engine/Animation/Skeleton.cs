using System.Numerics;

namespace Turnkey.Engine.Animation;

/// <summary>
/// The bones of a character in order, each after its parent, with the rest pose a skinned mesh was modelled in.
/// Shared by every character built from it; an <see cref="Animator"/> gives each its own bone objects.
/// </summary>
public sealed class Skeleton
{
    private readonly Dictionary<string, int> indexByName = new(StringComparer.Ordinal);

    public Skeleton(string name, params IReadOnlyList<Bone> bones)
    {
        if (bones.Count == 0)
        {
            throw new ArgumentException($"Skeleton {name} has no bones", nameof(bones));
        }

        Name = name;
        Bones = bones;
        Parents = new int[bones.Count];
        var restToModel = new Matrix4x4[bones.Count];
        InverseBind = new Matrix4x4[bones.Count];
        for (var i = 0; i < bones.Count; i++)
        {
            var bone = bones[i];
            if (!indexByName.TryAdd(bone.Name, i))
            {
                throw new ArgumentException($"Skeleton {name} names the bone {bone.Name} twice", nameof(bones));
            }

            var parent = -1;
            if (bone.Parent is not null && !indexByName.TryGetValue(bone.Parent, out parent))
            {
                throw new ArgumentException($"Skeleton {name}: bone {bone.Name} hangs from {bone.Parent}, which does not come before it", nameof(bones));
            }

            Parents[i] = parent;
            var local = Matrix4x4.CreateFromQuaternion(bone.Rotation) * Matrix4x4.CreateTranslation(bone.Position);
            restToModel[i] = parent < 0 ? local : local * restToModel[parent];
            InverseBind[i] = Matrix4x4.Invert(restToModel[i], out var inverse) ? inverse : Matrix4x4.Identity;
        }

        RestToModel = restToModel;
    }

    public string Name { get; }

    public IReadOnlyList<Bone> Bones { get; }

    public int BoneCount => Bones.Count;

    /// <summary>Each bone's parent index, or -1 for a root.</summary>
    internal int[] Parents { get; }

    /// <summary>Each bone's rest placement in the skeleton's own space.</summary>
    public IReadOnlyList<Matrix4x4> RestToModel { get; }

    /// <summary>Carries a vertex modelled at rest from the skeleton's space into each bone's own space.</summary>
    internal Matrix4x4[] InverseBind { get; }

    /// <summary>The index of a bone, or -1 when the skeleton has none of that name.</summary>
    public int IndexOf(string bone) => indexByName.GetValueOrDefault(bone, -1);

    /// <summary>The index of a bone; throws when the skeleton has none of that name.</summary>
    public int RequireIndex(string bone) =>
        indexByName.TryGetValue(bone, out var index) ? index : throw new ArgumentException($"Skeleton {Name} has no bone {bone}", nameof(bone));

    /// <summary>A point given in a bone's rest space, in the skeleton's space.</summary>
    public Vector3 AtRest(string bone, Vector3 local) => Vector3.Transform(local, RestToModel[RequireIndex(bone)]);

    public override string ToString() => Name;
}
