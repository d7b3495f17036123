/*
 * Builds a small room for looking at light and shadow and loads it as a scene of its own. Start
 * registers a definition whose callback is Build, then loads it by name, so the pieces are made
 * only when Build's result is enumerated. Still pieces go through Place; the cube, lamp and glass
 * are made by hand because they need settings Place does not give.
 */
using System.Numerics;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Mathematics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;

namespace Turnkey.Desktop.Demo;

/// <summary>
/// The developer's lighting test room: a floor, a few boxes, a pillar and a turning cube, with no game in it.
/// It is for judging the renderer's light and shadow; the game never opens it.
/// </summary>
public static class DemoScene
{
    public const string Name = "Lighting Test Room";

    private const float FloorSide = 30f;
    private const float FloorThickness = 0.2f;
    private const float LoadFieldSide = 60f;

    private static readonly Color32 FloorTile = Color32.Hex("#D9D2C3");
    private static readonly Color32 WarmConcrete = Color32.Hex("#EDE3D1");
    private static readonly Color32 CellBlue = Color32.Hex("#4F86C6");
    private static readonly Color32 PrisonOrange = Color32.Hex("#F08A24");
    private static readonly Color32 Steel = Color32.Hex("#9AA5B1");
    private static readonly Color32 Verge = Color32.Hex("#7DBF5A");
    private static readonly Color32 LampGlow = Color32.Hex("#FFE28A");

    /// <summary>Registers and loads the room, with <paramref name="loadTriangles"/> extra static triangles.</summary>
    public static Scene Start(EngineLoop loop, int loadTriangles)
    {
        loop.Scenes.Register(new SceneDefinition(Name, scene => Build(scene, loadTriangles)));
        return loop.Scenes.Load(Name);
    }

    private static IEnumerable<float> Build(Scene scene, int loadTriangles)
    {
        var camera = scene.Create("Main Camera");
        camera.Transform.Position = new Vector3(-7.5f, 5.5f, -11f);
        camera.Transform.Rotation = Rotations.LookRotation(new Vector3(0f, 1f, 0f) - camera.Transform.Position);
        camera.Add(new Camera());

        // The verge spans y -0.25 to -0.05, so its top lies 5 cm under the floor's top at 0 and
        // the two surfaces do not flicker through each other.
        Place(scene, "Yard Verge", DemoMeshes.Box("Verge", new Vector3(FloorSide * 3f, FloorThickness, FloorSide * 3f), Verge), new Vector3(0f, -0.25f, 0f), 0f);
        Place(scene, "Floor", DemoMeshes.Box("Floor", new Vector3(FloorSide, FloorThickness, FloorSide), FloorTile), new Vector3(0f, -FloorThickness, 0f), 0f);
        Place(scene, "Back Wall", DemoMeshes.Box("Wall", new Vector3(12f, 3f, 0.3f), WarmConcrete), new Vector3(0f, 0f, 6f), 0f);
        // 2 cm longer and 4 cm deeper than the wall, the band stands 1 cm proud at each end and 2
        // cm on each face; equal sizes would make the faces coincide.
        Place(scene, "Wall Band", DemoMeshes.Box("Band", new Vector3(12.02f, 0.35f, 0.34f), CellBlue), new Vector3(0f, 0.9f, 6f), 0f);
        Place(scene, "Crate", DemoMeshes.Box("Crate", new Vector3(1.2f, 1.2f, 1.2f), PrisonOrange), new Vector3(-2.5f, 0f, 1.5f), 25f);
        Place(scene, "Bench", DemoMeshes.Box("Bench", new Vector3(2.4f, 0.5f, 0.6f), WarmConcrete.Scaled(0.8f)), new Vector3(2.5f, 0f, 3.5f), 0f);
        Place(scene, "Pillar", DemoMeshes.Prism("Pillar", 10, 0.35f, 3f, Steel), new Vector3(3.5f, 0f, -0.5f), 0f);

        for (var i = 0; i < 6; i++)
        {
            Place(scene, $"Bar {i}", DemoMeshes.Prism("Bar", 6, 0.04f, 2.6f, Steel), new Vector3(-5f + i * 0.22f, 0f, 4f), 0f);
        }

        var cube = scene.Create("Turning Cube");
        cube.Add(new MeshRenderer { Mesh = DemoMeshes.Box("Cube", Vector3.One, CellBlue) });
        // The spinner sets position and rotation at each update, so neither is set here. Its bob
        // adds 0 to 0.8 m, taking the cube's base centre from y 0.6 to 1.4.
        cube.Add(new DemoSpinner { Centre = new Vector3(0.5f, 0.6f, 0f) });

        var lamp = scene.Create("Lamp");
        // The wall's front face is at z 5.85 and the lamp reaches back to 5.9, so it sits 5 cm
        // into the wall with no gap.
        lamp.Transform.Position = new Vector3(-1f, 2.2f, 5.8f);
        lamp.Add(new MeshRenderer
        {
            Mesh = DemoMeshes.Box("Lamp", new Vector3(0.5f, 0.25f, 0.2f), LampGlow),
            Material = new Material("Lamp") { Emission = 1f },
            IsStatic = true,
        });

        var glass = scene.Create("Glass");
        glass.Transform.Position = new Vector3(-0.5f, 0f, -2.5f);
        glass.Add(new MeshRenderer
        {
            Mesh = DemoMeshes.Box("Glass", new Vector3(1.6f, 1.8f, 0.08f), Color32.Hex("#BFE6FF")),
            Material = new Material("Glass") { Transparent = true, Tint = new Color32(255, 255, 255, 110) },
            CastShadows = false,
        });

        // LoadField makes at least one box even for a count of zero, so this test is what leaves
        // the field out.
        if (loadTriangles > 0)
        {
            foreach (var (mesh, position) in DemoMeshes.LoadField(loadTriangles, LoadFieldSide, Steel, PrisonOrange))
            {
                // The field is 60 m a side about its own origin; moving it 45 m along z puts its
                // near edge at z 15, where the floor ends.
                Place(scene, mesh.Name, mesh, position + new Vector3(0f, 0f, FloorSide * 1.5f), 0f);
            }
        }

        yield return 1f;
    }

    /// <summary>
    /// Marks the piece static, so it suits only things that stay where they are put; yaw is in
    /// degrees.
    /// </summary>
    private static void Place(Scene scene, string name, Mesh mesh, Vector3 position, float yaw)
    {
        var piece = scene.Create(name);
        piece.Transform.Position = position;
        piece.Transform.Rotation = Rotations.Yaw(yaw);
        piece.Add(new MeshRenderer { Mesh = mesh, IsStatic = true });
    }
}
