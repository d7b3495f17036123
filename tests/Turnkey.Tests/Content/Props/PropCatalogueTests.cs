/*
 * Checks every prop in the catalogue for paint, triangle count, winding, anchors and colliders,
 * and checks that the factories refuse bad sizes. Most theories receive a prop's name and fetch
 * the prop with `Find`, so names must be unique, which the first test asserts. The first catalogue
 * row holds the carried objects, which have their own budget and must be closed shapes held at the
 * origin; the other rows are furniture. The geometric helpers at the end decide whether an anchor
 * rests on a surface or is buried in a collider.
 */
using System.Numerics;
using System.Reflection;
using Turnkey.Content.Props;
using Turnkey.Content.Props.Furniture;
using Turnkey.Content.Props.Objects;
using Turnkey.Content.Tuning;
using Turnkey.Game.Configs;
using Turnkey.Engine.Rendering;

namespace Turnkey.Tests.Content.Props;

public sealed class PropCatalogueTests
{
    private const int CarriedBudget = 600;
    private const int FurnitureBudget = 1500;
    /// <summary>
    /// Slack for comparing heights and box edges.
    /// </summary>
    private const float Tolerance = 0.02f;

    /// <summary>How far a seat point may lie from the seat's top, for seats with a hole such as a toilet's.</summary>
    private const float SeatReach = 0.2f;

    /// <summary>
    /// Shared by all tests of the class, so a mesh that one of them builds stays built for the
    /// others.
    /// </summary>
    private static readonly IReadOnlyList<PropRow> Rows = PropCatalogue.Rows();

    /// <summary>
    /// Furniture whose lowest point need not be at height zero, matched by exact name; renaming
    /// such a prop brings the origin check back.
    /// </summary>
    private static readonly HashSet<string> HungOrFloating = ["Build Pin", "Wall Telephone", "Washbasin", "Punching Bag"];

    public static TheoryData<string> PropNames => [.. Rows.SelectMany(row => row.Props).Select(prop => prop.Name)];

    /// <summary>
    /// Takes the first row by position, as `Find` does; moving the carried row would break both.
    /// </summary>
    public static TheoryData<string> CarriedNames => [.. Rows[0].Props.Select(prop => prop.Name)];

    [Fact]
    public void Listing_the_catalogue_builds_no_mesh_and_a_mesh_is_built_once()
    {
        // Listed afresh, because props in the shared `Rows` may already have been built by another
        // test.
        var rows = PropCatalogue.Rows();

        Assert.All(rows.SelectMany(row => row.Props), prop => Assert.False(prop.IsBuilt, prop.Name));
        var guitar = rows[0].Props[0];
        Assert.Same(guitar.Mesh, guitar.Mesh);
        Assert.True(guitar.IsBuilt);
        // `Find` returns the first match and `ToDictionary` throws on a repeated key, so both
        // depend on names being unique.
        Assert.Equal(rows.SelectMany(row => row.Props).Count(), rows.SelectMany(row => row.Props).Select(prop => prop.Name).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(PropNames))]
    public void Every_prop_is_painted_from_the_palette_within_its_triangle_budget_and_stands_on_its_origin(string name)
    {
        var (prop, carried) = Find(name);
        var mesh = prop.Mesh;
        var palette = PaletteColours();

        Assert.All(mesh.Colors.Distinct(), colour => Assert.True(palette.Contains(colour), $"{name} has a colour not in the palette: {colour}"));
        Assert.InRange(mesh.TriangleCount, 1, carried ? CarriedBudget : FurnitureBudget);
        if (!carried && !HungOrFloating.Contains(name))
        {
            Assert.InRange(mesh.Bounds.Min.Y, -Tolerance, Tolerance);
        }

        for (var i = 0; i < mesh.Positions.Length; i += 3)
        {
            // The cross product stays unnormalised for the first check, where zero length means a
            // triangle without area; normalising that would only give NaN.
            var byOrder = Vector3.Cross(mesh.Positions[i + 1] - mesh.Positions[i], mesh.Positions[i + 2] - mesh.Positions[i]);
            Assert.True(byOrder.LengthSquared() > 0f, $"{name}: triangle {i / 3} is degenerate");
            Assert.True(Vector3.Dot(Vector3.Normalize(byOrder), mesh.Normals[i]) > 0.999f, $"{name}: triangle {i / 3} normal disagrees with its order");
        }
    }

    [Theory]
    [MemberData(nameof(CarriedNames))]
    public void A_carried_object_is_closed_faces_outward_and_is_held_at_its_origin(string name)
    {
        var (prop, _) = Find(name);
        var mesh = prop.Mesh;
        var enclosed = Vector3.Zero;
        var area = 0f;
        var volume = 0f;
        for (var i = 0; i < mesh.Positions.Length; i += 3)
        {
            var a = mesh.Positions[i];
            var b = mesh.Positions[i + 1];
            var c = mesh.Positions[i + 2];
            var cross = Vector3.Cross(b - a, c - a);
            // Each cross product is the triangle's normal scaled to twice its area, and `area`
            // adds up the lengths as a yardstick, so the closedness limit grows with the object.
            enclosed += cross;
            area += cross.Length();
            // Signed volume of the tetrahedron between the triangle and the origin. The sum is the
            // enclosed volume only if the surface is closed, which is why that is asserted first.
            volume += Vector3.Dot(a, Vector3.Cross(b, c)) / 6f;
        }

        // A closed surface's area-weighted normals cancel out; an outward one encloses a positive volume.
        Assert.True(enclosed.Length() < area * 1e-4f, $"{name} is not closed: {enclosed}");
        Assert.True(volume > 0f, $"{name} faces inward: volume {volume}");
        // Exactly one grip is expected, and it must be the origin.
        Assert.Equal([Vector3.Zero], prop.AnchorsOf(AnchorKind.Grip));
        Assert.True(Grown(mesh.Bounds, 0.05f).Contains(Vector3.Zero), $"{name} is held away from itself: {mesh.Bounds}");
        Assert.Empty(prop.Colliders);
    }

    [Theory]
    [MemberData(nameof(PropNames))]
    public void Seats_beds_and_slots_lie_on_an_upward_surface_and_standing_points_on_the_floor_clear_of_the_piece(string name)
    {
        var (prop, _) = Find(name);
        var mesh = prop.Mesh;
        foreach (var anchor in prop.Anchors)
        {
            switch (anchor.Kind)
            {
                case AnchorKind.Use:
                    // A standing point is either on the floor, at exactly zero, or on top of the
                    // piece itself, such as a platform.
                    Assert.True(anchor.Position.Y == 0f || OnUpwardSurface(mesh, anchor.Position, reach: 0f), $"{name}: standing point {anchor.Position} is in the air");
                    Assert.All(prop.Colliders, box => Assert.False(StrictlyInside(box, anchor.Position), $"{name}: its standing point is inside it"));
                    break;
                case AnchorKind.Slot or AnchorKind.Bed:
                    Assert.True(OnUpwardSurface(mesh, anchor.Position, reach: 0f), $"{name}: {anchor.Kind} at {anchor.Position} lies on no surface");
                    break;
                case AnchorKind.Seat:
                    // Seats alone get a reach, since the point may hang over a hole with the
                    // surface starting beside it.
                    Assert.True(OnUpwardSurface(mesh, anchor.Position, reach: SeatReach), $"{name}: seat at {anchor.Position} lies on no seat");
                    break;
                default:
                    // Any other kind, grips and labels among them, just has to lie within the
                    // slightly grown bounds.
                    Assert.True(Grown(mesh.Bounds, Tolerance).Contains(anchor.Position), $"{name}: {anchor.Kind} at {anchor.Position} is outside {mesh.Bounds}");
                    break;
            }
        }

        Assert.All(prop.Colliders, box => Assert.True(
            Grown(mesh.Bounds, 0.1f).Contains(box.Min) && Grown(mesh.Bounds, 0.1f).Contains(box.Max), $"{name}: collider {box} reaches outside the piece {mesh.Bounds}"));
    }

    [Fact]
    public void Furniture_offers_the_points_its_room_needs()
    {
        var props = Rows.SelectMany(row => row.Props).ToDictionary(prop => prop.Name);

        Assert.Equal(4, props["Wall Shelf"].AnchorsOf(AnchorKind.Slot).Count());
        Assert.Single(props["Wall Shelf"].AnchorsOf(AnchorKind.Label));
        Assert.Equal(4, props["Dining Table"].AnchorsOf(AnchorKind.Seat).Count());
        Assert.Equal(2, props["Bunk Bed"].AnchorsOf(AnchorKind.Bed).Count());
        Assert.Equal(3, props["Bench"].AnchorsOf(AnchorKind.Seat).Count());
        // `Single` fails if the row is missing or appears twice, so the check cannot pass on an
        // empty selection.
        Assert.All(Rows.Single(row => row.Name == "Shelves").Props, shelf => Assert.Equal(4, shelf.AnchorsOf(AnchorKind.Slot).Count()));
    }

    /// <summary>
    /// The two counts just outside the allowed range.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void A_tray_holds_one_to_six_helpings(int helpings)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => CarriedProps.TrayWithFood([.. Enumerable.Repeat(FoodType.Meat, helpings)]));
    }

    /// <summary>
    /// Factories that take one size, listed by name so that each is a case of its own; the scaffold
    /// uses that size for all three of its measures.
    /// </summary>
    public static TheoryData<string, Func<float, PropModel>> SizedPieces => new()
    {
        { "bench", YardFurniture.Bench },
        { "talk circle", YardFurniture.TalkCircle },
        { "duel ring", YardFurniture.DuelRing },
        { "queue rail", KitchenFurniture.QueueRail },
        { "bar counter", RoomFurniture.BarCounter },
        { "church pew", RoomFurniture.ChurchPew },
        { "scaffold", size => BuildWorks.Scaffold(size, size, size) },
    };

    [Theory]
    [MemberData(nameof(SizedPieces))]
    public void A_piece_asked_for_at_no_size_is_refused_when_asked_for_not_when_first_drawn(string piece, Func<float, PropModel> make)
    {
        // The call itself must throw, before anyone reads `Mesh`. NaN is tried because it answers
        // false to every comparison, so a plain check for zero or less would let it through.
        foreach (var bad in (float[])[0f, -1f, float.NaN])
        {
            Assert.Throws<ArgumentOutOfRangeException>(() => make(bad));
        }

        // A small but valid size must still build, with its seats inside its bounds; pieces
        // without seats pass the last check trivially.
        var small = make(0.3f);
        Assert.True(small.Mesh.TriangleCount > 0, piece);
        Assert.All(small.AnchorsOf(AnchorKind.Seat), seat => Assert.True(small.Mesh.Bounds.Contains(seat), $"{piece}: a seat beyond its end"));
    }

    private static (PropModel Prop, bool Carried) Find(string name)
    {
        foreach (var row in Rows)
        {
            var prop = row.Props.FirstOrDefault(candidate => candidate.Name == name);
            if (prop is not null)
            {
                return (prop, row == Rows[0]);
            }
        }

        // Reached only with a name that is in no row; throwing points at the test data and avoids
        // a null reference later.
        throw new ArgumentException($"No prop named {name}");
    }

    private static HashSet<Color32> PaletteColours() =>
    [
        .. typeof(Palette).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.FieldType == typeof(Color32))
            .Select(field => (Color32)field.GetValue(null)!),
    ];

    /// <summary>
    /// The box is shrunk by the tolerance first, so a point on a face or just within it still
    /// counts as outside.
    /// </summary>
    private static bool StrictlyInside(Bounds box, Vector3 p) =>
        p.X > box.Min.X + Tolerance && p.Y > box.Min.Y + Tolerance && p.Z > box.Min.Z + Tolerance
        && p.X < box.Max.X - Tolerance && p.Y < box.Max.Y - Tolerance && p.Z < box.Max.Z - Tolerance;

    private static Bounds Grown(Bounds bounds, float by) => new(bounds.Min - new Vector3(by), bounds.Max + new Vector3(by));

    /// <summary>Whether an upward-facing triangle lies at the point's height within <paramref name="reach"/> of it across the floor.</summary>
    private static bool OnUpwardSurface(Mesh mesh, Vector3 point, float reach)
    {
        // Lets through surfaces tilted up to about 26 degrees from level.
        const float Upward = 0.9f;
        for (var i = 0; i < mesh.Positions.Length; i += 3)
        {
            if (mesh.Normals[i].Y < Upward)
            {
                continue;
            }

            var a = mesh.Positions[i];
            var b = mesh.Positions[i + 1];
            var c = mesh.Positions[i + 2];
            // The mean of the three corners, which is the exact height for a level triangle and
            // only an approximation for a tilted one.
            var height = (a.Y + b.Y + c.Y) / 3f;
            // The extra thousandth keeps a point on a triangle's edge from being lost to rounding
            // when the reach is zero.
            if (MathF.Abs(height - point.Y) <= Tolerance && FlatDistance(new(point.X, point.Z), new(a.X, a.Z), new(b.X, b.Z), new(c.X, c.Z)) <= reach + 1e-3f)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Zero inside the triangle, otherwise the distance to the nearest edge. The three cross
    /// products share a sign inside, whichever way the corners run. For (0,0), (1,0), (0,1) the
    /// point (0.25, 0.25) gives 0.25, 0.5 and 0.25 and is inside; (2, 0) gives 0, -1 and 2, so it
    /// is outside, at distance 1.
    /// </summary>
    private static float FlatDistance(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
        var d1 = Cross(b - a, p - a);
        var d2 = Cross(c - b, p - b);
        var d3 = Cross(a - c, p - c);
        var inside = (d1 >= 0f && d2 >= 0f && d3 >= 0f) || (d1 <= 0f && d2 <= 0f && d3 <= 0f);
        return inside ? 0f : MathF.Min(ToSegment(p, a, b), MathF.Min(ToSegment(p, b, c), ToSegment(p, c, a)));
    }

    private static float ToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var along = b - a;
        // Clamping keeps the nearest point between the ends: from (2, 0) to the segment
        // (0,0)-(1,0), 2 becomes 1 and the distance is 1. The tiny floor on the divisor turns a
        // segment of no length into its start point instead of dividing by zero.
        var t = Math.Clamp(Vector2.Dot(p - a, along) / MathF.Max(along.LengthSquared(), 1e-12f), 0f, 1f);
        return Vector2.Distance(p, a + along * t);
    }
}
