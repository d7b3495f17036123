using Turnkey.Engine.Scenes;

namespace Turnkey.Game.Core.Pooling;

/// <summary>A pool's entry for one template: the holder of its idle objects and the objects themselves.</summary>
public sealed class PoolableObject
{
    /// <summary>The holder of idle objects; none until the first one comes back.</summary>
    public Transform? parent;

    /// <summary>Idle objects, longest idle first.</summary>
    public readonly List<GameObject> objects = [];
}
