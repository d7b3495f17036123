using System.Numerics;
using Turnkey.Content.Prison;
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
        MorningLight.Apply();
        var level = PrisonBuilder.Build(scene);
        yield return 0.9f;

        var start = level.PlayerStart;
        var camera = scene.Create("Main Camera");
        camera.Transform.Position = start.Position + Vector3.UnitY * FloorPlan.EyeHeight;
        camera.Transform.Rotation = Rotations.Yaw(start.Yaw);
        camera.Add(new Camera());
        yield return 1f;
    }
}
