using System.Numerics;
using Turnkey.Engine.Mathematics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;

namespace Turnkey.Content.Scenes;

/// <summary>The prison scene: the level, the guard and his view.</summary>
public static class GameScene
{
    public const string Name = "Game Scene";

    public static readonly SceneDefinition Definition = new(Name, Build);

    private static IEnumerable<float> Build(Scene scene)
    {
        var camera = scene.Create("Main Camera");
        camera.Transform.Position = new Vector3(0f, 1.7f, 20f);
        camera.Transform.Rotation = Rotations.Yaw(180f);
        camera.Add(new Camera());
        yield return 1f;
    }
}
