using System.Numerics;
using Basalt.Services;
using Basalt.Utils;
using Gantrel.DevPanel.Behaviours;
using Gantrel.DevPanel.Collections;
using Gantrel.DevPanel.Other;
using Gantrel.DevPanel.Sections;
using Gantrel.DevPanel.Widgets;
using Gantrel.DevPanel.Widgets.Analytics;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Input;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Widgets;

namespace Gantrel.DevPanel;

/// <summary>
/// The developer panel: a canvas above everything else with one tab per section, filled by the
/// <see cref="DevMenuBehaviour"/>s, and an overlay layer for small widgets that stay on screen while it is closed.
/// It is built from its template only; the start-up step removes the plain object it makes. Once launched it opens
/// on a multi-touch, or on held keys when that is switched on, and only its close button hides it.
/// </summary>
public sealed class DevMenu : SelfInstancingMono
{
    private static Action<bool>? stateChanged;

    private readonly List<OverlayWidget> overlayWidgets = [];
    private Dictionary<string, Section> sectionsMap = [];
    private Dictionary<Type, Template> widgetsMap = [];
    private List<DevMenuBehaviour>? behaviours;
    private Section? currentSection;
    private bool launched;

    static DevMenu() => EngineStatics.Register(() => stateChanged = null);

    /// <summary>Raised whenever the panel is shown (true) or hidden (false), also each frame the open gesture is held.</summary>
    public static event Action<bool>? OnStateChanged
    {
        add => Subscription.Add(ref stateChanged, value);
        remove => Subscription.Remove(ref stateChanged, value);
    }

    public override bool ShouldCreateSelfInstanceAutomatically => false;

    public override bool ShouldBeCreatedFromPrefab => true;

    public GameObject? MenuVisualRoot { get; init; }

    public TabControl? TabControl { get; init; }

    public Button? CloseButton { get; init; }

    public Image? Background { get; init; }

    public Image? TopPanel { get; init; }

    public Canvas? SelfCanvas { get; init; }

    public RectTransform? OverlayVisualRoot { get; init; }

    /// <summary>The sections, registered in this order at launch; those of the settings resources when none are given.</summary>
    public SectionsCollection? SectionsCollection { get; init; }

    /// <summary>The widget templates; those of the settings resources when none are given.</summary>
    public WidgetsCollection? WidgetsCollection { get; init; }

    /// <summary>The template cloned for each widget type, as of launch.</summary>
    public IReadOnlyDictionary<Type, Template> WidgetTemplates => widgetsMap;

    /// <summary>Where the analytics section reads frame times and reports from: the game's performance service when it runs, else the panel's own sampler.</summary>
    public IPerformanceFeed? Performance { get; set; }

    /// <summary>How many touches are down; the engine's touches unless a host with other hardware says otherwise.</summary>
    internal Func<int> TouchCount { get; set; } = () => Input.TouchCount;

    public bool IsShown => MenuVisualRoot?.ActiveSelf ?? false;

    public IReadOnlyList<OverlayWidget> OverlayWidgets => overlayWidgets;

    public IReadOnlyDictionary<string, Section> Sections => sectionsMap;

    public IReadOnlyList<DevMenuBehaviour>? Behaviours => behaviours;

    public Section? CurrentSection => currentSection;

    private DevMenuSettings Settings => DevMenuSettings.Instance;

    /// <summary>Builds the panel from its template in the active scene, initialises it and launches it a frame later.</summary>
    public static DevMenu? LaunchFromTemplate()
    {
        if (!SelfInstancingPrefabs.Instance.ContainsKey(typeof(DevMenu).FullName!))
        {
            DevMenuTemplate.Register();
        }

        if (CreateFromTemplate() is not { } menu)
        {
            Log.Error("The developer panel could not be built from its template.");
            return null;
        }

        menu.Initialize();
        menu.Launch();
        return menu;
    }

    private static DevMenu? CreateFromTemplate() =>
        GetPrefab(typeof(DevMenu))?.Instantiate(EngineLoop.Running.Scenes.Active).GetComponent<DevMenu>();

    public void SwitchMenuState(bool enabled)
    {
        MenuVisualRoot?.SetActive(enabled);
        stateChanged?.Invoke(enabled);
    }

    protected override void OnLaunch()
    {
        if (IsEmptyObject)
        {
            return;
        }

        CloseButton?.OnClick.AddListener(() => SwitchMenuState(false));
        EngineLoop.Running.Scenes.SceneLoaded += OnSceneLoaded;
        Performance ??= Gantrel.Performance.PerformanceAnalytics.Instance is { } analytics
            ? new PerformanceFeed(analytics)
            : GameObject.GetComponent<FrameSampler>();
        CheckEventSystem();
        SetupSortingOrder();
        InitializeSections();
        InitializeWidgets();
        InitializeBehaviours();
        if (GameObject.Transform.Parent is null)
        {
            EngineLoop.Running.Scenes.KeepAcrossLoads(GameObject);
        }

        SwitchMenuState(false);
        SetVisual(Settings.BackgroundColor, Settings.TopPanelColor);
        launched = true;
    }

    protected override void OnDestroy()
    {
        if (EngineLoop.Current is { } loop)
        {
            loop.Scenes.SceneLoaded -= OnSceneLoaded;
        }
    }

    protected override void Update()
    {
        if (!launched)
        {
            return;
        }

        HandleUserInput();

        // A captured pointer reaches no control, so the shown panel keeps it free.
        if (IsShown && Input.LockState == CursorLockMode.Locked)
        {
            Input.LockState = CursorLockMode.None;
        }
    }

    private void OnSceneLoaded(Scene scene)
    {
        InitializeBehaviours();
        ForceInjectIntoBehaviours();
    }

    /// <summary>The engine's event dispatch is always running, so there is nothing to make.</summary>
    public void CheckEventSystem()
    {
    }

    public void SetupSortingOrder()
    {
        if (SelfCanvas is not null)
        {
            SelfCanvas.SortOrder = Settings.SortingOrder;
        }
    }

    public void SetVisual(Turnkey.Engine.Rendering.Color32 backgroundColor, Turnkey.Engine.Rendering.Color32 topPanelColor)
    {
        if (Background is not null)
        {
            Background.Color = backgroundColor;
        }

        if (TopPanel is not null)
        {
            TopPanel.Color = topPanelColor;
        }
    }

    /// <summary>Registers the template's sections with the tab control and by name, then builds the tabs.</summary>
    public void InitializeSections()
    {
        sectionsMap = [];
        if (TabControl is null)
        {
            return;
        }

        foreach (var listed in (SectionsCollection ?? SectionsCollection.Find())?.Items ?? [])
        {
            var section = new Section(listed.Name);
            TabControl.AddSection(section, out var container);
            if (container is not null)
            {
                section.SetSectionContainer(container);
            }

            AddSection(section);
        }

        TabControl.Initialize(0);
    }

    /// <summary>
    /// Maps each widget type to its template. A template's widget type is read off a copy built aside, which
    /// never goes live; a template without a widget, or a second one for a type, is logged and left out.
    /// </summary>
    public void InitializeWidgets()
    {
        widgetsMap = [];
        foreach (var template in (WidgetsCollection ?? WidgetsCollection.Find())?.Items ?? [])
        {
            if (template.Build().GetComponent<Widget>() is not { } widget)
            {
                Log.Error("The widget template " + template.Name + " carries no widget.");
            }
            else if (!widgetsMap.TryAdd(widget.GetType(), template))
            {
                Log.Error("A second widget template for " + widget.GetType().Name + " (" + template.Name + ") is left out.");
            }
        }
    }

    public void AddSection(Section section)
    {
        if (!sectionsMap.TryAdd(section.Name, section))
        {
            Log.Error("View with name <b>" + section.Name + "</b> already exists!");
        }
    }

    public void InitializeBehaviours()
    {
        if (behaviours is not null)
        {
            return;
        }

        var context = FindInjectionContext();
        if (context is null && Settings.UseContainerInjection)
        {
            Log.Error("The injection context for the developer panel's behaviours was not found.");
            return;
        }

        behaviours = [];
        foreach (var type in typeof(DevMenuBehaviour).GetImplementations())
        {
            DevMenuBehaviour behaviour;
            try
            {
                behaviour = (DevMenuBehaviour)Activator.CreateInstance(type)!;
            }
            catch (Exception exception)
            {
                Log.Exception(exception, "making the panel behaviour " + type.Name);
                continue;
            }

            behaviour.DevMenu = this;
            if (Settings.UseContainerInjection)
            {
                try
                {
                    context!.Inject(behaviour);
                }
                catch (Exception exception)
                {
                    Log.Error("Injecting into " + type.Name + " failed: " + exception.Message);
                }
            }

            try
            {
                behaviour.SetWidgets();
            }
            catch (Exception exception)
            {
                // One faulty section must not take the panel down; the group it opened is closed again.
                Log.Exception(exception, "the panel behaviour " + type.Name);
                currentSection = null;
            }

            behaviours.Add(behaviour);
        }
    }

    public void ForceInjectIntoBehaviours()
    {
        if (!Settings.UseContainerInjection)
        {
            return;
        }

        var context = FindInjectionContext();
        if (behaviours is null)
        {
            return;
        }

        if (context is null)
        {
            Log.Error("The injection context for the developer panel's behaviours was not found.");
            return;
        }

        foreach (var behaviour in behaviours)
        {
            try
            {
                context.Inject(behaviour);
            }
            catch (Exception exception)
            {
                Log.Warning("Injecting into " + behaviour.GetType().Name + " failed: " + exception.Message);
            }
        }
    }

    /// <summary>The open gesture, every frame: all the keys held (when switched on), else enough touches.</summary>
    public void HandleUserInput()
    {
        var settings = Settings;
        if (settings.UseLegacyInputKeys && AllKeysHeld(settings.PressedLegacyInputKeys))
        {
            SwitchMenuState(true);
            return;
        }

        if (settings.UseTouches && TouchCount() >= settings.MinTouchesCount)
        {
            SwitchMenuState(true);
        }
    }

    private static bool AllKeysHeld(IReadOnlyList<Key> keys)
    {
        for (var i = keys.Count - 1; i >= 0; i--)
        {
            if (!Input.GetKey(keys[i]))
            {
                return false;
            }
        }

        return true;
    }

    public void BeginGroup(string sectionName)
    {
        if (!sectionsMap.TryGetValue(sectionName, out var section))
        {
            Log.Error("Section with name <b>" + sectionName + "</b> does not exists!");
            return;
        }

        currentSection = section;
    }

    public void EndGroup()
    {
        if (currentSection is null)
        {
            Log.Error("Attempt to end group without BeginGroup!");
            return;
        }

        currentSection = null;
    }

    public T? AddWidget<T>(string? label = null)
        where T : Widget
    {
        TryAddWidget<T>(out var widget, label);
        return widget;
    }

    public bool TryAddWidget<T>(out T? widget, string? label = null)
        where T : Widget
    {
        widget = null;
        var section = currentSection;
        if (section is null)
        {
            Log.Error("Attempt to create " + typeof(T).Name + " without section!");
            if (sectionsMap.Count == 0)
            {
                return false;
            }

            section = sectionsMap.Values.First();
            Log.Warning("New widget was placed in the \"" + section.Name + "\" section.");
        }

        if (!widgetsMap.TryGetValue(typeof(T), out var template))
        {
            Log.Warning("The developer panel has no template for " + typeof(T).Name + "; it is left out.");
            return false;
        }

        widget = section.AddWidget<T>(template, label);
        return widget is not null;
    }

    public bool TryAddOverlayWidget<T>(out T? widget)
        where T : OverlayWidget
    {
        widget = null;
        if (OverlayVisualRoot is null || !widgetsMap.TryGetValue(typeof(T), out var template) || GameObject.Scene is not { } scene)
        {
            return false;
        }

        var clone = template.Instantiate(scene, OverlayVisualRoot.Transform);
        if (clone.GetComponent<T>() is not { } overlay)
        {
            clone.Destroy();
            return false;
        }

        clone.Transform.LocalPosition = Vector3.Zero;
        overlay.Initialize(overlayWidgets.Count);
        overlayWidgets.Add(overlay);
        widget = overlay;
        return true;
    }

    private static IDevMenuInjectionContext? FindInjectionContext() =>
        EngineLoop.Running.Scenes.Active.FindAll<Component>().OfType<IDevMenuInjectionContext>().FirstOrDefault();
}
