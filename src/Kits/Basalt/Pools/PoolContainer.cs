using Turnkey.Engine.Scenes;

namespace Basalt.Pools;

/// <summary>One pooled copy, with its resettable parts gathered once and its components looked up once per type.</summary>
public sealed class PoolContainer
{
    private readonly Dictionary<Type, Component?> entityDictionary = [];

    internal PoolContainer(GameObject gameObject)
    {
        GameObject = gameObject;
        Resettables = [.. gameObject.GetComponentsInChildren<IResettable>(includeInactive: true)];
    }

    public GameObject GameObject { get; }

    internal IResettable[] Resettables { get; }

    public bool TryGetEntity<T>(out T? entity)
        where T : Component
    {
        if (!entityDictionary.TryGetValue(typeof(T), out var cached))
        {
            cached = GameObject.GetComponent<T>();
            entityDictionary[typeof(T)] = cached;
        }

        entity = cached as T;
        return entity is not null;
    }
}
