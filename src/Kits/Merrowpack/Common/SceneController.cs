using Turnkey.Engine.Hosting;
using Turnkey.Engine.Scenes;

namespace Merrowpack.Common;

/// <summary>Loads a scene by name, for buttons that change scenes.</summary>
public sealed class SceneController : Component
{
    public void LoadScene(string sceneName) => EngineLoop.Running.Scenes.LoadAsync(sceneName);
}
