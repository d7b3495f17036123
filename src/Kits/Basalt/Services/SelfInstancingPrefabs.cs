using Basalt.Collections;
using Turnkey.Engine.Scenes;

namespace Basalt.Services;

/// <summary>The templates from which services that ask for one are built, by the service type's full name.</summary>
public sealed class SelfInstancingPrefabs : ScriptableSingleton<SelfInstancingPrefabs>
{
    private readonly SerializableDictionary<string, Template?> prefabsSet = new();

    public bool ContainsKey(string key) => prefabsSet.ContainsKey(key);

    public void Add(string typeName, Template? prefab) => prefabsSet.Add(typeName, prefab);

    public void Set(string typeName, Template? prefab) => prefabsSet[typeName] = prefab;

    public void Remove(string typeName) => prefabsSet.Remove(typeName);

    public bool TryGetValue(string typeName, out Template? prefab) => prefabsSet.TryGetValue(typeName, out prefab);
}
