/*
 * Checks that meshes built from RoundShapes are wound outward and closed. Each entry of
 * ClosedShapes pairs a shape with a point inside it; the theory builds the mesh through
 * ModelBuilder, walks its triangles and compares their winding with the direction away from that
 * point. A bucket, whose hollow side must face the other way, has a test of its own that reads the
 * normals instead.
 */
using System.Numerics;
using Turnkey.Content.Props.Building;
using Turnkey.Engine.Rendering;

namespace Turnkey.Tests.Content.Props;

public sealed class RoundShapesTests
{
    private static readonly Color32 Paint = new(200, 100, 50);

    /// <summary>
    /// The point must lie behind the plane of each face, or a correctly wound face would count as
    /// inward. It follows the shape's placement: the ball moved to x = 2 is judged from (2, 0, 0).
    /// </summary>
    public static TheoryData<string, Shape, Vector3> ClosedShapes => new()
    {
        { "ball", RoundShapes.Ball(0.5f, 6, 8), Vector3.Zero },
        { "solid lathe", RoundShapes.Lathe([new(0f, 0f), new(1f, 0f), new(0.6f, 1f), new(0f, 1f)], 9), new Vector3(0f, 0.5f, 0f) },
        { "capped lathe", RoundShapes.Lathe([new(0.5f, 0f), new(0.8f, 1f)], 7), new Vector3(0f, 0.5f, 0f) },
        { "torus", RoundShapes.Torus(1f, 0.2f, 12, 5), new Vector3(1f, 0f, 0f) },
        { "slab", RoundShapes.Slab([new(0f, 0f), new(1f, 1f), new(1f, 2f), new(-1f, 2f), new(-1f, 1f)], 0.2f), new Vector3(0f, 1.2f, 0f) },
        { "tipped and squashed ball", RoundShapes.Ball(1f, 5, 7).Scaled(new(1f, 0.5f, 2f)).TippedForward(30f).Rolled(20f).At(x: 2f), new Vector3(2f, 0f, 0f) },
    };

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Every_face_of_a_round_shape_looks_outward_and_the_surface_is_closed(string shape, Shape built, Vector3 inside)
    {
        var mesh = new ModelBuilder(shape).Add(built, Paint).Build();
        var enclosed = Vector3.Zero;
        for (var i = 0; i < mesh.Positions.Length; i += 3)
        {
            var a = mesh.Positions[i];
            var b = mesh.Positions[i + 1];
            var c = mesh.Positions[i + 2];
            var centroid = (a + b + c) / 3f;
            // The direction of this vector comes from the order of the corners, and its length is
            // twice the triangle's area.
            var byOrder = Vector3.Cross(b - a, c - a);
            var away = centroid - inside;
            if (shape == "torus")
            {
                // A ring's inside is its tube's core, the circle nearest the face.
                var flat = new Vector3(centroid.X, 0f, centroid.Z);
                // The normalized vector lies on a circle of radius 1, which matches the torus's
                // first argument; another ring radius would need scaling here. A centroid at (1.2,
                // 0, 0) gives (0.2, 0, 0).
                away = centroid - Vector3.Normalize(flat);
            }

            Assert.True(Vector3.Dot(byOrder, away) > 0f, $"{shape}: triangle {i / 3} faces inward");
            enclosed += byOrder;
        }

        // Area vectors of a closed surface cancel out, so a missing triangle leaves its own vector
        // behind. The tolerance takes up float rounding.
        Assert.True(enclosed.Length() < 1e-3f, $"{shape} is not closed: {enclosed}");
    }

    [Fact]
    public void A_hollow_lathe_faces_into_its_hollow_inside_and_out_of_its_wall_outside()
    {
        // A bucket: up the outside, over the rim and down the inside to a floor above the base.
        var bucket = new ModelBuilder("Bucket").Add(RoundShapes.Lathe([new(0f, 0f), new(1f, 0f), new(1f, 2f), new(0.9f, 2f), new(0.9f, 0.1f)], 8), Paint).Build();

        var floor = Enumerable.Range(0, bucket.TriangleCount).Where(i => MathF.Abs(bucket.Positions[i * 3].Y - 0.1f) < 1e-4f
            && MathF.Abs(bucket.Positions[i * 3 + 1].Y - 0.1f) < 1e-4f && MathF.Abs(bucket.Positions[i * 3 + 2].Y - 0.1f) < 1e-4f);
        // Assert.All passes on an empty sequence, so the floor must first be shown to exist.
        Assert.NotEmpty(floor);
        Assert.All(floor, i => Assert.True(bucket.Normals[i * 3].Y > 0.99f));
        Assert.Contains(bucket.Normals, n => n.X < -0.9f);
        Assert.Contains(bucket.Normals, n => n.X > 0.9f);
    }
}
