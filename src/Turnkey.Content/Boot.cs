using Turnkey.Engine.Hosting;
using Turnkey.Content.Scenes;
using Turnkey.Content.Screens;
using Turnkey.Content.Screens.Loading;
using Turnkey.Content.Strings;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Storage;

namespace Turnkey.Content;

/// <summary>How a host starts the game: it registers the scenes and loads the first.</summary>
public static class Boot
{
    /// <summary>The scene a run opens on.</summary>
    public const string FirstScene = GameScene.Name;

    /// <summary>
    /// Opens the preferences of the data folder (set by the host in <see cref="Engine.Timing.Application.PersistentDataPath"/>),
    /// registers every scene with the loop and loads the first one whole.
    /// </summary>
    public static Scene Start(EngineLoop loop) => Start(loop, FirstScene);

    /// <summary>
    /// Starts as <see cref="Start(EngineLoop)"/> does, but opens on the loading screen, which builds the prison a
    /// step a frame behind it: the first frame shows at once, and the game gives the screen its cue once wired.
    /// </summary>
    public static Scene StartBehindLoadingScreen(EngineLoop loop) => Start(loop, StartScene.Name);

    /// <summary>Starts as <see cref="Start(EngineLoop)"/> does, but opens on the lobby, whose Play opens the prison.</summary>
    public static Scene StartInLobby(EngineLoop loop) => Start(loop, Screens.Lobby.LobbyScene.Name);

    private static Scene Start(EngineLoop loop, string firstScene)
    {
        DataFolder.AttachPreferences();
        UiFonts.Install();
        GameStrings.Install();
        Tuning.AdsTuning.Install();
        if (HostOptions.DevPanel)
        {
            Gantrel.DevPanel.DevPanelLaunch.PrepareSettings();
        }

        StartupHooks.RunBeforeFirstScene(
            loop,
            typeof(Basalt.Services.SelfInstancingMono).Assembly,
            typeof(Gantrel.Performance.PerformanceAnalytics).Assembly,
            typeof(Halvane.Services.HalvaneResources).Assembly);
        loop.Scenes.Register(GameScene.Definition);
        loop.Scenes.Register(StartScene.Definition);
        loop.Scenes.Register(Screens.Lobby.LobbyScene.Definition);
        var scene = loop.Scenes.Load(firstScene);
        if (HostOptions.DevPanel && Gantrel.DevPanel.DevPanelLaunch.Launch() is { } panel)
        {
            // While the panel shows, the guard's mouse look lets go of the pointer.
            Gantrel.DevPanel.DevMenu.OnStateChanged += shown => HoldPointer(loop, panel, shown);
        }

        return scene;
    }

    private static void HoldPointer(EngineLoop loop, object holder, bool held)
    {
        if (loop.Scenes.Find<Strivo.Input.PointerOwner>() is not { } pointer)
        {
            return;
        }

        if (held)
        {
            pointer.Hold(holder);
        }
        else
        {
            pointer.Release(holder);
        }
    }
}
