using Jitter2.Collision;

namespace Turnkey.Engine.Physics;

/// <summary>Orders the library's proxies by when their colliders went live, so that results come in a repeatable order.</summary>
internal static class ShapeOrder
{
    public static readonly Comparison<IDynamicTreeProxy> Comparison = (x, y) => SequenceOf(x).CompareTo(SequenceOf(y));

    private static int SequenceOf(IDynamicTreeProxy proxy) => proxy is ColliderShape shape ? shape.Sequence : int.MaxValue;
}
