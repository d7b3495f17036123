using Turnkey.Engine.Hosting;
using Turnkey.Content.Scenes;
using Turnkey.Content.Screens;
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
    public static Scene Start(EngineLoop loop)
    {
        DataFolder.AttachPreferences();
        UiFonts.Install();
        GameStrings.Install();
        StartupHooks.RunBeforeFirstScene(loop, typeof(Basalt.Services.SelfInstancingMono).Assembly);
        loop.Scenes.Register(GameScene.Definition);
        return loop.Scenes.Load(FirstScene);
    }
}
