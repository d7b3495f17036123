using System.Collections;
using Basalt.Utils;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Scenes;

namespace Basalt.Services;

/// <summary>
/// The base of every service that makes itself: once per run, before the first scene loads,
/// <see cref="CreateInstances"/> makes one object for each concrete service type of the kits, in the order the
/// kits were named and the types declared, initialises it at once and launches it one frame later.
/// </summary>
public abstract class SelfInstancingMono : Component
{
    private const string LogsObjectName = "GUI Logs Output";

    private static readonly List<string> PreloadLogList = [];

    static SelfInstancingMono() => EngineStatics.Register(PreloadLogList.Clear);

    /// <summary>The text of every error met while the services were made.</summary>
    public static List<string> PreloadLogs => PreloadLogList;

    /// <summary>False keeps the start-up step from keeping an object of this type.</summary>
    public virtual bool ShouldCreateSelfInstanceAutomatically => true;

    /// <summary>True builds the service from its template in <see cref="SelfInstancingPrefabs"/>, where one is registered.</summary>
    public virtual bool ShouldBeCreatedFromPrefab => false;

    /// <summary>Whether the service's object has no child objects.</summary>
    protected bool IsEmptyObject => GameObject.Transform.ChildCount == 0;

    protected Template? Prefab => GetPrefab(GetType());

    /// <summary>Runs right after the service's object is made.</summary>
    public virtual void Initialize()
    {
    }

    /// <summary>Runs one frame after <see cref="Initialize"/>.</summary>
    protected virtual void OnLaunch()
    {
    }

    /// <summary>The start-up step: makes, initialises and launches every service. Errors are collected, not thrown.</summary>
    public static void CreateInstances()
    {
        Type[] types;
        try
        {
            types = StartupOrder.Arrange(typeof(SelfInstancingMono).GetImplementations());
        }
        catch (Exception exception)
        {
            Record(exception);
            CreateLogsOutput();
            return;
        }

        foreach (var type in types)
        {
            try
            {
                if (CreateSelfInstance(type) is { } service)
                {
                    service.Initialize();
                    service.Launch();
                }
            }
            catch (Exception exception)
            {
                Record(exception);
            }
        }

        if (PreloadLogList.Count > 0)
        {
            CreateLogsOutput();
        }
    }

    /// <summary>The service object for <paramref name="type"/>: an existing live one, a new one, or none when the type opts out.</summary>
    public static SelfInstancingMono? CreateSelfInstance(Type type)
    {
        if (FindLive(type) is { } existing)
        {
            return existing;
        }

        var plain = CreateEmpty(type);
        var component = plain.RequireComponent<SelfInstancingMono>();
        if (!component.ShouldCreateSelfInstanceAutomatically)
        {
            plain.Destroy();
            return null;
        }

        if (!component.ShouldBeCreatedFromPrefab || component.TryInstantiatePrefab() is not { } clone)
        {
            return component;
        }

        plain.Destroy();
        return clone.GetComponent<SelfInstancingMono>();
    }

    /// <summary>The same for one type known when compiling; nothing is initialised or launched.</summary>
    protected static T? CreateSelfInstance<T>()
        where T : SelfInstancingMono
    {
        if (FindLive(typeof(T)) is T existing)
        {
            return existing;
        }

        var plain = CreateEmpty(typeof(T));
        var component = plain.RequireComponent<T>();
        if (!component.ShouldCreateSelfInstanceAutomatically)
        {
            plain.Destroy();
            return null;
        }

        if (!component.ShouldBeCreatedFromPrefab || component.TryInstantiatePrefab() is not { } clone)
        {
            return component;
        }

        plain.Destroy();
        return clone.GetComponent<T>();
    }

    /// <summary>A new object in the active scene, named after the type, carrying one component of that type.</summary>
    public static GameObject CreateEmpty(Type type)
    {
        var gameObject = EngineLoop.Running.Scenes.Active.Create(type.Name);
        gameObject.Add((Component)Activator.CreateInstance(type)!);
        return gameObject;
    }

    /// <summary>The template registered under the type's full name, or none.</summary>
    public static Template? GetPrefab(Type type) =>
        type.FullName is { } name && SelfInstancingPrefabs.Instance.TryGetValue(name, out var prefab) ? prefab : null;

    /// <summary>Makes the start-up log window over <see cref="PreloadLogs"/>.</summary>
    public static void CreateLogsOutput()
    {
        var scenes = EngineLoop.Running.Scenes;
        var window = scenes.Active.Create(LogsObjectName);
        scenes.KeepAcrossLoads(window);
        window.Add(new GUILogs()).SetMessages(PreloadLogList);
    }

    /// <summary>A live clone of this service's template, or none when it has none.</summary>
    public GameObject? TryInstantiatePrefab() => Prefab?.Instantiate(EngineLoop.Running.Scenes.Active);

    /// <summary>Launches the service one frame from now.</summary>
    public void Launch() => StartRoutine(DeferredLaunch());

    protected IEnumerator DeferredLaunch()
    {
        yield return null;
        OnLaunch();
    }

    private static SelfInstancingMono? FindLive(Type type) =>
        EngineLoop.Running.Scenes.FindAll<SelfInstancingMono>().FirstOrDefault(s => type.IsInstanceOfType(s) && s.Exists() && !s.GameObject.IsDestroyPending);

    private static void Record(Exception exception)
    {
        var text = exception.ToString();
        PreloadLogList.Add(text);

        // The window shows it on screen; the log carries it to hosts without one.
        Log.Warning("A service failed to start: " + text);
    }
}
