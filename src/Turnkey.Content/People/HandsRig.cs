using System.Numerics;
using Turnkey.Content.Clips;
using Turnkey.Engine.Animation;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;

namespace Turnkey.Content.People;

/// <summary>
/// The guard's first-person hands, hung from his eyes so they move with his view: one skinned mesh on the hands'
/// skeleton, played by the hands' animator, and the baton, hidden until he arms himself.
/// </summary>
public static class HandsRig
{
    /// <summary>Where a closed fist holds a handle, in the wrist's space: inside the curled fingers, by the palm.</summary>
    public static readonly Vector3 GripInWrist = new(-0.034f, 0f, 0.068f);

    /// <summary>Adds the hands under the guard's eyes.</summary>
    public static HandsRigParts Build(GuardRigParts guard) => Build(guard.Camera.Transform);

    /// <summary>Adds the hands under <paramref name="eyes"/>, an object that looks where the player looks.</summary>
    public static HandsRigParts Build(Transform eyes)
    {
        var hands = new GameObject("Hands", eyes);
        var animator = hands.Add(new Animator { Controller = HandAnimations.Controller });
        var renderer = hands.Add(new SkinnedMeshRenderer
        {
            Mesh = Mesh,
            Animator = animator,

            // Hands hung from the view would cast a shadow with no body above it.
            CastShadows = false,
        });

        var rightGrip = Grip(animator, HandsSide.Right);
        var leftGrip = Grip(animator, HandsSide.Left);
        var baton = new GameObject("Baton", rightGrip);
        baton.Add(new MeshRenderer { Mesh = BatonMesh, CastShadows = false });
        baton.SetActive(false);
        return new HandsRigParts(hands, animator, renderer, rightGrip, leftGrip, baton);
    }

    private static Mesh Mesh { get; } = HandsMesh.Build(HandsSkeleton.Skeleton);

    private static Mesh BatonMesh { get; } = HandsBaton.Build();

    private static Transform Grip(Animator animator, HandsSide side)
    {
        var grip = new GameObject($"{side.Prefix} Grip", animator.Bone(side.Wrist));
        grip.Transform.LocalPosition = side.Mirror(GripInWrist);
        return grip.Transform;
    }
}
