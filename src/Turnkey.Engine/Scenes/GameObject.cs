namespace Turnkey.Engine.Scenes;

/// <summary>
/// A thing in a scene: a name, a transform, a layer and a list of components. An object built outside a scene
/// is inert until it is added to one; then every component wakes. Destruction happens at the end of the frame.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> components = [];
    private bool activeSelf = true;
    private int layer;

    public GameObject(string name, Transform? parent = null)
    {
        Name = name;
        Transform = new Transform(this);
        if (parent is not null)
        {
            Transform.SetParent(parent, keepWorld: false);
        }
    }

    public string Name { get; set; }

    public Transform Transform { get; }

    /// <summary>The physics layer, 0 to 31.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (layer == value)
            {
                return;
            }

            layer = value;
            Physics.PhysicsWorld.Current?.LayerChanged(this);
        }
    }

    public string Tag { get; set; } = "Untagged";

    /// <summary>The template this object was made from, if any; copying the object runs it again.</summary>
    public Template? Template { get; internal set; }

    public IReadOnlyList<Component> Components => components;

    /// <summary>The scene whose tree holds this object, or none while it is being built.</summary>
    public Scene? Scene => Transform.Parent is { } parent ? parent.GameObject.Scene : RootScene;

    internal Scene? RootScene { get; set; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeSelf && (Transform.Parent is null || Transform.Parent.GameObject.ActiveInHierarchy);

    /// <summary>Active in the hierarchy of a scene that is running: its components receive lifecycle calls.</summary>
    public bool IsLive => !IsDestroyed && ActiveInHierarchy && Scene is { IsRunning: true };

    /// <summary>Set at the end of the frame in which <see cref="Destroy"/> was called.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Set when <see cref="Destroy"/> is called; the object goes on until the end of the frame.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>Adds a component and returns it. On a live object the component wakes at once.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        component.Attach(this);
        components.Add(component);
        if (Scene is { } scene)
        {
            scene.Lifecycle.OnComponentAdded(component);
        }

        return component;
    }

    /// <summary>Adds a child object and returns it.</summary>
    public GameObject AddChild(string name) => new(name, Transform);

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    public T RequireComponent<T>()
        where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"{Name} has no {typeof(T).Name}");

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        var found = GetComponent<T>();
        component = found!;
        return found is not null;
    }

    public void GetComponents<T>(List<T> results)
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                results.Add(match);
            }
        }
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        if (GetComponent<T>() is { } own)
        {
            return own;
        }

        // Indexed rather than enumerated: an enumerator of the read-only list would be made at every level.
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].GameObject.GetComponentInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var results = new List<T>();
        CollectInChildren(results, includeInactive);
        return results;
    }

    internal void CollectInChildren<T>(List<T> results, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        GetComponents(results);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].GameObject.CollectInChildren(results, includeInactive);
        }
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Switches the object on or off; children follow unless they are off themselves.</summary>
    public void SetActive(bool active)
    {
        if (activeSelf == active)
        {
            return;
        }

        var wasLive = IsLive;
        activeSelf = active;
        Scene?.Lifecycle.OnLivenessChanged(this, wasLive);
    }

    /// <summary>Destroys the object and its children at the end of this frame; immediately when it is in no running scene.</summary>
    public void Destroy()
    {
        if (IsDestroyPending || IsDestroyed)
        {
            return;
        }

        IsDestroyPending = true;
        if (Scene is { IsRunning: true } scene)
        {
            scene.Lifecycle.QueueDestroy(this);
        }
        else
        {
            Lifecycle.DestroyNow(this);
        }
    }

    internal void DestroyComponent(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        if (Scene is { IsRunning: true } scene)
        {
            scene.Lifecycle.QueueDestroy(component);
        }
        else
        {
            component.IsDestroyed = true;
            components.Remove(component);
        }
    }

    internal void RemoveComponentEntry(Component component) => components.Remove(component);

    internal void OnHierarchyChanged(bool wasLive, Scene? oldScene)
    {
        var newScene = Scene;
        if (oldScene is not null && oldScene != newScene && wasLive)
        {
            oldScene.Lifecycle.OnLivenessChanged(this, wasLive: true, forceDown: true);
            wasLive = false;
        }

        newScene?.Lifecycle.OnLivenessChanged(this, wasLive);
    }

    public override string ToString() => Name;
}
