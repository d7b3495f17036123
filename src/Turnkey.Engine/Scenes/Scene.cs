namespace Turnkey.Engine.Scenes;

/// <summary>A tree of objects that runs together. Objects built before the scene runs wake when it starts.</summary>
public sealed class Scene(string name)
{
    private readonly List<GameObject> roots = [];

    public string Name { get; } = name;

    public IReadOnlyList<GameObject> Roots => roots;

    /// <summary>Whether lifecycle calls are being made for this scene's objects.</summary>
    public bool IsRunning { get; private set; }

    internal Lifecycle Lifecycle { get; } = new();

    /// <summary>Puts an object at the root of this scene; in a running scene it wakes at once.</summary>
    public GameObject AddRoot(GameObject gameObject)
    {
        if (gameObject.Transform.Parent is not null)
        {
            gameObject.Transform.SetParent(null, keepWorld: true);
        }

        if (gameObject.RootScene == this)
        {
            return gameObject;
        }

        if (gameObject.RootScene is { } previous)
        {
            gameObject.Transform.SetParent(null);
            previous.MoveOut(gameObject);
        }

        AddRootDirect(gameObject);
        if (IsRunning)
        {
            Lifecycle.OnLivenessChanged(gameObject, wasLive: false);
        }

        return gameObject;
    }

    /// <summary>Creates an empty object at the root of this scene.</summary>
    public GameObject Create(string name) => AddRoot(new GameObject(name));

    internal void AddRootDirect(GameObject gameObject)
    {
        gameObject.RootScene = this;
        roots.Add(gameObject);
    }

    internal void RemoveRoot(GameObject gameObject)
    {
        if (roots.Remove(gameObject))
        {
            gameObject.RootScene = null;
        }
    }

    private void MoveOut(GameObject gameObject)
    {
        var wasLive = gameObject.IsLive;
        if (wasLive)
        {
            Lifecycle.OnLivenessChanged(gameObject, wasLive: true, forceDown: true);
        }

        RemoveRoot(gameObject);
    }

    /// <summary>Starts lifecycle calls: every active object wakes, then each is enabled; starts follow in the frame.</summary>
    internal void Run()
    {
        if (IsRunning)
        {
            return;
        }

        IsRunning = true;
        Lifecycle.GoLive([.. roots]);
    }

    /// <summary>Destroys every object of the scene now and stops it.</summary>
    internal void Unload()
    {
        foreach (var root in roots.ToArray())
        {
            Lifecycle.DestroyNow(root);
        }

        Lifecycle.RunEndOfFrame();
        IsRunning = false;
    }

    /// <summary>Every component of type T in the scene, in tree order.</summary>
    public List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        var results = new List<T>();
        foreach (var root in roots)
        {
            root.CollectInChildren(results, includeInactive);
        }

        return results;
    }

    public T? Find<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var root in roots)
        {
            if (root.GetComponentInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first object with the given name, roots first.</summary>
    public GameObject? FindObject(string name)
    {
        foreach (var root in roots)
        {
            if (root.Name == name)
            {
                return root;
            }
        }

        foreach (var root in roots)
        {
            if (root.Transform.Find(name) is { } found)
            {
                return found.GameObject;
            }
        }

        return null;
    }

    public override string ToString() => Name;
}
