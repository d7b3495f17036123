/*
 * Routes analytics events from the game to the providers picked by a bit mask. Awake registers the
 * single instance and initializes it, bringing up providers and then controllers; Start and
 * OnDestroy pass the later lifecycle steps on to the providers. The SendEvent overloads and
 * SendAdRevenue all go through Dispatch, which does the mask test and gathers the answers.
 * Instance and GetAnalyticsController also work before Awake has run, the first by searching the
 * scenes, the second by initializing on demand.
 */
using System.Text;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Scenes;

namespace Halvane.Services.Analytics;

/// <summary>
/// The one door through which the game and the kit's controllers send analytics events. It holds the providers,
/// one per outside service keyed by its bit, hands each event to every provider whose bit the caller's mask holds,
/// and answers whether any of them took it. It persists across scenes and exists once.
/// </summary>
public sealed class AnalyticsService : Component, IAnalyticsService
{
    public const string SEPARATOR = "_";

    private static AnalyticsService? instance;

    private Dictionary<Type, AnalyticsController> controllersDictionary = [];
    private StringBuilder stringBuilder = new();
    private bool isInitialized;

    /// <summary>
    /// The static field is not tied to any scene, so the engine is handed an action that forgets
    /// the instance.
    /// </summary>
    static AnalyticsService() => EngineStatics.Register(() => instance = null);

    /// <summary>The registered service, found in the loaded scenes when none is registered yet.</summary>
    public static AnalyticsService? Instance
    {
        get
        {
            if (instance.Exists())
            {
                return instance;
            }

            // Cleared before the search, so a service that no longer exists is not kept when none
            // is found.
            instance = null;
            var found = EngineLoop.Current?.Scenes.FindAll<AnalyticsService>() ?? [];
            if (found.Count == 0)
            {
                return null;
            }

            // The first one found wins and the other game objects are destroyed whole. Registering
            // does not initialize; that is left to Awake or GetAnalyticsController.
            found[0].Register();
            foreach (var other in found.Skip(1))
            {
                other.GameObject.Destroy();
            }

            return instance;
        }

        set => instance = value;
    }

    /// <summary>The providers in the order they are brought up and served.</summary>
    public required SerializableDictionary<AnalyticsProviderType, AnalyticsProvider> AnalyticsProviders { get; init; }

    /// <summary>The controllers; each of a different type.</summary>
    public required IReadOnlyList<AnalyticsController> Controllers { get; init; }

    /// <summary>
    /// A new dictionary at each read: adding or removing entries in it does not change who receives
    /// events, though the providers in it are the same objects.
    /// </summary>
    public Dictionary<AnalyticsProviderType, AnalyticsProvider> Providers => new(AnalyticsProviders);

    public bool IsInitialized => isInitialized;

    protected override void Awake()
    {
        if (!instance.Exists())
        {
            Register();
        }
        else if (instance != this)
        {
            // A second service leaves before Initialize, so its own providers and controllers are
            // not brought up.
            GameObject.Destroy();
            return;
        }

        // Also when it was registered through Instance before it woke: its providers must come up either way.
        Initialize();
    }

    protected override void Start()
    {
        // Lets only the registered, initialized service start its providers; a duplicate rejected
        // in Awake fails this test.
        if (!isInitialized || instance != this)
        {
            return;
        }

        foreach (var provider in AnalyticsProviders.Values)
        {
            provider.InitializeOnStart();
        }
    }

    protected override void OnDestroy()
    {
        // The same test keeps a duplicate's destruction from shutting down providers it did not
        // bring up.
        if (instance != this || !isInitialized)
        {
            return;
        }

        foreach (var provider in AnalyticsProviders.Values)
        {
            provider.Deinitialize();
        }
    }

    public void Initialize()
    {
        // Awake and GetAnalyticsController may both call this, in either order; the later call
        // does nothing.
        if (isInitialized)
        {
            return;
        }

        Analytics.Initialize();
        controllersDictionary = new Dictionary<Type, AnalyticsController>(Controllers.Count);
        stringBuilder = new StringBuilder();
        // Providers come before controllers, so an event that a controller sends from its own
        // Initialize meets providers that have had their awake step.
        foreach (var provider in AnalyticsProviders.Values)
        {
            provider.InitializeOnAwake();
        }

        foreach (var controller in Controllers)
        {
            controller.Initialize(this);
            // The key is the controller's concrete type. A second one of the same type is still
            // initialized, but lookups return the first.
            if (!controllersDictionary.TryAdd(controller.GetType(), controller))
            {
                Log.Warning($"Analytics controller {controller.GetType().Name} is listed twice; the first one is looked up");
            }
        }

        // Set last, so an exception in any step above leaves the service marked as not
        // initialized.
        isInitialized = true;
    }

    /// <summary>
    /// Looks up the exact key, not a mask: AppMetrica | Firebase finds nothing unless that combined
    /// value is itself a key.
    /// </summary>
    public bool TryGetProvider(AnalyticsProviderType type, out AnalyticsProvider provider) =>
        AnalyticsProviders.TryGetValue(type, out provider);

    public T? GetAnalyticsController<T>()
        where T : AnalyticsController
    {
        Initialize();
        // Matches the concrete type only, so asking for a base class of a listed controller logs
        // the error and returns null.
        if (controllersDictionary.TryGetValue(typeof(T), out var controller))
        {
            return (T)controller;
        }

        Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Unknown controller type {0}", typeof(T).FullName));
        return null;
    }

    public bool SendEvent(AnalyticsProviderType providerType, string eventName) =>
        Dispatch(providerType, p => p.TrySendEvent(eventName));

    public bool SendEvent(AnalyticsProviderType providerType, string eventName, string value) =>
        Dispatch(providerType, p => p.TrySendEvent(eventName, value));

    /// <summary>
    /// The value becomes part of the name: "level" with "3" is sent as the event "level_3", with no
    /// value beside it.
    /// </summary>
    public bool SendEventConcat(AnalyticsProviderType providerType, string eventName, string value) =>
        SendEvent(providerType, ConcatEventName(eventName, value));

    public bool SendEvent(AnalyticsProviderType providerType, string eventName, IDictionary<string, object> values) =>
        Dispatch(providerType, p => p.TrySendEvent(eventName, values));

    public bool SendEvent(AnalyticsProviderType providerType, string eventName, (string Name, object Value)[] data) =>
        Dispatch(providerType, p => p.TrySendEvent(eventName, data));

    public bool SendAdRevenue(AnalyticsProviderType providerType, string eventName, AdRevenueData revenue) =>
        Dispatch(providerType, p => p.TrySendAdRevenue(eventName, revenue));

    public string ConcatEventName(string eventName, string? value)
    {
        if (string.IsNullOrEmpty(value))
        {
            return eventName;
        }

        // One builder serves all calls, so old text must be cleared first and calls must not
        // overlap on different threads.
        stringBuilder.Clear();
        return stringBuilder.Append(eventName).Append(SEPARATOR).Append(value).ToString();
    }

    private bool Dispatch(AnalyticsProviderType mask, Func<AnalyticsProvider, bool> send)
    {
        var taken = false;
        foreach (var (key, provider) in AnalyticsProviders)
        {
            // Every bit of the key must be in the mask. With mask 5 (AppMetrica and Firebase), key
            // 4 leaves 0 and is served, while key 2 leaves 2 and is skipped.
            if ((key & ~mask) == 0)
            {
                // Unlike ||, this still calls send after an earlier provider has answered true, so
                // each matching provider gets the event.
                taken |= send(provider);
            }
        }

        return taken;
    }

    private void Register()
    {
        instance = this;
        EngineLoop.Running.Scenes.KeepAcrossLoads(GameObject);
    }
}
