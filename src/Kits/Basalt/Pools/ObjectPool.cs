/*
 * Hands out copies of a prototype and takes them back, filing both under a number that the
 * prototype shares with its copies. A request goes through Take, which reuses an idle copy or has
 * MakeClone build one, runs its resettables and lists it as active; the GetFromPool overloads then
 * place it and switch it on. ReturnToPool switches the copy off, finds its collection by the same
 * number and moves it to the idle list under that collection's holder.
 */
using System.Numerics;
using Basalt.Services;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Scenes;

namespace Basalt.Pools;

/// <summary>
/// The kit's pool of scene objects keyed by their prototype. A copy is made only when no idle one exists; copies
/// are made by running the prototype's template again, so a prototype must have been built from a template.
/// </summary>
public sealed class ObjectPool : MonoSingleton<ObjectPool>, IObjectPool
{
    private const string HolderPrefix = "Container ";

    private readonly Dictionary<GameObject, int> identifiers = [];
    private readonly Dictionary<int, PoolCollection> clones = [];
    private int idCounter = -1;

    /// <summary>
    /// Null means that no idle copy existed and none could be built. This overload sets no pose, so
    /// a reused copy keeps the one it had unless a resettable changes it.
    /// </summary>
    public GameObject? GetFromPool(GameObject prototype, Transform? parent)
    {
        if (Take(prototype) is not { } container)
        {
            return null;
        }

        var clone = container.GameObject;
        Place(clone, parent);
        clone.SetActive(true);
        return clone;
    }

    public GameObject? GetFromPool(GameObject prototype, Vector3 position, Quaternion rotation, Transform? parent)
    {
        if (Take(prototype) is not { } container)
        {
            return null;
        }

        var clone = container.GameObject;
        Place(clone, parent);
        clone.Transform.SetPositionAndRotation(position, rotation);
        // Activation comes last, so code that runs on it finds the parent and pose already set.
        clone.SetActive(true);
        return clone;
    }

    public T? GetFromPool<T>(T prototype, Transform? parent)
        where T : Component => GetFromPool(prototype, Vector3.Zero, Quaternion.Identity, parent);

    public T? GetFromPool<T>(T prototype, Vector3 position, Quaternion rotation, Transform? parent)
        where T : Component
    {
        if (Take(prototype.GameObject) is not { } container || !container.TryGetEntity<T>(out var entity) || entity is null)
        {
            return null;
        }

        Place(entity.GameObject, parent);
        entity.Transform.SetPositionAndRotation(position, rotation);
        // Scale is set after parenting, so it is one relative to the new parent, whatever the
        // prototype's scale.
        entity.Transform.LocalScale = Vector3.One;
        entity.GameObject.SetActive(true);
        return entity;
    }

    public void ReturnToPool<T>(T? clone)
        where T : Component
    {
        if (clone is not null)
        {
            ReturnToPool(clone.GameObject);
        }
    }

    public void ReturnToPool(GameObject clone)
    {
        clone.SetActive(false);
        var collection = CollectionOf(IdentifierOf(clone));
        var index = collection.ActiveList.FindIndex(c => c.GameObject == clone);
        // A copy that is not listed as active, such as one returned twice, is only switched off;
        // listing it as idle again would let two callers receive the same object.
        if (index < 0)
        {
            return;
        }

        var container = collection.ActiveList[index];
        collection.ActiveList.RemoveAt(index);
        collection.PassiveList.Add(container);
        clone.Transform.SetParent(collection.ParentContainer, keepWorld: true);
    }

    private PoolContainer? Take(GameObject prototype)
    {
        var id = IdentifierOf(prototype);
        var collection = CollectionOf(id);
        PoolContainer container;
        if (collection.PassiveList.Count > 0)
        {
            container = collection.PassiveList[0];
            collection.PassiveList.RemoveAt(0);
        }
        else if (MakeClone(prototype, id) is { } made)
        {
            container = made;
        }
        else
        {
            return null;
        }

        // Resetting runs for new and reused copies alike, before the caller places and activates
        // them.
        foreach (var resettable in container.Resettables)
        {
            resettable.ResetSettings();
        }

        collection.ActiveList.Add(container);
        return container;
    }

    private PoolContainer? MakeClone(GameObject prototype, int id)
    {
        if (prototype.Template is not { } template)
        {
            Log.Warning($"The pool cannot copy {prototype.Name}: it was not built from a template");
            return null;
        }

        var clone = template.Build();
        clone.Name = prototype.Name;
        clone.SetActive(false);
        // The prototype's world values are written as local ones; the two agree only while the
        // copy has no parent, so this has to come before Place.
        clone.Transform.LocalPosition = prototype.Transform.Position;
        clone.Transform.LocalRotation = prototype.Transform.Rotation;
        clone.Transform.LocalScale = prototype.Transform.LossyScale;
        var container = new PoolContainer(clone);
        identifiers[clone] = id;
        return container;
    }

    /// <summary>Puts a handed-out copy under <paramref name="parent"/>, or at the root of the active scene, keeping its world pose.</summary>
    private static void Place(GameObject clone, Transform? parent)
    {
        if (parent is not null)
        {
            clone.Transform.SetParent(parent, keepWorld: true);
        }
        else
        {
            EngineLoop.Running.Scenes.Active.AddRoot(clone);
        }
    }

    private int IdentifierOf(GameObject gameObject)
    {
        if (!identifiers.TryGetValue(gameObject, out var id))
        {
            // The counter starts at -1, so the first number is 0. An object gets its number the
            // first time it is seen, and numbers are not reused.
            id = ++idCounter;
            identifiers[gameObject] = id;
        }

        return id;
    }

    private PoolCollection CollectionOf(int id)
    {
        if (!clones.TryGetValue(id, out var collection))
        {
            // The holder is made under the pool's own object on the first use of a number, named
            // for example Container 0.
            var holder = GameObject.AddChild(HolderPrefix + id);
            collection = new PoolCollection(holder.Transform);
            clones[id] = collection;
        }

        return collection;
    }
}
