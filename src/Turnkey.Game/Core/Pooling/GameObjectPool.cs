using Turnkey.Engine.Scenes;

namespace Turnkey.Game.Core.Pooling;

/// <summary>
/// Recycles objects made from templates (trays, wish objects, food, pins, coins, markers). Idle objects wait under
/// one holder per template and are handed out again longest idle first. The pool never activates, deactivates
/// or destroys anything: the objects' own <see cref="IPoolableObject"/> components show and hide them.
/// </summary>
public sealed class GameObjectPool : Component
{
    private const string HolderPrefix = "[OBJECTS POOL]";
    private const string HolderSuffix = "s";

    private readonly Dictionary<Template, PoolableObject> _objects = [];
    private readonly Dictionary<GameObject, Template> instanceTemplates = [];
    private readonly Observator<IPoolObserver> _observator = new();

    public void AddObserver(IPoolObserver observer) => _observator.AddObserver(observer);

    public void RemoveObserver(IPoolObserver observer) => _observator.RemoveObserver(observer);

    /// <summary>An object of the template: an idle one when there is one, else a new one at the top of the scene.</summary>
    public GameObject Get(Template template)
    {
        if (!_objects.TryGetValue(template, out var entry))
        {
            entry = new PoolableObject();
            _objects[template] = entry;
        }

        GameObject instance;
        if (entry.objects.Count == 0)
        {
            var scene = GameObject.Scene ?? throw new InvalidOperationException($"{Name} is in no scene");
            instance = template.Instantiate(scene);
            instanceTemplates[instance] = template;
        }
        else
        {
            instance = entry.objects[0];
            entry.objects.RemoveAt(0);
        }

        var components = instance.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IPoolableObject poolable && components[i].Exists())
            {
                poolable.Init();
            }
        }

        foreach (var observer in _observator.Observers)
        {
            observer.PoolOnObjectCreated(instance);
        }

        return instance;
    }

    /// <summary>Takes back an object this pool handed out, keeping it where it is in the world.</summary>
    public void Pool(GameObject obj)
    {
        if (!instanceTemplates.TryGetValue(obj, out var template))
        {
            throw new ArgumentException($"{obj.Name} did not come from this pool", nameof(obj));
        }

        var entry = _objects[template];
        if (entry.parent?.GameObject.Exists() != true)
        {
            var holder = new GameObject(HolderPrefix + obj.Name + HolderSuffix, Transform);
            entry.parent = holder.Transform;
        }

        obj.Transform.SetParent(entry.parent, keepWorld: true);
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IPoolableObject poolable && components[i].Exists())
            {
                poolable.Dispose();
            }
        }

        entry.objects.Add(obj);
        foreach (var observer in _observator.Observers)
        {
            observer.PoolOnObjectPooled(obj);
        }
    }
}
