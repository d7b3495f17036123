using System.Numerics;
using Turnkey.Engine.Scenes;

namespace Turnkey.Game.Player.Pickables;

/// <summary>
/// A carried object of its own kind: the bucket and mop that clean a cell. The hands hang the two on separate
/// slots; let go, they are put back together first.
/// </summary>
public sealed class CleanUpTools : PickableObject
{
    public Transform? Bucket { get; init; }

    public Transform? Mop { get; init; }

    public Transform? BucketContainer { get; init; }

    public Transform? MopContainer { get; init; }

    public override void Throw(Vector3 direction)
    {
        Reassemble();
        base.Throw(direction);
    }

    public override void FallDown()
    {
        Reassemble();
        base.FallDown();
    }

    private static void PutBack(Transform? part, Transform? container)
    {
        if (part is null || container is null)
        {
            return;
        }

        part.SetParent(container, keepWorld: false);
        part.LocalPosition = Vector3.Zero;
        part.LocalRotation = Quaternion.Identity;
        part.LocalScale = Vector3.One;
    }

    private void Reassemble()
    {
        PutBack(Bucket, BucketContainer);
        PutBack(Mop, MopContainer);
    }
}
