/*
 * Checks which texture TextureReader finds for a raycast hit, from the components on the object
 * that was hit: painted terrain layers, a surface texture, or none. Hits are built by hand from a
 * collider and a point, so no physics world has to run.
 */
using System.Numerics;
using Strivo.Utils;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;

namespace Turnkey.Tests.Kits.Strivo;

public sealed class TextureReaderTests
{
    private static readonly Texture Grass = Plain("Grass");
    private static readonly Texture Gravel = Plain("Gravel");
    private static readonly Texture Brick = Plain("Brick");
    /// <summary>
    /// A single upward triangle; it only gives the renderer a mesh to hold.
    /// </summary>
    private static readonly Mesh Quad = new("Quad", [Vector3.Zero, Vector3.UnitX, Vector3.UnitZ], [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY], [Color32.White, Color32.White, Color32.White]);

    private readonly TextureReader reader = new();

    /// <summary>
    /// The last two rows are the edge cases. At (2, 2) all weights are 0, a tie that goes to layer
    /// 0, Grass. The point (9, -3) lies off the ground and is held to the nearest cell, (2, 0),
    /// where Gravel has 0.7.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, "Grass")]
    [InlineData(2f, 0f, "Gravel")]
    [InlineData(0.5f, 0f, "Grass")]
    [InlineData(1.5f, 0f, "Gravel")]
    [InlineData(2f, 2f, "Grass")]
    [InlineData(9f, -3f, "Gravel")]
    public void A_hit_on_painted_ground_gives_its_heaviest_layer_and_ties_go_to_the_lower_layer(float x, float z, string expected)
    {
        // Three cells a side over 10 m, 5 m apart: the centre is a tie, the corner (2, 2) unpainted.
        var weights = new float[3, 3, 2];
        weights[1, 1, 0] = 0.5f;
        weights[1, 1, 1] = 0.5f;
        weights[0, 0, 0] = 0.9f;
        weights[1, 0, 1] = 1f;
        weights[2, 0, 1] = 0.7f;
        var ground = new GameObject("Ground");
        // Away from the origin, so the point must be taken relative to the ground. For the row
        // (1.5, 0) the world X of 2.5 m would otherwise give cell 0 and Grass instead of Gravel.
        ground.Transform.Position = new Vector3(-5f, 0f, -5f);
        var collider = ground.Add(new BoxCollider());
        ground.Add(new PaintedTerrain { Data = new TerrainPaint { Width = 10f, Length = 10f, Layers = [Grass, Gravel], Weights = weights } });

        // Points are given in cells; a point halfway between two cells reads the even one.
        var point = ground.Transform.Position + new Vector3(x * 5f, 0f, z * 5f);
        var hit = new RaycastHit(collider, point, Vector3.UnitY, 1f);

        Assert.Equal(expected, reader.GetTextureFromRaycast(hit)?.Name);
    }

    [Fact]
    public void A_textured_mesh_gives_its_own_texture_and_an_untextured_one_none()
    {
        var wall = new GameObject("Wall");
        var collider = wall.Add(new BoxCollider());
        wall.Add(new MeshRenderer { Mesh = Quad });
        var hit = new RaycastHit(collider, Vector3.Zero, Vector3.UnitY, 1f);
        Assert.Null(reader.GetTextureFromRaycast(hit));

        // The same hit is asked again, so the reader must look at the components at each call and
        // not remember the earlier null.
        wall.Add(new SurfaceTexture { MainTexture = Brick });
        Assert.Same(Brick, reader.GetTextureFromRaycast(hit));
    }

    [Fact]
    public void Ground_without_paint_layers_gives_none()
    {
        var ground = new GameObject("Bare");
        var collider = ground.Add(new BoxCollider());
        // The weights have a cell but no layer, so there is no heaviest one to pick and no index
        // to read.
        ground.Add(new PaintedTerrain { Data = new TerrainPaint { Width = 1f, Length = 1f, Layers = [], Weights = new float[1, 1, 0] } });
        Assert.Null(reader.GetTextureFromRaycast(new RaycastHit(collider, Vector3.Zero, Vector3.UnitY, 1f)));
    }

    /// <summary>
    /// One white pixel will do, as textures are told apart by name or reference.
    /// </summary>
    private static Texture Plain(string name) => new(name, 1, 1, [255, 255, 255, 255]);
}
