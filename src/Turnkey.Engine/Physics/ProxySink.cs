using Jitter2.Collision;
using Jitter2.DataStructures;

namespace Turnkey.Engine.Physics;

/// <summary>Collects the proxies a tree query finds into a reused list, without boxing or allocating.</summary>
internal readonly struct ProxySink(List<IDynamicTreeProxy> list) : ISink<IDynamicTreeProxy>
{
    public void Add(in IDynamicTreeProxy item) => list.Add(item);
}
