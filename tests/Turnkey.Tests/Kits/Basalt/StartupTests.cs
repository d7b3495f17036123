/*
 * Starts the kit's services and checks their order, their failures and the singleton rule. One
 * test goes through Boot; others run the startup hooks over chosen assemblies, and adding the test
 * assembly brings in the private services at the end of the class. Initialize runs during startup
 * and OnLaunch in the following frame, so tests step the loop before they check a launch. A
 * service that throws is reported in PreloadLogs, which the log window then shows.
 */
using Basalt.Pools;
using Basalt.Services;
using Basalt.TutorialSystem;
using Turnkey.Content;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Input;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Storage;
using Turnkey.Tests.Engine.Storage;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Widgets;

namespace Turnkey.Tests.Kits.Basalt;

public sealed class StartupTests : IDisposable
{
    /// <summary>
    /// Static because the hooks create the services themselves and no list can be handed to them;
    /// the constructor empties it before each test.
    /// </summary>
    private static readonly List<string> Calls = [];

    private readonly EngineLoop loop = new();
    private readonly LogCapture log = new();
    private readonly InputFrame input = new();

    public StartupTests() => Calls.Clear();

    public void Dispose()
    {
        log.Dispose();
        loop.Dispose();
    }

    private void Frame() => loop.StepAndEnd(1f / 60f, input);

    /// <summary>
    /// Including the test assembly is what brings in FailingService, so tests that need a clean
    /// start leave it out.
    /// </summary>
    private void StartWithTestServices() =>
        StartupHooks.RunBeforeFirstScene(loop, typeof(SelfInstancingMono).Assembly, typeof(StartupTests).Assembly);

    private List<string> PersistentNames() => [.. loop.Scenes.Persistent.Roots.Select(r => r.Name)];

    [Fact]
    public void The_kit_services_start_through_boot_in_their_order_before_the_first_scene_and_launch_a_frame_later()
    {
        // Provided before the boot, so the tutorial controller finds this behaviour when it
        // launches.
        SettingsResources.Provide(new TutorialSettings { Behaviors = { new TutorialBehavior { Id = "first" } } });
        string[] startedBeforeTheScene = [];
        // Copies the names at the moment the scene changes, since roots made later would blur what
        // was there before it.
        loop.Scenes.SceneChanging += _ => startedBeforeTheScene = [.. PersistentNames()];

        DataFolder.Use(new FileStore("/data", new MemoryFileSystem()));
        Boot.Start(loop);

        Assert.Equal(["ObjectPool", "VersionHandler", "TutorialController", "AutoReferencesManager", "Tooltips"], startedBeforeTheScene);
        Assert.NotNull(ObjectPool.Instance);
        // With no failure to report, the log window is not created either.
        Assert.Empty(SelfInstancingMono.PreloadLogs);
        Assert.DoesNotContain("GUI Logs Output", PersistentNames());

        var tutorials = TutorialController.Instance;
        Assert.NotNull(tutorials);
        // The controller exists after the boot but holds no tutorials until its launch in the next
        // frame.
        Assert.Empty(tutorials.Tutorials);
        Frame();
        Assert.Equal(["first"], tutorials.Tutorials.Keys);
    }

    [Fact]
    public void A_service_that_fails_is_shown_in_the_log_window_and_the_rest_still_start()
    {
        StartWithTestServices();

        var report = Assert.Single(SelfInstancingMono.PreloadLogs);
        Assert.Contains("the workshop is on fire", report);
        Assert.Contains(log.Warnings, w => w.Contains("the workshop is on fire"));
        var window = loop.Scenes.Persistent.Roots.Single(r => r.Name == "GUI Logs Output").RequireComponent<GUILogs>();
        // The window holds the very same list and not a copy of its messages.
        Assert.Same(SelfInstancingMono.PreloadLogs, window.Messages);
        Assert.NotNull(ObjectPool.Instance);
        // The exact comparison also shows that the opted-out service was never initialised, as it
        // would have noted itself here.
        Assert.Equal(["Probe.Initialize"], Calls);

        Frame();
        Assert.Equal(["Probe.Initialize", "Probe.OnLaunch"], Calls);
        Assert.DoesNotContain(loop.Scenes.FindAll<OptedOutService>(includeInactive: true), s => s.Exists());

        var shown = window.GameObject.GetComponentsInChildren<Text>().Select(t => t.Value).ToList();
        Assert.Contains(shown, line => line.Contains("the workshop is on fire"));
        PressButton(window, "Copy all to Clipboard");
        Assert.StartsWith(report, global::Basalt.Utils.Clipboard.LastText);
        PressButton(window, "Close");
        Frame();
        Assert.False(window.Exists());
    }

    /// <summary>
    /// Finds the button by the name of its object; Single throws when there is no such button or
    /// more than one.
    /// </summary>
    private static void PressButton(GUILogs window, string label) =>
        window.GameObject.GetComponentsInChildren<Button>().Single(b => b.GameObject.Name == label).OnClick.Invoke();

    [Fact]
    public void A_second_singleton_removes_itself_until_the_first_is_gone()
    {
        StartupHooks.RunBeforeFirstScene(loop, typeof(SelfInstancingMono).Assembly);
        var first = ObjectPool.Instance;
        Assert.NotNull(first);

        // A pool added by hand is not started by the hooks, so the test calls Initialize itself to
        // trigger the duplicate check.
        var second = loop.Scenes.Active.Create("Second pool").Add(new ObjectPool());
        second.Initialize();
        Frame();

        Assert.Contains("Singleton Basalt.Pools.ObjectPool already exists!", log.Errors);
        Assert.False(second.Exists());
        Assert.Same(first, ObjectPool.Instance);

        // The instance is released with its object, and a frame is run so that the destruction has
        // taken effect before a third pool claims the place.
        first.GameObject.Destroy();
        Frame();
        Assert.Null(ObjectPool.Instance);
        var third = loop.Scenes.Active.Create("Third pool").Add(new ObjectPool());
        third.Initialize();
        Assert.Same(third, ObjectPool.Instance);
    }

    [Fact]
    public void The_log_window_breaks_long_lines_and_copies_every_message()
    {
        // Ten letters at width 4 give breaks after "abcd" and "efgh", each a space and a newline,
        // and none after the short rest.
        Assert.Equal("abcd \nefgh \nij", GUILogs.BreakLines("abcdefghij", 4));
        // A newline already in the text restarts the count, so "ab" does not use up part of the
        // next line's four letters.
        Assert.Equal("ab\ncdef \ngh", GUILogs.BreakLines("ab\ncdefgh", 4));

        var window = loop.Scenes.Active.Create("Window").Add(new GUILogs());
        window.SetMessages(["a", "b"]);
        window.CopyAllToClipboard();
        // Each message is followed by a blank line, the last one too.
        Assert.Equal("a\n\nb\n\n", global::Basalt.Utils.Clipboard.LastText);
    }

    /// <summary>
    /// Throws during Initialize, to show that one bad service neither stops the others nor goes
    /// unreported.
    /// </summary>
    private sealed class FailingService : SelfInstancingMono
    {
        public override void Initialize() => throw new InvalidOperationException("the workshop is on fire");
    }

    private sealed class ProbeService : SelfInstancingMono
    {
        public override void Initialize() => Calls.Add("Probe.Initialize");

        protected override void OnLaunch() => Calls.Add("Probe.OnLaunch");
    }

    /// <summary>
    /// Would note both calls if it were created, so its absence from Calls shows that the flag was
    /// honoured.
    /// </summary>
    private sealed class OptedOutService : SelfInstancingMono
    {
        public override bool ShouldCreateSelfInstanceAutomatically => false;

        public override void Initialize() => Calls.Add("OptedOut.Initialize");

        protected override void OnLaunch() => Calls.Add("OptedOut.OnLaunch");
    }
}
