/*
 * Checks generated meshes by their geometry: the direction and order of triangles, the bounds, the
 * triangle counts and the corner shading. Most tests pass a shape through ModelBuilder and examine
 * the built mesh; the occlusion test first samples the light directly, then looks for the same
 * shades in a built floor.
 */
using System.Numerics;
using Turnkey.Content.Props.Building;
using Turnkey.Engine.Rendering;

namespace Turnkey.Tests.Content.Building;

public sealed class ModelBuilderTests
{
    /// <summary>
    /// Halving each channel gives whole numbers, 100, 50 and 25, so the shaded colour can be
    /// compared exactly.
    /// </summary>
    private static readonly Color32 Paint = new(200, 100, 50);

    /// <summary>
    /// Each row holds a name for failure messages, a shape and a point inside it. The point has to
    /// follow the shape's moves: mirroring a box at X = 3 puts its inside at X = -3. The shapes
    /// must be convex for the outward test to hold.
    /// </summary>
    public static TheoryData<string, Shape, Vector3> ClosedShapes => new()
    {
        { "plain box", Shapes.BevelledBox(new Vector3(2f, 1f, 3f), 0f), Vector3.Zero },
        { "bevelled box", Shapes.BevelledBox(new Vector3(2f, 1f, 3f), 0.1f), Vector3.Zero },
        { "thin bevelled wall", Shapes.Block(new Vector3(0f, 0f, -0.15f), new Vector3(5f, 3f, 0.15f), 0.03f), new Vector3(2.5f, 1.5f, 0f) },
        { "capped cylinder", Shapes.Cylinder(0.2f, 2f, 8), new Vector3(0f, 1f, 0f) },
        { "slanted capped rod", Shapes.Rod(new Vector3(1f, 0f, 1f), new Vector3(2f, 3f, -1f), 0.1f, 6, capped: true), new Vector3(1.5f, 1.5f, 0f) },
        { "turned and moved box", Shapes.BevelledBox(Vector3.One, 0.1f).Turned(30f).At(x: 4f, z: -2f), new Vector3(4f, 0f, -2f) },
        { "mirrored box", Shapes.BevelledBox(Vector3.One, 0.1f).At(x: 3f).MirroredX(), new Vector3(-3f, 0f, 0f) },
    };

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Every_face_of_a_closed_shape_looks_outward_and_its_normal_follows_the_clockwise_order(string shape, Shape built, Vector3 inside)
    {
        var mesh = new ModelBuilder(shape).Add(built, Paint).Build();
        var enclosed = Vector3.Zero;
        // Each run of three positions is one triangle, so i / 3 is its number in the messages.
        for (var i = 0; i < mesh.Positions.Length; i += 3)
        {
            var a = mesh.Positions[i];
            var b = mesh.Positions[i + 1];
            var c = mesh.Positions[i + 2];
            var byOrder = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            var centroid = (a + b + c) / 3f;
            // A dot product above 0.999 allows the two unit normals to differ by about 2.5
            // degrees.
            Assert.True(Vector3.Dot(mesh.Normals[i], byOrder) > 0.999f, $"{shape}: triangle {i / 3} normal disagrees with its order");
            Assert.True(Vector3.Dot(byOrder, centroid - inside) > 0f, $"{shape}: triangle {i / 3} faces inward");
            // Left unnormalised on purpose: the length is twice the triangle's area, and only with
            // that weight do the faces of a closed shape sum to zero.
            enclosed += Vector3.Cross(b - a, c - a);
        }

        // The area-weighted normals of a closed surface cancel out: no face is missing or doubled.
        Assert.True(enclosed.Length() < 1e-3f, $"{shape} is not closed: {enclosed}");
    }

    [Fact]
    public void A_bevelled_box_keeps_its_size_and_chamfers_its_edges()
    {
        var mesh = new ModelBuilder("Box").Add(Shapes.BevelledBox(new Vector3(2f, 1f, 3f), 0.1f), Paint).Build();

        Assert.Equal(new Vector3(-1f, -0.5f, -1.5f), mesh.Bounds.Min);
        Assert.Equal(new Vector3(1f, 0.5f, 1.5f), mesh.Bounds.Max);
        // Six faces and twelve edge strips of two triangles each, plus one triangle at each of
        // eight corners: 12 + 24 + 8 = 44.
        Assert.Equal(6 * 2 + 12 * 2 + 8, mesh.TriangleCount);
        Assert.Contains(mesh.Normals, n => MathF.Abs(n.X) > 0.5f && MathF.Abs(n.Y) > 0.5f);
    }

    [Fact]
    public void A_standing_block_meets_the_floor_square_and_has_no_underside()
    {
        var block = Shapes.StandingBlock(new Vector3(0f, 0f, 0f), new Vector3(2f, 1f, 0.3f), 0.05f);
        var mesh = new ModelBuilder("Standing").Add(block, Paint).Build();

        Assert.Equal(0f, mesh.Bounds.Min.Y, 4);
        Assert.DoesNotContain(mesh.Normals, n => n.Y < -0.01f);
        // A vertex exactly at the block's lower corner shows that the bevel does not cut into the
        // foot.
        Assert.Contains(mesh.Positions, p => MathF.Abs(p.Y) < 1e-4f && MathF.Abs(p.X) < 1e-4f);
        // The 14 missing triangles are the underside's 2, the 8 of its four edge strips and its 4
        // corners, which leaves 30 of 44.
        Assert.Equal(Shapes.BevelledBox(Vector3.One, 0.05f).TriangleCount - 14, block.TriangleCount);
    }

    [Fact]
    public void Corner_occlusion_darkens_the_floor_beside_a_wall_and_the_wall_near_the_floor_only()
    {
        var shade = new CornerOcclusion(reach: 1f, depth: 0.5f);
        shade.AddFootprint(new CornerOcclusion.Footprint(West: 0f, South: 0f, East: 1f, North: 1f));

        // At the foot of the wall the full depth applies, 1 - 0.5. Half a metre out the light lies
        // in between, and 2 m out is past the reach of 1.
        Assert.Equal(0.5f, shade.LightAt(new Vector3(1f, 0f, 0.5f), Vector3.UnitY), 3);
        Assert.InRange(shade.LightAt(new Vector3(1.5f, 0f, 0.5f), Vector3.UnitY), 0.6f, 0.99f);
        Assert.Equal(1f, shade.LightAt(new Vector3(3f, 0f, 0.5f), Vector3.UnitY));
        Assert.Equal(1f, shade.LightAt(new Vector3(1f, 2f, 0.5f), Vector3.UnitY));
        Assert.Equal(0.5f, shade.LightAt(new Vector3(1f, 0f, 0.5f), Vector3.UnitX), 3);
        Assert.Equal(1f, shade.LightAt(new Vector3(1f, 1.5f, 0.5f), Vector3.UnitX));

        // The tile starts at the wall and ends one full reach away, so it should hold both the
        // darkest shade and the untouched paint.
        var floor = new ModelBuilder("Floor").Add(Shapes.Tile(1f, 0f, 2f, 1f), Paint).ShadedBy(shade).Build();
        Assert.Contains(floor.Colors, c => c == Paint.Scaled(0.5f));
        Assert.Contains(floor.Colors, c => c == Paint);
    }
}
