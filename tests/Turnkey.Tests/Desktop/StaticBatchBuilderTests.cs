/*
 * Checks how StaticBatchBuilder.Build turns placed meshes into world-space batches: grouped by
 * cell and by whether they cast shadows, split at a vertex limit, with matching corners shared and
 * material colours baked in. Triangles and At make the input, with corners that never coincide, so
 * a batch's vertex count tells directly how many triangles it holds. The last case runs CellMerger
 * over one cell's pieces and holds its output against Build's.
 */
using System.Numerics;
using Turnkey.Desktop.Rendering;
using Turnkey.Engine.Rendering;

namespace Turnkey.Tests.Desktop;

public sealed class StaticBatchBuilderTests
{
    private static Mesh Triangles(int count, Color32 color)
    {
        var positions = new Vector3[count * 3];
        for (var i = 0; i < positions.Length; i += 3)
        {
            // As i goes up by 3, each triangle starts 0.003 further along x than the one before.
            // No two corners are then equal, and n triangles keep 3n vertices even though equal
            // corners are merged.
            positions[i] = new Vector3(i, 0f, 0f) * 0.001f;
            positions[i + 1] = positions[i] + Vector3.UnitY;
            positions[i + 2] = positions[i] + Vector3.UnitX;
        }

        return new Mesh("Triangles", positions, [.. positions.Select(_ => -Vector3.UnitZ)], [.. positions.Select(_ => color)]);
    }

    private static StaticBatchBuilder.Piece At(Mesh mesh, Vector3 position, Material? material = null, bool casts = true) =>
        new(mesh, Matrix4x4.CreateTranslation(position), material ?? Material.Default, casts);

    [Fact]
    public void Pieces_in_one_room_merge_and_far_rooms_stay_apart()
    {
        var mesh = Triangles(2, Color32.White);
        var batches = StaticBatchBuilder.Build(
        [
            At(mesh, new Vector3(1f, 0f, 1f)),
            At(mesh, new Vector3(2f, 0f, 2f)),
            At(mesh, new Vector3(StaticBatchBuilder.CellSize * 3f, 0f, 1f)),
        ]);

        // Two pieces of two triangles make 2 * 2 * 3 = 12 vertices in the first cell; the piece
        // three cells away keeps its own 6.
        Assert.Equal([12, 6], batches.Select(b => b.Vertices.Length));
        Assert.True(batches[0].Bounds.Contains(new Vector3(2f, 1f, 2f)));
    }

    /// <summary>
    /// Ten triangles have 30 vertices. A limit of 9 gives 9, 9, 9 and 3; a limit of 10 gives the
    /// same, since a fourth triangle would need 12; a limit of 30 is met exactly and needs no
    /// split.
    /// </summary>
    [Theory]
    [InlineData(10, 9, new[] { 9, 9, 9, 3 })]
    [InlineData(10, 30, new[] { 30 })]
    [InlineData(10, 10, new[] { 9, 9, 9, 3 })]
    public void A_batch_splits_before_the_vertex_limit_on_whole_triangles(int triangles, int limit, int[] expected)
    {
        var batches = StaticBatchBuilder.Build([At(Triangles(triangles, Color32.White), Vector3.Zero)], limit);
        Assert.Equal(expected, batches.Select(b => b.Vertices.Length));
    }

    [Fact]
    public void The_default_limit_keeps_every_batch_in_sixteen_bit_indices()
    {
        // 30,000 triangles have 90,000 corners, more than a sixteen-bit index can reach, so they
        // cannot go into one batch.
        var batches = StaticBatchBuilder.Build([At(Triangles(30_000, Color32.White), Vector3.Zero)]);
        Assert.True(batches.Count > 1);
        Assert.All(batches, b =>
        {
            Assert.True(b.Vertices.Length <= ushort.MaxValue && b.Indices.Length % 3 == 0);
            Assert.All(b.Indices, i => Assert.True(i < b.Vertices.Length));
        });
        // The sum shows that no triangle is lost or doubled where batches are divided.
        Assert.Equal(90_000, batches.Sum(b => b.Indices.Length));
    }

    [Fact]
    public void Corners_that_match_exactly_are_shared_and_others_are_not()
    {
        var a = new Vector3(0f, 0f, 0f);
        var b = new Vector3(0f, 1f, 0f);
        var c = new Vector3(1f, 1f, 0f);
        var d = new Vector3(1f, 0f, 0f);
        var back = -Vector3.UnitZ;
        // Both triangles use a and c, so six corners come down to four vertices when position,
        // normal and colour all agree.
        var quad = new Mesh("Quad", [a, b, c, a, c, d], [back, back, back, back, back, back], [.. Enumerable.Repeat(Color32.White, 6)]);
        var creased = new Mesh("Creased", [a, b, c, a, c, d], [back, back, back, Vector3.UnitX, Vector3.UnitX, Vector3.UnitX], [.. Enumerable.Repeat(Color32.White, 6)]);

        var shared = Assert.Single(StaticBatchBuilder.Build([At(quad, Vector3.Zero)]));
        Assert.Equal(4, shared.Vertices.Length);
        // Indices 4 and 5 are the second triangle's last two corners, so they must still lead to c
        // and d in that order, or the face would change shape or winding.
        Assert.Equal([c, d], shared.Indices[4..].Select(i => shared.Vertices[i].Position));

        // Flat shading gives a corner a normal a face, so a crease keeps its corners apart.
        Assert.Equal(6, Assert.Single(StaticBatchBuilder.Build([At(creased, Vector3.Zero)])).Vertices.Length);
    }

    [Fact]
    public void The_materials_tint_and_glow_are_baked_into_the_vertices()
    {
        // Tint multiplies the mesh colour channel by channel: 200 * 128 / 255 is about 100, and a
        // zero in the tint gives 0. An emission of 1 becomes the full byte, 255.
        var lamp = new Material("Lamp") { Tint = new Color32(255, 128, 0), Emission = 1f };
        var batch = Assert.Single(StaticBatchBuilder.Build([At(Triangles(1, new Color32(200, 200, 200)), Vector3.Zero, lamp)]));
        var v = batch.Vertices[0];
        Assert.Equal((200, 100, 0, 255), (v.R, v.G, v.B, v.Emission));
    }

    [Fact]
    public void Vertices_and_normals_are_carried_into_the_world()
    {
        // The third corner (1, 0, 0) is scaled to (2, 0, 0), turned to (0, 0, -2) and moved to
        // (10, 0, -2). The normal -Z turns to -X; it must skip the translation and stay of unit
        // length.
        var mesh = Triangles(1, Color32.White);
        var turned = new StaticBatchBuilder.Piece(
            mesh, Matrix4x4.CreateScale(2f, 1f, 1f) * Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(10f, 0f, 0f), Material.Default, true);
        var v = Assert.Single(StaticBatchBuilder.Build([turned])).Vertices;
        var expected = Vector3.Transform(mesh.Positions[2], turned.LocalToWorld);
        Assert.Equal(expected.X, v[2].Position.X, 4);
        Assert.Equal(expected.Z, v[2].Position.Z, 4);
        Assert.Equal(1f, v[0].Normal.Length(), 4);
        Assert.Equal(-1f, v[0].Normal.X, 4);
    }

    [Fact]
    public void Pieces_that_cast_no_shadow_are_kept_out_of_the_casting_batches()
    {
        var mesh = Triangles(1, Color32.White);
        // Both pieces lie in the same cell with the same material, so the shadow flag alone keeps
        // them apart. The batch that casts none comes first.
        var batches = StaticBatchBuilder.Build([At(mesh, Vector3.Zero), At(mesh, Vector3.One, casts: false)]);
        Assert.Equal([false, true], batches.Select(b => b.CastsShadows));
    }

    [Fact]
    public void Flat_ground_is_left_out_of_the_bounds_the_sun_is_fitted_to()
    {
        var ground = new Mesh(
            "Ground",
            [new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 2.5f), new Vector3(2.5f, 0f, 0f)],
            [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
            [Color32.White, Color32.White, Color32.White]);
        var wall = Triangles(1, Color32.White);
        // The ground spans x from 0 to 2.5 and the wall only 1.5 to 2.5. Both share one batch,
        // whose Bounds covers the two, while RaisedBounds keeps to the wall.
        var batch = Assert.Single(StaticBatchBuilder.Build([At(ground, Vector3.Zero), At(wall, new Vector3(1.5f, 0f, 0.5f))]));

        Assert.Equal(2.5f, batch.Bounds.Size.X, 3);
        Assert.True(batch.RaisedBounds.Size.X < 2f && batch.RaisedBounds.Contains(new Vector3(2f, 0.5f, 0.5f)));
    }

    [Fact]
    public void A_large_mesh_falls_apart_by_cell_under_each_triangles_centre_with_what_stands_tall_or_runs_long_kept_apart()
    {
        var size = StaticBatchBuilder.CellSize;
        // An upright triangle half a metre wide has its centre a third of that, about 0.17, past
        // x. Starting at size - 0.3, it is centred at size - 0.13, still in the first cell, though
        // it reaches size + 0.2.
        Vector3[] Upright(float x, float z, float height) => [new(x, 0f, z), new(x, height, z), new(x + 0.5f, 0f, z)];
        // Only two metres high but more than two cells long, so it is set apart for its length,
        // not its height. Left with the others, it would stretch the first cell's box far along z.
        Vector3[] longFace = [new(0.5f, 0f, 0.5f), new(0.5f, 2f, 0.5f), new(0.5f, 0f, 2.5f * size)];
        Vector3[] positions =
            [.. Upright(0.2f, 0.2f, 2f), .. Upright(size + 0.2f, 0.2f, 2f), .. Upright(size - 0.3f, 0.2f, 2f), .. Upright(0.4f, 0.4f, 5f), .. longFace];
        var room = new Mesh("Room", positions, [.. positions.Select(_ => -Vector3.UnitZ)], [.. positions.Select(_ => Color32.White)]);

        var batches = StaticBatchBuilder.Build([At(room, Vector3.Zero)], tallAbove: 3f);

        // The third triangle straddles the cells' edge; its centre lies in the first cell, which keeps a tight box.
        Assert.Equal([6, 3, 3, 3], batches.Select(b => b.Indices.Length));
        // The batches come as the first cell's ordinary triangles, then its tall one, then its
        // long one, and last the neighbouring cell's.
        Assert.True(batches[0].Bounds.Max.Y <= 2f && batches[0].Bounds.Max.X > size && batches[0].Bounds.Max.Z < size);
        Assert.True(batches[1].Bounds.Max.Y >= 5f && batches[1].Bounds.Max.X < size);
        Assert.True(batches[2].Bounds.Max.Z > 2f * size);
        Assert.True(batches[3].Bounds.Min.X >= size);
    }

    [Fact]
    public void A_cell_merged_again_gives_what_the_builder_gives_and_allocates_next_to_nothing()
    {
        var door = Triangles(300, new Color32(90, 120, 200));
        var lamp = new Material("Lamp") { Emission = 1f };
        StaticBatchBuilder.Piece[] pieces =
        [
            At(door, new Vector3(0.5f, 0f, 1f)),
            At(door, new Vector3(1f, 2.5f, 1f), lamp),
            At(Triangles(40, Color32.White), new Vector3(1f, 0f, 2f), casts: false),
        ];
        var merger = new CellMerger();
        var merged = new List<(int Vertices, int Indices, bool Casts, Bounds Bounds)>();
        // The sink notes only lengths, bounds and the shadow flag, which is all the comparison
        // needs.
        BatchSink keep = (vertices, indices, bounds, casts, _) => merged.Add((vertices.Length, indices.Length, casts, bounds));

        merger.Merge(pieces, 3f, keep);
        var built = StaticBatchBuilder.Build(pieces, tallAbove: 3f);
        // Both sides are sorted, so the merger may hand over its batches in another order than
        // Build.
        Assert.Equal(
            built.Select(b => (b.Vertices.Length, b.Indices.Length, b.CastsShadows)).Order(),
            merged.Select(m => (m.Vertices, m.Indices, m.Casts)).Order());
        // The raised door spans y from 2.5 to 3.5, above the 3 metre mark, so it must come out
        // separately from the door on the floor.
        Assert.Contains(merged, m => m.Bounds.Min.Y > 2.4f && m.Casts);

        merged.Clear();
        // The first Merge has already grown whatever buffers it keeps, and Clear leaves the list
        // its capacity, so this measures a repeat merge alone. The count is per thread, so tests
        // running beside it do not add to it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        merger.Merge(pieces, 3f, keep);
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 1024);
        Assert.Equal(built.Count, merged.Count);
    }
}
