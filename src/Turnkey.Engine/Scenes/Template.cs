using System.Numerics;

namespace Turnkey.Engine.Scenes;

/// <summary>
/// A named recipe for an object tree. Instantiating runs the recipe, then adds the result to the scene and
/// activates it, so that every component wakes fully wired.
/// </summary>
public sealed class Template(string name, Func<GameObject> build)
{
    public string Name { get; } = name;

    /// <summary>Builds the tree without adding it anywhere: nothing in it wakes.</summary>
    public GameObject Build()
    {
        var root = build();
        root.Template = this;
        return root;
    }

    /// <summary>Builds the tree and puts it live under <paramref name="parent"/>, or at the root of <paramref name="scene"/>.</summary>
    public GameObject Instantiate(Scene scene, Transform? parent = null) =>
        Instantiate(scene, Vector3.Zero, Quaternion.Identity, parent, keepLocal: true);

    public GameObject Instantiate(Scene scene, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Instantiate(scene, position, rotation, parent, keepLocal: false);

    private GameObject Instantiate(Scene scene, Vector3 position, Quaternion rotation, Transform? parent, bool keepLocal)
    {
        var root = Build();
        root.SetActive(false);
        if (parent is not null)
        {
            root.Transform.SetParent(parent, keepWorld: false);
        }
        else
        {
            scene.AddRoot(root);
        }

        if (!keepLocal)
        {
            root.Transform.SetPositionAndRotation(position, rotation);
        }

        root.SetActive(true);
        return root;
    }

    public override string ToString() => Name;
}
