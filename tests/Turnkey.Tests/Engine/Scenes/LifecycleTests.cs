/*
 * Checks the order in which components get their lifecycle calls. Probes append tagged names to
 * one list, and the tests compare that list whole, so a missing, extra or misplaced call fails.
 * Objects go into a scene, Frame runs the loop one step, and clearing the list between phases
 * limits the next assertion to what came after. xUnit builds a new instance for each test, so the
 * loop and the list start fresh.
 */
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Input;
using Turnkey.Engine.Scenes;

namespace Turnkey.Tests.Engine.Scenes;

public sealed class LifecycleTests : IDisposable
{
    private readonly EngineLoop loop = new();
    private readonly InputFrame input = new();
    private readonly List<string> calls = [];

    /// <summary>
    /// Holds the test's own list, not a copy, so clearing it between phases empties the very list
    /// the probe goes on writing to.
    /// </summary>
    private sealed class Probe(string tag, List<string> calls) : Component
    {
        protected internal override void Awake() => calls.Add($"{tag}.Awake");

        protected internal override void OnEnable() => calls.Add($"{tag}.OnEnable");

        protected internal override void Start() => calls.Add($"{tag}.Start");

        protected internal override void Update() => calls.Add($"{tag}.Update");

        protected internal override void OnDisable() => calls.Add($"{tag}.OnDisable");

        protected internal override void OnDestroy() => calls.Add($"{tag}.OnDestroy");
    }

    public void Dispose() => loop.Dispose();

    private void Frame() => loop.StepAndEnd(1f / 60f, input);

    [Fact]
    public void Every_object_of_a_scene_wakes_before_any_is_enabled_and_starts_wait_for_the_frame()
    {
        loop.Scenes.Register(new SceneDefinition("Test", scene =>
        {
            var a = scene.Create("A");
            a.Add(new Probe("A", calls));
            // B hangs under A, so the expected order also shows that a parent's call comes before
            // its child's.
            a.AddChild("B").Add(new Probe("B", calls));
            return [];
        }));

        loop.Scenes.Load("Test");
        Assert.Equal(["A.Awake", "B.Awake", "A.OnEnable", "B.OnEnable"], calls);

        calls.Clear();
        Frame();
        Assert.Equal(["A.Start", "B.Start", "A.Update", "B.Update"], calls);
    }

    [Fact]
    public void An_inactive_object_wakes_when_first_activated_and_a_disabled_component_does_not_tick()
    {
        var scene = loop.Scenes.Active;
        var built = new GameObject("Late");
        var probe = built.Add(new Probe("L", calls));
        // Must come before AddRoot, so that the object enters the scene inactive and the first
        // frame leaves the list empty.
        built.SetActive(false);
        scene.AddRoot(built);
        Frame();
        Assert.Empty(calls);

        built.SetActive(true);
        Frame();
        Assert.Equal(["L.Awake", "L.OnEnable", "L.Start", "L.Update"], calls);

        calls.Clear();
        probe.Enabled = false;
        Frame();
        Assert.Equal(["L.OnDisable"], calls);
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_then_counts_as_absent()
    {
        var target = loop.Scenes.Active.Create("Doomed");
        target.Add(new Probe("D", calls));
        Frame();
        calls.Clear();

        target.Destroy();
        Assert.True(target.Exists());
        Frame();
        Assert.False(target.Exists());
        // D.Update comes first: an object destroyed before a frame still ticks in it, and only
        // then is disabled and destroyed.
        Assert.Equal(["D.Update", "D.OnDisable", "D.OnDestroy"], calls);
    }

    [Fact]
    public void A_template_instantiates_fully_wired_and_is_remembered_by_its_copy()
    {
        var template = new Template("Crate", () =>
        {
            var root = new GameObject("Crate");
            root.Add(new Probe("C", calls));
            return root;
        });

        var copy = template.Instantiate(loop.Scenes.Active);
        Assert.Same(template, copy.Template);
        Assert.Equal(["C.Awake", "C.OnEnable"], calls);
    }
}
