using Basalt.Services;
using Gantrel.DevPanel;
using Gantrel.DevPanel.Widgets;
using Gantrel.DevPanel.Widgets.Analytics;
using Turnkey.Content.Screens;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Input;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Storage;
using Turnkey.Engine.UI.Widgets;

namespace Turnkey.Tests.Kits.Gantrel.DevPanel;

/// <summary>A windowless run with the panel's kits known, a log capture, scripted input and the panel launched on demand.</summary>
internal sealed class PanelHost : IDisposable
{
    private const string SceneName = "Yard";
    private const int ScreenWidth = 1280;
    private const int ScreenHeight = 720;

    public PanelHost(DevMenuSettings? settings = null)
    {
        // The screen's size is shared by the whole test run and other tests leave theirs behind; the panel's
        // layout follows it.
        (Turnkey.Engine.Input.Screen.Width, Turnkey.Engine.Input.Screen.Height) = (ScreenWidth, ScreenHeight);
        UiFonts.Install();
        Preferences.DeleteAll();
        if (settings is not null)
        {
            SettingsResources.Provide(settings);
        }

        StartupHooks.RunBeforeFirstScene(Loop, typeof(SelfInstancingMono).Assembly, typeof(global::Gantrel.DevPanel.DevMenu).Assembly);
        Loop.Scenes.Register(new SceneDefinition(SceneName, _ => []));
        Loop.Scenes.Load(SceneName);
    }

    public EngineLoop Loop { get; } = new();

    public PanelLog Log { get; } = new();

    public InputFrame Input { get; } = new();

    public global::Gantrel.DevPanel.DevMenu? Menu { get; private set; }

    public int Touches { get; set; }

    /// <summary>Builds and launches the panel; <paramref name="feed"/> replaces its own sampler before it sets up.</summary>
    public global::Gantrel.DevPanel.DevMenu Launch(IPerformanceFeed? feed = null, Template? template = null)
    {
        if (template is not null)
        {
            SelfInstancingPrefabs.Instance.Set(typeof(global::Gantrel.DevPanel.DevMenu).FullName!, template);
        }

        var menu = global::Gantrel.DevPanel.DevMenu.LaunchFromTemplate() ?? throw new InvalidOperationException("no panel");
        menu.TouchCount = () => Touches;
        if (feed is not null)
        {
            menu.Performance = feed;
        }

        Menu = menu;
        Frame();
        return menu;
    }

    public void Frame(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Loop.StepAndEnd(1f / 60f, Input);
            Input.Clear();
        }
    }

    public T Widget<T>(string section, string? label = null)
        where T : Widget =>
        Menu!.Sections[section].Widgets.OfType<T>().First(w => label is null || w.Label == label);

    public static void Click(Button button) => button.OnClick.Invoke();

    public void Dispose()
    {
        Log.Dispose();
        Loop.Dispose();
        Preferences.DeleteAll();
    }
}
