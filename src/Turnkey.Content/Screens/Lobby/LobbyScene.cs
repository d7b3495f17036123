using Turnkey.Content.Scenes;
using Turnkey.Content.Tuning;
using Turnkey.Engine.Scenes;

namespace Turnkey.Content.Screens.Lobby;

/// <summary>A scene of the lobby alone, whose Play opens the prison. A run opens on it only when asked to.</summary>
public static class LobbyScene
{
    public const string Name = "Lobby Scene";

    public static readonly SceneDefinition Definition = new(Name, Build);

    private static IEnumerable<float> Build(Scene scene)
    {
        LobbyScreen.Build(scene, PrisonTuning.Prison, GameScene.Name);
        yield return 1f;
    }
}
