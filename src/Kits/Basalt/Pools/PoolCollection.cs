using Turnkey.Engine.Scenes;

namespace Basalt.Pools;

/// <summary>The copies of one prototype: the idle ones waiting under their holder, and those handed out.</summary>
public sealed class PoolCollection(Transform parentContainer)
{
    public Transform ParentContainer { get; } = parentContainer;

    public List<PoolContainer> PassiveList { get; } = [];

    public List<PoolContainer> ActiveList { get; } = [];
}
