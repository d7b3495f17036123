using Turnkey.Engine.Hosting;
using Turnkey.Content.Scenes;
using Turnkey.Engine.Scenes;

namespace Turnkey.Content;

/// <summary>How a host starts the game: it registers the scenes and loads the first.</summary>
public static class Boot
{
    /// <summary>The scene a run opens on.</summary>
    public const string FirstScene = GameScene.Name;

    /// <summary>Registers every scene with the loop and loads the first one whole.</summary>
    public static Scene Start(EngineLoop loop)
    {
        StartupHooks.RunBeforeFirstScene(loop, typeof(Basalt.Services.SelfInstancingMono).Assembly, typeof(Gantrel.DevPanel.DevMenu).Assembly);
        loop.Scenes.Register(GameScene.Definition);
        var scene = loop.Scenes.Load(FirstScene);
        if (HostOptions.DevPanel)
        {
            Screens.UiFonts.Install();
            Gantrel.DevPanel.DevPanelLaunch.Launch();
        }

        return scene;
    }
}
