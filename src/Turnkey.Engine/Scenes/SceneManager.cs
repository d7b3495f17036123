using Turnkey.Engine.Diagnostics;

namespace Turnkey.Engine.Scenes;

/// <summary>
/// The scenes of a run: the one active scene, a persistent scene for objects that survive loads, and the
/// catalogue of scenes that can be loaded by name.
/// </summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, SceneDefinition> catalogue = [];
    private SceneLoad? pending;

    public SceneManager()
    {
        Persistent = new Scene("Persistent");
        Persistent.Run();
        Active = new Scene("Empty");
        Active.Run();
    }

    /// <summary>Objects moved here with <see cref="KeepAcrossLoads"/> survive scene loads.</summary>
    public Scene Persistent { get; }

    public Scene Active { get; private set; }

    /// <summary>Raised after the old scene was unloaded and before the new one runs.</summary>
    public event Action<Scene>? SceneChanging;

    /// <summary>Raised once the new scene runs.</summary>
    public event Action<Scene>? SceneLoaded;

    public void Register(SceneDefinition definition) => catalogue[definition.Name] = definition;

    public bool Has(string name) => catalogue.ContainsKey(name);

    /// <summary>Starts building a scene, one step each frame; it replaces the active scene when built.</summary>
    public SceneLoad LoadAsync(string name)
    {
        if (!catalogue.TryGetValue(name, out var definition))
        {
            throw new ArgumentException($"No scene named \"{name}\"", nameof(name));
        }

        if (pending is not null)
        {
            Log.Warning($"Loading \"{name}\" replaces the load of \"{pending.Definition.Name}\"");
        }

        pending = new SceneLoad(definition);
        return pending;
    }

    /// <summary>Builds a scene whole and makes it active before returning.</summary>
    public Scene Load(string name)
    {
        var load = LoadAsync(name);
        while (!load.Advance())
        {
        }

        Activate(load);
        return load.Scene;
    }

    /// <summary>Moves a root object into the persistent scene.</summary>
    public void KeepAcrossLoads(GameObject gameObject)
    {
        var root = gameObject.Transform.Root.GameObject;
        if (root.Scene != Persistent)
        {
            Persistent.AddRoot(root);
        }
    }

    /// <summary>Advances a pending load by one step; called by the frame loop.</summary>
    internal void StepLoading()
    {
        if (pending is { } load && load.Advance())
        {
            Activate(load);
        }
    }

    private void Activate(SceneLoad load)
    {
        pending = null;
        var old = Active;
        old.Unload();
        Active = load.Scene;
        SceneChanging?.Invoke(load.Scene);
        load.Scene.Run();
        load.Complete();
        SceneLoaded?.Invoke(load.Scene);
    }

    internal void RunStarts()
    {
        Persistent.Lifecycle.RunStarts();
        Active.Lifecycle.RunStarts();
    }

    internal void RunFixedUpdate()
    {
        Persistent.Lifecycle.RunFixedUpdate();
        Active.Lifecycle.RunFixedUpdate();
    }

    internal void RunUpdate()
    {
        Persistent.Lifecycle.RunUpdate();
        Active.Lifecycle.RunUpdate();
    }

    internal void RunLateUpdate()
    {
        Persistent.Lifecycle.RunLateUpdate();
        Active.Lifecycle.RunLateUpdate();
    }

    internal void RunEndOfFrame()
    {
        Persistent.Lifecycle.RunEndOfFrame();
        Active.Lifecycle.RunEndOfFrame();
    }

    internal void UnloadAll()
    {
        Active.Unload();
        Persistent.Unload();
    }

    /// <summary>Every component of type T in the active and persistent scenes.</summary>
    public List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        var results = Active.FindAll<T>(includeInactive);
        results.AddRange(Persistent.FindAll<T>(includeInactive));
        return results;
    }

    public T? Find<T>(bool includeInactive = false)
        where T : class => Active.Find<T>(includeInactive) ?? Persistent.Find<T>(includeInactive);
}
