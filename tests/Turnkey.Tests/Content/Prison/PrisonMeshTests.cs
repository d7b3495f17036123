/*
 * Checks the baked room meshes of the built prison: how their triangles are wound, where their
 * colours come from, and what building them costs. The first two tests read the shared fixture,
 * while the timing test builds scenes of its own and compares a build with looks to one without.
 * Meshes are read as plain triangle lists, three positions in a row for each triangle.
 * `Underneath` and `IsShadeOf` hold the exceptions that the strict rules allow.
 */
using System.Diagnostics;
using System.Numerics;
using System.Reflection;
using Turnkey.Content.Prison;
using Turnkey.Content.Tuning;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;

namespace Turnkey.Tests.Content.Prison;

public sealed class PrisonMeshTests(BuiltPrison prison, ITestOutputHelper output) : IClassFixture<BuiltPrison>
{
    /// <summary>The darkest a baked corner may make a colour.</summary>
    private const float DarkestShade = 0.5f;

    /// <summary>
    /// Triangles with all three corners below this height are treated as part of the floor.
    /// </summary>
    private const float FloorLevel = 0.02f;

    [Fact]
    public void Every_room_is_one_static_mesh_whose_normals_follow_their_triangles_and_whose_floors_face_up()
    {
        Assert.All(prison.Renderers, r => Assert.True(r.IsStatic, $"{r.Mesh.Name} is not static"));
        // Equal counts mean that no game object carries two of the renderers.
        Assert.Equal(prison.Renderers.Count, prison.Renderers.Select(r => r.GameObject).Distinct().Count());

        foreach (var mesh in prison.Renderers.Select(r => r.Mesh))
        {
            for (var i = 0; i < mesh.Positions.Length; i += 3)
            {
                var a = mesh.Positions[i];
                var b = mesh.Positions[i + 1];
                var c = mesh.Positions[i + 2];
                // The normal that follows from the corner order has to match the stored one to
                // within about 2.6 degrees. A triangle without area normalises to NaN, which fails
                // the comparison as well.
                var byOrder = Vector3.Normalize(Vector3.Cross(b - a, c - a));
                Assert.True(Vector3.Dot(byOrder, mesh.Normals[i]) > 0.999f, $"{mesh.Name}: triangle {i / 3} normal disagrees with its order");
                // Only the undersides of things standing on the floor may face down at floor level.
                if (a.Y < FloorLevel && b.Y < FloorLevel && c.Y < FloorLevel && byOrder.Y < -0.5f)
                {
                    var centroid = (a + b + c) / 3f;
                    Assert.True(prison.Solids.Any(s => Underneath(s, centroid)), $"{mesh.Name}: floor triangle {i / 3} at {a} faces down");
                }
            }
        }
    }

    [Fact]
    public void Every_vertex_colour_is_a_palette_colour_at_most_shaded_by_a_corner()
    {
        // Colours are read from the public static fields by reflection, so a new palette colour is
        // accepted here without touching the test.
        var palette = typeof(Palette).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.FieldType == typeof(Color32))
            .Select(f => (Color32)f.GetValue(null)!)
            .ToList();

        var seen = new HashSet<Color32>();
        foreach (var mesh in prison.Renderers.Select(r => r.Mesh))
        {
            foreach (var colour in mesh.Colors)
            {
                // Each distinct colour is searched for once, so a failure names the first mesh
                // that uses it and not the others.
                if (seen.Add(colour))
                {
                    Assert.True(palette.Any(p => IsShadeOf(colour, p)), $"{mesh.Name} has a colour from outside the palette: {colour}");
                }
            }
        }
    }

    [Fact]
    public void The_whole_floor_builds_well_within_a_frame_budget_and_the_windowless_host_skips_its_looks()
    {
        // An unmeasured build first, so that one-time costs such as compiling the methods do not
        // count against the budget.
        PrisonBuilder.Build(new Scene("Warm-up"));
        var withLooks = Timed(() => PrisonBuilder.Build(new Scene("Seen")), out var seen);
        var withoutLooks = Timed(() => PrisonBuilder.Build(new Scene("Unseen"), withLooks: false), out var unseen);

        var triangles = seen.Root.GetComponentsInChildren<MeshRenderer>().Sum(r => r.Mesh.TriangleCount);
        output.WriteLine($"The prison floor: {triangles} triangles in {withLooks:0.0} ms; without its looks {withoutLooks:0.0} ms");
        Assert.True(withLooks < 100, $"building took {withLooks:0} ms");
        Assert.InRange(triangles, 5_000, 60_000);

        Assert.Equal(0, unseen.Root.GetComponentsInChildren<MeshRenderer>().Sum(r => r.Mesh.TriangleCount));
        // Compared in order, so the build without looks must create the same colliders in the same
        // sequence.
        Assert.Equal(
            seen.Root.GetComponentsInChildren<BoxCollider>().Select(c => c.Bounds),
            unseen.Root.GetComponentsInChildren<BoxCollider>().Select(c => c.Bounds));
    }

    private static double Timed(Func<PrisonLevel> build, out PrisonLevel level)
    {
        var clock = Stopwatch.StartNew();
        level = build();
        return clock.Elapsed.TotalMilliseconds;
    }

    /// <summary>
    /// True for a solid that starts at or below floor level and rises above it, with a small margin
    /// sideways for parts that stick out past their collider.
    /// </summary>
    private static bool Underneath(Bounds solid, Vector3 point)
    {
        const float Reach = 0.1f;
        return solid.Min.Y <= FloorLevel && solid.Max.Y > FloorLevel
               && point.X >= solid.Min.X - Reach && point.X <= solid.Max.X + Reach
               && point.Z >= solid.Min.Z - Reach && point.Z <= solid.Max.Z + Reach;
    }

    private static bool IsShadeOf(Color32 colour, Color32 paint)
    {
        if (colour == paint)
        {
            return true;
        }

        // Black has no brightest channel to divide by, so it matches only itself, through the
        // equality above.
        var brightest = Math.Max(paint.R, Math.Max(paint.G, paint.B));
        if (brightest == 0 || colour.A != paint.A)
        {
            return false;
        }

        // The brightest channels give the shade, and the others must follow it. Paint (200, 100,
        // 50) seen as (150, 75, 38) gives 0.75 and expects 150, 75 and 37.5; the slack of 1.5
        // absorbs rounding to whole bytes.
        var factor = (float)Math.Max(colour.R, Math.Max(colour.G, colour.B)) / brightest;
        return factor is >= DarkestShade and <= 1f
               && Math.Abs(paint.R * factor - colour.R) <= 1.5f
               && Math.Abs(paint.G * factor - colour.G) <= 1.5f
               && Math.Abs(paint.B * factor - colour.B) <= 1.5f;
    }
}
