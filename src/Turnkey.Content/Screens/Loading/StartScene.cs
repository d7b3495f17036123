using Turnkey.Content.Scenes;
using Turnkey.Engine.Scenes;

namespace Turnkey.Content.Screens.Loading;

/// <summary>The scene a player's run opens on: nothing but the loading screen, which loads the prison behind it.</summary>
public static class StartScene
{
    public const string Name = "Start Scene";

    public static readonly SceneDefinition Definition = new(Name, Build);

    private static IEnumerable<float> Build(Scene scene)
    {
        LoadingScreen.Build(scene, GameScene.Name);
        yield return 1f;
    }
}
