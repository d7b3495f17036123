/*
 * Dresses a prisoner through his skin changer and checks which pieces are visible and which
 * materials they carry. SetSkin chooses build, face, hair and colours, and SetClothesType then
 * decides between the prison body and his own clothes without the look being given again. The
 * second test covers the temporary extras, bandages and boxing gloves, which have to come off
 * without leaving a trace. The stage is not stepped, so the changes must take effect within the
 * calls themselves.
 */
using System.Numerics;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Skin;
using Turnkey.Tests.Game.Player.Interaction;

namespace Turnkey.Tests.Game.Prisoners.Skin;

/// <summary>A template prisoner's skin changer showing his look: which pieces show, in which colours and clothes.</summary>
public sealed class PrisonerSkinChangerTests : IDisposable
{
    private readonly InteractionStage stage = new();
    private readonly PrisonerSkinChanger skin;

    public PrisonerSkinChangerTests() => skin = stage.Prisoner(new Vector3(0f, 0f, 2f)).Prisoner.SkinChanger;

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_fat_man_in_his_own_clothes_shows_the_fat_tshirt_and_jeans_and_no_prison_body()
    {
        // The boolean is the hair tail: false here keeps HairTail out of the visible hair, and
        // true in the other test shows it.
        skin.SetSkin(new PrisonerSkin(BodyStyle.Fat, EyebrowsStyle.Eyebrows2, HairStyle.Hair5, HeadStyle.FatHead, NoseStyle.Nose3, false, SkinColor.SkinColor3, HairColor.HairColor6));
        skin.SetClothesType(ClothesType.NonPrison);

        // Shown keeps the order of its arguments, so the expected list must follow that order as
        // well as name the right pieces.
        Assert.Equal([skin.FatTshirtBody, skin.FatHands, skin.FatShoulders, skin.FatLegs], Shown(
            skin.FatBody, skin.MuscleBody, skin.ThinBody, skin.FatTshirtBody, skin.MuscleTshirtBody, skin.ThinTshirtBody,
            skin.FatHands, skin.FatShoulders, skin.FatLegs, skin.MuscleHands, skin.MuscleLegs, skin.ThinHands, skin.ThinLegs));
        Assert.Equal([skin.Eyebrows2], Shown(skin.Eyebrows1, skin.Eyebrows2, skin.Eyebrows3));
        Assert.Equal([skin.Hair5], Shown(skin.Hair1, skin.Hair2, skin.Hair3, skin.Hair4, skin.Hair5, skin.Hair6, skin.Hair7, skin.Hair8, skin.HairTail));
        Assert.Equal([skin.Nose3], Shown(skin.Nose1, skin.Nose2, skin.Nose3, skin.Nose4));
        Assert.Same(skin.JeansMaterial, skin.FatLegs.Material);
        // Materials go to hidden pieces too. The thin legs, first nose, first hair and third
        // eyebrows are not showing, yet they carry the chosen jeans, skin and hair colours.
        Assert.Same(skin.JeansMaterial, skin.ThinLegs.Material);
        Assert.Same(skin.SkinColor3, skin.FatHead.Material);
        Assert.Same(skin.SkinColor3, skin.Nose1.Material);
        Assert.Same(skin.HairsColor6, skin.Hair1.Material);
        Assert.Same(skin.HairsColor6, skin.Eyebrows3.Material);

        // Back in prison clothes the same look stays, on the prison body.
        skin.SetClothesType(ClothesType.InPrison);
        // Only the clothes type was changed, so the visible body and leg material switch while the
        // hair and skin colour from SetSkin remain.
        Assert.True(skin.FatBody.IsVisible);
        Assert.False(skin.FatTshirtBody.IsVisible);
        Assert.Same(skin.PrisonClothesMaterial, skin.FatLegs.Material);
        Assert.True(skin.Hair5.IsVisible);
        Assert.Equal(SkinColor.SkinColor3, skin.Skin.SkinColor);
    }

    [Fact]
    public void Bandages_wrap_the_build_s_hands_and_come_off_to_their_own_colour_and_the_gloves_show_and_hide()
    {
        skin.SetSkin(new PrisonerSkin(BodyStyle.Muscle, default, default, HeadStyle.MuscleHead, default, true, SkinColor.SkinColor5, default));
        // The material is remembered before bandaging, so the later check proves that the very
        // same instance comes back and not just one of a similar colour.
        var before = skin.MuscleHandsMeshRenderer.Material;
        skin.SetBandageActive(true);
        Assert.Same(skin.BandageMaterial, skin.MuscleHandsMeshRenderer.Material);
        skin.SetBandageActive(false);
        Assert.Same(before, skin.MuscleHandsMeshRenderer.Material);
        Assert.True(skin.HairTail.IsVisible);

        skin.SetBoxingGlovesActive(true);
        Assert.True(skin.BoxingGloves.IsVisible);
        skin.SetBoxingGlovesActive(false);
        Assert.False(skin.BoxingGloves.IsVisible);
        // A value with no matching colour or build gives null instead of an exception, so callers
        // of these two lookups have to allow for null.
        Assert.Null(skin.GetSkinColor((SkinColor)99));
        Assert.Null(skin.GetHandsMeshRenderer((BodyStyle)99));
    }

    /// <summary>
    /// Filters the given parts down to the visible ones. Parts that are not passed in go unchecked,
    /// so a new piece must be added to the calls by hand.
    /// </summary>
    private static PrisonerSkinPart[] Shown(params PrisonerSkinPart[] parts) => [.. parts.Where(part => part.IsVisible)];
}
