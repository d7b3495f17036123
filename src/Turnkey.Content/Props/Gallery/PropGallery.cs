/*
 * Start registers the scene definition and loads it by name, and Build then fills the scene. Build
 * sets the light, walks the catalogue's rows while measuring each prop's mesh bounds, and hands
 * positions to Place, which creates the objects. Each row also adds camera spots to one shared
 * list, which goes to GalleryTour once the rows are done. The floor comes after the loop because
 * its size depends on the widest row and the row count.
 */
using System.Numerics;
using Turnkey.Content.Prison;
using Turnkey.Content.Props.Building;
using Turnkey.Content.Props.Objects;
using Turnkey.Content.Tuning;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Mathematics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;

namespace Turnkey.Content.Props.Gallery;

/// <summary>
/// A developer's scene that shows every prop of the catalogue on a lit floor, one row a group before a wall,
/// carried objects on a display table, while the camera tours a few viewing spots. The game never opens it.
/// </summary>
public static class PropGallery
{
    public const string Name = "Prop Gallery";

    /// <summary>
    /// Distance between one row's wall and the next; a floor row's overview camera stands inside
    /// this space, so a smaller pitch brings it closer to the props.
    /// </summary>
    private const float RowPitch = 6f;
    private const float Gap = 0.6f;
    private const float WallHeight = 2.6f;
    private const float WallThickness = 0.2f;
    private const float BandBottom = 0.8f;
    private const float BandHeight = 0.3f;
    private const float TableHeight = 0.8f;
    private const float EyeHeight = 1.65f;
    private const float FloorMargin = 8f;

    /// <summary>The shelf the gallery stocks from its slots, to show that the slots sit on its board.</summary>
    private const string StockedShelf = "Wall Shelf";

    /// <summary>The gallery's sun comes from behind the viewer, so every prop's face is lit.</summary>
    private static readonly Vector3 SunOverTheViewersShoulder = Vector3.Normalize(new Vector3(0.4f, -0.75f, 0.55f));

    public static readonly SceneDefinition Definition = new(Name, Build);

    /// <summary>Registers the gallery with the loop and opens it.</summary>
    public static Scene Start(EngineLoop loop)
    {
        // The definition must be registered before Load, which finds it by the same name.
        loop.Scenes.Register(Definition);
        return loop.Scenes.Load(Name);
    }

    private static IEnumerable<float> Build(Scene scene)
    {
        MorningLight.Apply();
        // Set after MorningLight.Apply so that the gallery's own sun direction is the one that
        // stays.
        RenderSettings.SunDirection = SunOverTheViewersShoulder;
        var rows = PropCatalogue.Rows();
        var spots = new List<(Vector3 Eye, Vector3 Target)>();
        var widest = 0f;
        for (var r = 0; r < rows.Count; r++)
        {
            var wallZ = r * RowPitch;
            var x = 0f;
            var carried = r == 0;
            // Positions are collected first and placed later, because centring the row needs its
            // full width, known only after the last prop.
            var placed = new List<(PropModel Prop, Vector3 At)>();
            foreach (var prop in rows[r].Props)
            {
                var bounds = prop.Mesh.Bounds;
                var standsOn = carried ? TableHeight : 0f;
                // A carried prop is moved so its lowest point rests on the table: toilet paper
                // reaching down to -0.105 is lifted 0.905. A floor prop is raised only if it dips
                // below zero, so one modelled higher up, as if on a wall, keeps its height.
                var lift = carried ? standsOn - bounds.Min.Y : MathF.Max(0f, -bounds.Min.Y);
                // Carried props are centred on the table's depth; the others have their backs, at
                // bounds.Max.Z, brought to the wall's front face.
                var z = carried ? wallZ - WallThickness / 2f - 0.5f - bounds.Center.Z : wallZ - WallThickness / 2f - bounds.Max.Z;
                var at = new Vector3(x - bounds.Min.X, lift, z);
                placed.Add((prop, at));
                x += bounds.Size.X + (carried ? Gap * 0.4f : Gap);
            }

            // Two floor props 1 m wide bring x to 3.2, trailing gap included, so the row starts at
            // -1.6.
            var shift = -x / 2f;
            foreach (var (prop, at) in placed)
            {
                Place(scene, prop.Name, prop.Mesh, at + new Vector3(shift, 0f, 0f));
                // The match is by name, so renaming the shelf prop leaves it unstocked without an
                // error.
                if (prop.Name == StockedShelf)
                {
                    foreach (var slot in prop.AnchorsOf(AnchorKind.Slot))
                    {
                        var stock = CarriedProps.MedicineBox();
                        // Slots are relative to the prop's origin; adding them directly works
                        // because Place leaves props unturned.
                        Place(scene, stock.Name, stock.Mesh, at + new Vector3(shift, 0f, 0f) + slot);
                    }
                }
            }

            widest = MathF.Max(widest, x);
            Place(scene, $"{rows[r].Name} Wall", Wall(x + 2f), new Vector3(0f, 0f, wallZ));
            if (carried)
            {
                // The table is 0.9 m deep and centred 0.6 m before the wall's middle, which leaves
                // 5 cm behind it.
                Place(scene, "Display Table", DisplayTable(x + 0.4f), new Vector3(0f, 0f, wallZ - WallThickness / 2f - 0.5f));
                spots.Add((new(0f, EyeHeight + 0.4f, wallZ - 4.5f), new(0f, TableHeight, wallZ - 0.6f)));
                spots.Add((new(shift + x * 0.2f, EyeHeight, wallZ - 2.2f), new(shift + x * 0.2f, TableHeight, wallZ - 0.6f)));
                spots.Add((new(shift + x * 0.55f, EyeHeight, wallZ - 2.2f), new(shift + x * 0.55f, TableHeight, wallZ - 0.6f)));
                spots.Add((new(shift + x * 0.85f, EyeHeight, wallZ - 2.2f), new(shift + x * 0.85f, TableHeight, wallZ - 0.6f)));
            }
            else
            {
                // The eye is 0.6 m past the previous wall's centre, so that wall stands behind the
                // camera. Row 0 adds four spots and later rows three, so row 2 begins at spot 7,
                // seen at 15 seconds.
                spots.Add((new(0f, EyeHeight + 0.8f, wallZ - RowPitch + 0.6f), new(0f, 0.8f, wallZ - 1f)));
                spots.Add((new(shift + x * 0.25f, EyeHeight, wallZ - 4f), new(shift + x * 0.25f, 0.9f, wallZ - 1f)));
                spots.Add((new(shift + x * 0.75f, EyeHeight, wallZ - 4f), new(shift + x * 0.75f, 0.9f, wallZ - 1f)));
            }
        }

        var depth = rows.Count * RowPitch;
        Place(scene, "Floor", Floor(widest + FloorMargin * 2f, depth + FloorMargin * 2f), new Vector3(0f, 0f, depth / 2f - RowPitch / 2f));
        var camera = scene.Create("Main Camera");
        camera.Add(new Camera());
        // GalleryTour takes a remainder by the number of spots, so the catalogue must give at
        // least one row.
        camera.Add(new GalleryTour { Spots = spots });
        yield return 1f;
    }

    private static void Place(Scene scene, string name, Mesh mesh, Vector3 position)
    {
        var piece = scene.Create(name);
        piece.Transform.Position = position;
        piece.Transform.Rotation = Rotations.Yaw(0f);
        piece.Add(new MeshRenderer { Mesh = mesh, IsStatic = true });
    }

    /// <summary>
    /// The band is 1 cm proud of both wall faces, so their surfaces don't coincide and flicker.
    /// </summary>
    private static Mesh Wall(float length) => new ModelBuilder("Gallery Wall")
        .Add(Shapes.StandingBlock(new(-length / 2f, 0f, -WallThickness / 2f), new(length / 2f, WallHeight, WallThickness / 2f), 0.03f), Palette.Concrete)
        .Add(Shapes.Block(new(-length / 2f, BandBottom, -WallThickness / 2f - 0.01f), new(length / 2f, BandBottom + BandHeight, WallThickness / 2f + 0.01f), 0f), Palette.CellsBand)
        .Build();

    private static Mesh DisplayTable(float length) => new ModelBuilder("Display Table")
        .Add(Shapes.StandingBlock(new(-length / 2f, 0f, -0.45f), new(length / 2f, TableHeight, 0.45f), 0.03f), Palette.WoodLight)
        .Build();

    private static Mesh Floor(float width, float depth) => new ModelBuilder("Gallery Floor")
        .Add(Shapes.Tile(-width / 2f, -depth / 2f, width / 2f, depth / 2f), Palette.HallTileLight)
        .Build();
}
