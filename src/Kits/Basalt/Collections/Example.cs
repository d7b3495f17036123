using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;

namespace Basalt.Collections;

/// <summary>A sample that only carries stored dictionaries of a few kinds, for editors to show; it does nothing.</summary>
public sealed class Example : Component
{
    public SerializableDictionary<string, string> names { get; } = new();

    public SerializableDictionary<string, GameObject> gameObjects { get; } = new();

    public SerializableDictionary<string, Color32> colors { get; } = new();

    public SerializableDictionary<GameObject, Color32> custom { get; } = new();
}
