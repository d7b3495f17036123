using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Scenes;

namespace Turnkey.Game.Core.Pooling;

/// <summary>
/// Recycles objects made from templates (trays, wish objects, food, pins, coins, markers). Idle objects wait under
/// one holder per template and are handed out again longest idle first. The pool never activates, deactivates
/// or destroys anything: the objects' own <see cref="IPoolableObject"/> components show and hide them. An idle
/// object destroyed meanwhile (with its holder, say) is dropped, never handed out.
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

        var instance = TakeIdle(entry);
        if (instance is null)
        {
            var scene = GameObject.Scene ?? throw new InvalidOperationException($"{Name} is in no scene");
            instance = template.Instantiate(scene);
            instanceTemplates[instance] = template;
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
        if (entry.objects.Contains(obj))
        {
            Log.Error($"{obj.Name} was returned to the pool twice; the second return is ignored");
            return;
        }

        if (!obj.Exists())
        {
            Log.Error($"{obj.Name} was returned to the pool after it was destroyed; it is forgotten");
            instanceTemplates.Remove(obj);
            return;
        }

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

    /// <summary>The longest idle object that still exists, dropping any destroyed ahead of it; none when there is none.</summary>
    private GameObject? TakeIdle(PoolableObject entry)
    {
        while (entry.objects.Count > 0)
        {
            var idle = entry.objects[0];
            entry.objects.RemoveAt(0);
            if (idle.Exists())
            {
                return idle;
            }

            instanceTemplates.Remove(idle);
        }

        return null;
    }
}
