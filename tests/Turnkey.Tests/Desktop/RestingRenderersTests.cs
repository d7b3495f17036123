/*
 * Drives RestingRenderers through frames, one Update each, and checks which renderers it holds
 * awake and which it hands over to the static batch of their cell. Update compares the renderers
 * it is given with what it saw before, then reports through Awake, Left, Changed and ChangedCells;
 * the caller rebuilds the changed cells from CollectCell and calls ClearChangedCells. The later
 * cases pass those results on: awake renderers to view culling, and changed boxes to
 * MovingShadows, which turns them into shadow map patches and picks the casters to redraw there.
 */
using System.Numerics;
using Turnkey.Desktop.Rendering;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;

namespace Turnkey.Tests.Desktop;

public sealed class RestingRenderersTests
{
    /// <summary>
    /// One triangle is enough, since its corners reach every side of the box from (-0.5, 0, -0.5)
    /// to (0.5, 1, 0.5), and the cases depend on that box alone.
    /// </summary>
    private static readonly Mesh Cube = new(
        "Cube",
        [new Vector3(-0.5f, 0f, -0.5f), new Vector3(-0.5f, 1f, 0.5f), new Vector3(0.5f, 1f, 0.5f)],
        [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
        [Color32.White, Color32.White, Color32.White]);

    private static readonly Bounds Level = new(new Vector3(-50f, 0f, -50f), new Vector3(50f, 10f, 50f));

    /// <summary>
    /// Seen from straight above, X and Z alone decide where a box falls on the map; height changes
    /// only its depth.
    /// </summary>
    private static readonly Matrix4x4 StraightDown = SunShadowFit.WorldToLightClip(-Vector3.UnitY, Level);

    /// <summary>
    /// Props made without a material share Material.Default, so a case that changes a material's
    /// values must pass its own.
    /// </summary>
    private static MeshRenderer Prop(Vector3 position, Material? material = null)
    {
        var renderer = new GameObject("Prop").Add(new MeshRenderer { Mesh = Cube, Material = material ?? Material.Default });
        renderer.Transform.Position = position;
        return renderer;
    }

    /// <summary>
    /// The same list goes in each time, so whatever the caller changed beforehand is seen as a
    /// change in the first Update and as stillness in the rest.
    /// </summary>
    private static void Frames(RestingRenderers moving, IReadOnlyList<MeshRenderer> renderers, int count)
    {
        for (var i = 0; i < count; i++)
        {
            moving.Update(renderers);
        }
    }

    private static List<StaticBatchBuilder.Piece> Cell(RestingRenderers moving, (int X, int Z) cell)
    {
        var pieces = new List<StaticBatchBuilder.Piece>();
        moving.CollectCell(cell, pieces);
        return pieces;
    }

    [Fact]
    public void A_still_renderer_joins_its_cells_batch_leaves_it_when_it_moves_and_rejoins_when_it_rests()
    {
        var door = Prop(new Vector3(1f, 0f, 1f));
        var chair = Prop(new Vector3(2.5f, 0f, 2f));
        MeshRenderer[] renderers = [door, chair];
        var moving = new RestingRenderers();

        // The first Update only meets the renderers, so after RestFrames of them they are still
        // one short of resting; the next Update settles both.
        Frames(moving, renderers, RestingRenderers.RestFrames);
        Assert.Equal(2, moving.Awake.Count);
        Assert.Empty(moving.ChangedCells);

        moving.Update(renderers);
        Assert.Empty(moving.Awake);
        // Both props stand in cell (0, 0), which is listed once although two renderers joined it.
        Assert.Equal([(0, 0)], moving.ChangedCells);
        Assert.Equal(2, Cell(moving, (0, 0)).Count);
        moving.ClearChangedCells();

        // Taken before the move, because Left reports the box where the renderer rested, not the
        // one it has now.
        var restingBox = door.Mesh.Bounds.Transformed(door.Transform.LocalToWorld);
        door.Transform.Position += Vector3.UnitX;
        moving.Update(renderers);
        Assert.Equal([door], moving.Awake.Select(a => a.Renderer));
        Assert.Equal([restingBox], moving.Left);
        Assert.Equal([(0, 0)], moving.ChangedCells);
        // The cell has to be merged again without the door, or it would be drawn twice: once in
        // the batch and once awake.
        Assert.Equal([chair.Mesh], Cell(moving, (0, 0)).Select(p => p.Mesh));
        moving.ClearChangedCells();

        // The Update that saw the move counts as the first frame, so RestFrames - 1 more leave the
        // door awake and one further puts it to rest.
        Frames(moving, renderers, RestingRenderers.RestFrames - 1);
        Assert.Single(moving.Awake);
        Assert.Empty(moving.Left);
        Assert.Empty(moving.ChangedCells);
        moving.Update(renderers);
        Assert.Empty(moving.Awake);
        Assert.Equal([(0, 0)], moving.ChangedCells);
        var rejoined = Cell(moving, (0, 0));
        Assert.Equal(2, rejoined.Count);
        // The door went from x = 1 to x = 2, so the piece must carry the new transform and not the
        // one it first rested with.
        Assert.Contains(rejoined, p => p.LocalToWorld.Translation == new Vector3(2f, 0f, 1f));
    }

    /// <summary>
    /// The four props stand in four different cells, so each cause shows up as a cell of its own in
    /// ChangedCells.
    /// </summary>
    [Fact]
    public void A_changed_look_a_new_colour_a_pulsing_glow_or_a_removal_takes_a_renderer_out_of_its_batch()
    {
        var lamp = new Material("Lamp");
        var paint = new Material("Paint");
        var recoloured = Prop(new Vector3(StaticBatchBuilder.CellSize + 1f, 0f, StaticBatchBuilder.CellSize + 1f), paint);
        var swapped = Prop(new Vector3(1f, 0f, 1f));
        var pulsing = Prop(new Vector3(StaticBatchBuilder.CellSize + 1f, 0f, 1f), lamp);
        var removed = Prop(new Vector3(1f, 0f, StaticBatchBuilder.CellSize + 1f));
        var moving = new RestingRenderers();
        Frames(moving, [swapped, pulsing, removed, recoloured], RestingRenderers.RestFrames + 1);
        Assert.Empty(moving.Awake);
        moving.ClearChangedCells();

        // One renderer gets another material, while lamp and paint are altered in place. Comparing
        // material references alone would miss the last two.
        swapped.Material = new Material("Painted") { Tint = new Color32(200, 10, 10) };
        lamp.EmissionColor = new Color32(255, 200, 0);
        paint.Tint = new Color32(250, 160, 110);
        // The removed prop is simply absent from the list; there is no separate call to report it.
        moving.Update([swapped, pulsing, recoloured]);

        Assert.Equal([swapped, pulsing, recoloured], moving.Awake.Select(a => a.Renderer));
        Assert.Equal([(0, 0), (0, 1), (1, 0), (1, 1)], moving.ChangedCells.Order());
        // A removed renderer is in no later list, so its last box has to come through Changed for
        // its shadow to be wiped.
        Assert.Contains(removed.Mesh.Bounds.Transformed(removed.Transform.LocalToWorld), moving.Changed);
        Assert.Equal(4, moving.Left.Count);

        // A glow that pulses never rests; the repainted and recoloured ones do, with their new colours.
        Frames(moving, [swapped, pulsing, recoloured], RestingRenderers.RestFrames * 2);
        // The glow was set just once, before these frames, yet its renderer is still awake after
        // RestFrames * 2 of them, twice what the others needed at most.
        Assert.Equal([pulsing], moving.Awake.Select(a => a.Renderer));
    }

    [Fact]
    public void The_resting_members_of_a_cell_can_be_drawn_one_by_one_until_it_is_merged_again()
    {
        var gate = Prop(new Vector3(1f, 0f, 1f));
        var lockBox = Prop(new Vector3(2f, 0f, 1f));
        var elsewhere = Prop(new Vector3(StaticBatchBuilder.CellSize * 2f, 0f, 1f));
        MeshRenderer[] renderers = [gate, lockBox, elsewhere];
        var moving = new RestingRenderers();
        Frames(moving, renderers, RestingRenderers.RestFrames + 1);
        moving.ClearChangedCells();

        // The move wakes the gate and marks cell (0, 0). The lock box stays at rest there and
        // would vanish with the outdated batch unless drawn singly; the third prop's cell is
        // untouched, so it is not collected.
        gate.Transform.Position += Vector3.UnitZ * 0.5f;
        moving.Update(renderers);
        var members = new List<AwakeRenderer>();
        foreach (var cell in moving.ChangedCells)
        {
            moving.CollectCellMembers(cell, members);
        }

        Assert.Equal([lockBox], members.Select(m => m.Renderer));
        Assert.Equal(lockBox.Mesh.Bounds.Transformed(lockBox.Transform.LocalToWorld), members[0].Bounds);
    }

    [Fact]
    public void Awake_renderers_outside_the_view_are_not_drawn()
    {
        var ahead = Prop(new Vector3(0f, 0f, 10f));
        var behind = Prop(new Vector3(0f, 0f, -10f));
        var aside = Prop(new Vector3(60f, 0f, 10f));
        var beyondFar = Prop(new Vector3(0f, 0f, 500f));
        var moving = new RestingRenderers();
        // A single Update leaves all four awake, which is what puts them before the view test.
        moving.Update([ahead, behind, aside, beyondFar]);

        var view = Matrix4x4.CreateLookAtLeftHanded(new Vector3(0f, 1f, 0f), new Vector3(0f, 1f, 1f), Vector3.UnitY);
        var projection = GlSpace.ToGlProjection(Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(MathF.PI / 3f, 16f / 9f, 0.1f, 200f));
        var visible = new List<MeshRenderer>();
        // With row vectors the view comes first in the product. The occlusion has no walls, so the
        // frustum alone decides: at depth 10 it is about 10.3 wide each side, and it ends at 200.
        RestingRenderers.CollectVisible(moving.Awake, new Frustum(view * projection), new WallOcclusion(), visible);

        Assert.Equal([ahead], visible);
    }

    [Fact]
    public void The_moving_shadow_patches_cover_only_what_moved_and_redraw_only_casters_they_touch()
    {
        var carried = Prop(new Vector3(-20f, 0f, -20f));
        var near = Prop(new Vector3(-20.5f, 0f, -20f));
        var far = Prop(new Vector3(20f, 0f, 20f));
        var outside = Prop(new Vector3(400f, 0f, 0f));
        MeshRenderer[] renderers = [carried, near, far, outside];
        var moving = new RestingRenderers();
        var patches = new List<ShadowRegion>();
        moving.Update(renderers);
        // This second Update finds nothing moved, so Changed yields no patch.
        moving.Update(renderers);
        MovingShadows.Patches(moving.Changed, StraightDown, [], patches);
        Assert.Empty(patches);

        var before = carried.Mesh.Bounds.Transformed(carried.Transform.LocalToWorld);
        carried.Transform.Position += new Vector3(0f, 0f, 0.5f);
        moving.Update(renderers);
        MovingShadows.Patches(moving.Changed, StraightDown, [], patches);
        var after = carried.Mesh.Bounds.Transformed(carried.Transform.LocalToWorld);
        // The boxes before and after overlap, z from -20.5 to -19.5 and from -20 to -19, so they
        // give one patch that both wipes the old shadow and takes the new one.
        Assert.Equal([ShadowRegion.Of(before, StraightDown, ShadowMap.Size).Union(ShadowRegion.Of(after, StraightDown, ShadowMap.Size))], patches);
        Assert.True((patches[0].X1 - patches[0].X0) * (patches[0].Y1 - patches[0].Y0) < ShadowMap.Size * ShadowMap.Size / 100);

        var casters = new List<MeshRenderer>();
        MovingShadows.CastersIn(moving.Awake, StraightDown, patches, casters);
        // The near prop has not moved, but its box reaches into the patch, and redrawing the patch
        // without it would cut its shadow. It must still be awake after three Updates, so
        // RestFrames has to be at least 3.
        Assert.Equal([carried, near], casters);

        // Things moving far apart keep patches of their own, rather than one over the whole map between them.
        var farAway = ShadowRegion.Of(far.Mesh.Bounds.Transformed(far.Transform.LocalToWorld), StraightDown, ShadowMap.Size);
        MovingShadows.Patches(moving.Changed, StraightDown, [farAway], patches);
        Assert.Equal(2, patches.Count);
        casters.Clear();
        MovingShadows.CastersIn(moving.Awake, StraightDown, patches, casters);
        Assert.Equal([carried, near, far], casters);

        casters.Clear();
        // Even a patch over the whole map leaves out the prop at x = 400, which lies beyond the
        // Level that the map covers.
        MovingShadows.CastersIn(moving.Awake, StraightDown, [ShadowRegion.Whole(ShadowMap.Size)], casters);
        Assert.DoesNotContain(outside, casters);
        Assert.Equal(3, casters.Count);
    }

    [Fact]
    public void A_patch_that_bridges_two_others_joins_all_three_and_empty_ones_are_dropped()
    {
        var patches = new List<ShadowRegion>();
        // The last region overlaps the first two, which do not touch each other: together they
        // span (0, 0) to (110, 110). The one starting at x = 200 stays alone, and comes first in
        // the result because the joined patch is placed after it.
        ShadowRegion[] extra = [new(0, 0, 10, 10), new(100, 100, 110, 110), ShadowRegion.None, new(200, 0, 210, 10), new(5, 5, 105, 105)];
        MovingShadows.Patches([], StraightDown, extra, patches);

        Assert.Equal([new ShadowRegion(200, 0, 210, 10), new ShadowRegion(0, 0, 110, 110)], patches);
    }
}
