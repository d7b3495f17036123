/*
 * Checks how a prisoner's figure is put together from named pieces into one skinned mesh. Body
 * builds a man in a scene, Show chooses his visible pieces, and Figure.PartsChanged then picks or
 * composes the mesh for that look. PrisonerFigureCache is shared between all figures, so equal
 * looks get the same mesh instance. A change of visibility or material is therefore always
 * followed by PartsChanged before the mesh is read.
 */
using Turnkey.Content.People;
using Turnkey.Engine.Animation;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Prisoners.Skin;

namespace Turnkey.Tests.Content.People;

public sealed class PrisonerFigureTests
{
    /// <summary>Twenty prisoners and the prison share a scene of 60,000 triangles; this is the most a man with everything on may take.</summary>
    private const int MaxTriangles = 1450;

    [Fact]
    public void Prisoners_who_look_alike_share_one_mesh_and_a_change_of_look_makes_another_in_one_draw()
    {
        using var loop = new EngineLoop();
        var first = Body(loop, "First");
        var second = Body(loop, "Second");
        Show(first, "ThinBody", "ThinHands", "ThinShoulders", "ThinLegs", "ThinHead", "Hair3", "Nose2", "Eyebrows2");
        // The cache is static and may already hold looks from other tests, so its count is
        // compared with this reading and not with a fixed number.
        var composed = PrisonerFigureCache.Count;
        Show(second, "ThinBody", "ThinHands", "ThinShoulders", "ThinLegs", "ThinHead", "Hair3", "Nose2", "Eyebrows2");
        Assert.Same(first.Figure.Mesh, second.Figure.Mesh);
        Assert.Equal(composed, PrisonerFigureCache.Count);

        second.SkinChanger.FatHead.Material = PrisonerBodyMaterials.SkinColors[4];
        second.SkinChanger.ThinHead.Material = PrisonerBodyMaterials.SkinColors[4];
        second.Figure.PartsChanged();
        Assert.NotSame(first.Figure.Mesh, second.Figure.Mesh);
        // The new look must not leave the former renderer drawing: one enabled, living renderer
        // means one draw per man.
        Assert.Single(second.Figure.GameObject.Components.OfType<SkinnedMeshRenderer>(), r => r.Enabled && !r.IsDestroyed);

        // Back to the first look: the mesh already made is taken again.
        second.SkinChanger.ThinHead.Material = null;
        // FatHead still has its new material here, yet the first mesh returns, so a hidden piece's
        // material must not count towards the look.
        second.Figure.PartsChanged();
        Assert.Same(first.Figure.Mesh, second.Figure.Mesh);
    }

    [Fact]
    public void A_material_tints_its_piece_and_leaves_the_fixed_colours_alone()
    {
        using var loop = new EngineLoop();
        var body = Body(loop, "Tinted");
        Show(body, "MuscleLegs");
        // The colours are copied into a set before the tint, since the figure's mesh is replaced
        // on the next change.
        var plain = body.Figure.Mesh!.Colors.ToHashSet();
        body.SkinChanger.MuscleLegs.Material = PrisonerBodyMaterials.Jeans;
        body.Figure.PartsChanged();
        var jeans = body.Figure.Mesh!.Colors.ToHashSet();

        Assert.Contains(PrisonerBodyMaterials.Jeans.Tint, jeans);
        Assert.DoesNotContain(PrisonerBodyMaterials.Jeans.Tint, plain);
        Assert.Contains(Turnkey.Content.Tuning.Palette.PrisonerShoe, jeans);
    }

    [Fact]
    public void Every_build_with_its_biggest_hair_stays_within_its_share_of_the_scene()
    {
        using var loop = new EngineLoop();
        var body = Body(loop, "Biggest");
        // Three builds with five hairs give fifteen looks, each wearing the tail, nose, eyebrows
        // and gloves as well.
        foreach (var build in new[] { "Fat", "Muscle", "Thin" })
        {
            foreach (var hair in new[] { "Hair2", "Hair3", "Hair5", "Hair6", "Hair7" })
            {
                Show(body, $"{build}Body", $"{build}Hands", $"{build}Shoulders", $"{build}Legs", $"{build}Head", hair, "HairTail", "Nose4", "Eyebrows2", "BoxingGloves");
                var mesh = body.Figure.Mesh!;
                // The lower bound catches a figure whose pieces went missing, which would
                // otherwise pass easily as a light mesh.
                Assert.InRange(mesh.TriangleCount, 400, MaxTriangles);
                Assert.NotNull(mesh.Skin);
                // Bone indices count from 0, so the highest valid one is BoneCount - 1.
                Assert.All(mesh.Skin.BoneIndices, index => Assert.InRange(index, 0, PrisonerBodySkeleton.Skeleton.BoneCount - 1));
            }
        }
    }

    [Fact]
    public void A_man_keeps_his_height_and_number_when_he_changes_his_clothes()
    {
        using var loop = new EngineLoop();
        var body = Body(loop, "Changing");
        Show(body, "FatBody", "FatHands", "FatShoulders", "FatLegs", "FatHead", "Hair4", "Nose3", "Eyebrows3");
        var inPrison = PrisonerFigureLook.Of(body.Pieces);
        var height = body.Figure.Height;
        // Only the body piece differs from the first outfit, so the key must change while the
        // number and height stay.
        Show(body, "FatTshirtBody", "FatHands", "FatShoulders", "FatLegs", "FatHead", "Hair4", "Nose3", "Eyebrows3");
        var own = PrisonerFigureLook.Of(body.Pieces);

        Assert.NotEqual(inPrison.Key, own.Key);
        Assert.Equal(inPrison.Number, own.Number);
        Assert.Equal(height, body.Figure.Height);
        Assert.InRange(height, PrisonerFigureBuild.Fat.ShortestHeight, PrisonerFigureBuild.Fat.TallestHeight);
        // The height is applied as the root bone's Y scale: a man 1.8 tall has a root scaled to
        // 1.8, to four decimals.
        Assert.Equal(height, body.Animator.Bone(PrisonerBodySkeleton.Root).LocalScale.Y, 4);
    }

    [Fact]
    public void Every_piece_the_skin_changer_names_is_modelled_and_handed_over()
    {
        using var loop = new EngineLoop();
        var body = Body(loop, "Named");
        Assert.Equal(PrisonerBody.PieceOrder, body.Pieces.Select(p => p.Name));
        Assert.All(body.Pieces, piece => Assert.True(PrisonerFigurePieces.All.ContainsKey(piece.Name), piece.Name));
        // Together with the name check above, equal counts mean that no modelled piece is left out
        // of the body, provided the names are distinct.
        Assert.Equal(PrisonerFigurePieces.All.Count, body.Pieces.Count);
        Assert.Same(body.SkinChanger.FatHands, body.SkinChanger.GetHandsMeshRenderer(BodyStyle.Fat));
        Assert.All(Enum.GetValues<HairColor>(), color => Assert.NotNull(body.SkinChanger.GetHairColor(color)));
        Assert.All(Enum.GetValues<SkinColor>(), color => Assert.NotNull(body.SkinChanger.GetSkinColor(color)));
        Assert.True(body.RightFistPoint.IsChildOf(body.Animator.Bone(PrisonerBodySide.Right.Forearm)));
        Assert.True(body.Containers.TrayContainer.IsChildOf(body.Animator.Bone(PrisonerBodySkeleton.Held)));
        Assert.All(body.HitPoints, point => Assert.Equal(4, point.ChildCount));
    }

    /// <summary>
    /// Builds the body before its object joins the active scene, so the figure is complete when the
    /// scene receives it.
    /// </summary>
    private static PrisonerBodyParts Body(EngineLoop loop, string name)
    {
        var prisoner = new GameObject(name);
        var body = PrisonerBody.Build(prisoner);
        loop.Scenes.Active.AddRoot(prisoner);
        return body;
    }

    /// <summary>
    /// Sets every piece on or off, so nothing from an earlier look stays visible, though materials
    /// do carry over. A name matching no piece is ignored without an error. PartsChanged comes
    /// once, after the loop, so no half-changed look is composed.
    /// </summary>
    private static void Show(PrisonerBodyParts body, params string[] shown)
    {
        foreach (var piece in body.Pieces)
        {
            piece.IsVisible = shown.Contains(piece.Name);
        }

        body.Figure.PartsChanged();
    }
}
