using System.Numerics;
using Strivo.Input;
using Turnkey.Content;
using Turnkey.Content.Tutorial;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Input;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Storage;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Widgets;
using Turnkey.Game.UI;
using Turnkey.Tests.Engine.Storage;

namespace Turnkey.Tests.Game.UI;

/// <summary>
/// The real game started in a windowless host over an in-memory data folder. A second game over the same disk is
/// the player starting it again: it reads the same preference file.
/// </summary>
internal sealed class SettingsGame : IDisposable
{
    public const string Folder = "/data";

    /// <summary>Long enough for any popover fade to end.</summary>
    public const float FadeSeconds = 0.5f;

    public SettingsGame(MemoryFileSystem disk)
    {
        Host = new HeadlessHost(new EngineLoop());
        DataFolder.Use(new FileStore(Folder, disk));

        // A player who has had the first start's lessons, so no card of the chief's holds the pointer.
        FirstStart.MarkLessonsHad(DataFolder.Store);
        DataFolder.AttachPreferences();
        Boot.Start(Host.Loop);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public Scene Scene => Host.Loop.Scenes.Active;

    public GUISettingsPopover Popover => Scene.Find<GUISettingsPopover>(includeInactive: true)
        ?? throw new InvalidOperationException("The game scene has no settings popover");

    public PlayerInputTuner Tuner => Scene.Find<PlayerInputTuner>() ?? throw new InvalidOperationException("The game scene has no input tuner");

    public Strivo.Player Player => Scene.Find<Strivo.Player>() ?? throw new InvalidOperationException("The game scene has no guard");

    public Button Button(string name) =>
        Popover.GameObject.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.GameObject.Name == name);

    public bool IsMarked(GUIFPSButton choice) => choice.GameObject.GetComponentsInChildren<RectTransform>(includeInactive: true)
        .Single(r => r.GameObject.Name == "Selected Mark").GameObject.ActiveSelf;

    public void Step(int frames = 1) => Host.Step(frames);

    public void Run(float seconds) => Host.Run(seconds);

    public void Tap(Key key)
    {
        Host.Input.Press(key);
        Step();
        Host.Input.Release(key);
        Step();
    }

    /// <summary>Clicks the middle of a control with the mouse.</summary>
    public void Click(Selectable control)
    {
        UiSystem.ForceLayout();
        Host.Input.MousePosition = control.RectTransform.WorldRect.Center;
        Host.Input.Press(MouseButton.Left);
        Host.Input.Release(MouseButton.Left);
        Step();
    }

    public void OpenSettings()
    {
        Tap(Key.Tab);
        Host.RunUntil(() => Popover.IsShown, FadeSeconds);
    }

    public void Dispose()
    {
        var errors = Log.ErrorCount;
        Host.Dispose();
        Assert.Equal(0, errors);
    }
}
