using Jitter2.Collision;

namespace Turnkey.Engine.Physics;

/// <summary>Orders the library's proxies by when their colliders went live, so that results come in a repeatable order.</summary>
internal sealed class ShapeOrder : IComparer<IDynamicTreeProxy>
{
    public static readonly ShapeOrder Instance = new();

    public int Compare(IDynamicTreeProxy? x, IDynamicTreeProxy? y) => SequenceOf(x).CompareTo(SequenceOf(y));

    private static int SequenceOf(IDynamicTreeProxy? proxy) => proxy is ColliderShape shape ? shape.Sequence : int.MaxValue;
}
