/*
 * Turns a PrisonerSkin and a clothes type into visibility and materials on a fixed set of figure
 * pieces. SetSkin and SetClothesType store their value and run UpdateSkin, which writes the build,
 * clothes, face and hair pieces afresh and then remembers the hands piece of the build with its
 * material. SetBandageActive works on that remembered pair, so it needs an UpdateSkin before it.
 * The boxing gloves stand apart: only SetBoxingGlovesActive touches them.
 */
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;

namespace Turnkey.Game.Prisoners.Skin;

/// <summary>
/// Shows a prisoner's look on his figure: which pieces show and in which colours, in prison clothes or his own,
/// with the bandage and boxing-glove extras. Every change is told to the figure once, which makes its mesh again.
/// </summary>
public sealed class PrisonerSkinChanger : Component
{
    /// <summary>
    /// Every enum starts at its zero value, such as Hair1, FatHead and Nose1; UpdateSkin applies
    /// this look if it runs before SetSkin.
    /// </summary>
    private PrisonerSkin _skin = new(default, default, default, default, default, false, default, default);
    private ClothesType _clothesType = ClothesType.InPrison;
    /// <summary>
    /// The hands piece of the build last applied; null until UpdateSkin has run.
    /// </summary>
    private PrisonerSkinPart? _handsMeshRenderer;
    /// <summary>
    /// The hands' material as UpdateSkin left it, put back when the bandage comes off.
    /// </summary>
    private Material? _defaultMaterial;

    /// <summary>The drawn body the pieces belong to.</summary>
    public required IPrisonerFigure Figure { get; init; }

    public required PrisonerSkinPart FatBody { get; init; }

    public required PrisonerSkinPart FatHands { get; init; }

    public required PrisonerSkinPart FatShoulders { get; init; }

    public required PrisonerSkinPart FatLegs { get; init; }

    public required PrisonerSkinPart MuscleBody { get; init; }

    public required PrisonerSkinPart MuscleHands { get; init; }

    public required PrisonerSkinPart MuscleShoulders { get; init; }

    public required PrisonerSkinPart MuscleLegs { get; init; }

    public required PrisonerSkinPart ThinBody { get; init; }

    public required PrisonerSkinPart ThinHands { get; init; }

    public required PrisonerSkinPart ThinShoulders { get; init; }

    public required PrisonerSkinPart ThinLegs { get; init; }

    /// <summary>The orange of prison clothes, on the legs of every build.</summary>
    public required Material PrisonClothesMaterial { get; init; }

    /// <summary>
    /// Takes the place of FatBody whenever the clothes type is anything but InPrison.
    /// </summary>
    public required PrisonerSkinPart FatTshirtBody { get; init; }

    public required PrisonerSkinPart MuscleTshirtBody { get; init; }

    public required PrisonerSkinPart ThinTshirtBody { get; init; }

    /// <summary>The legs in the prisoner's own clothes.</summary>
    public required Material JeansMaterial { get; init; }

    public required PrisonerSkinPart Eyebrows1 { get; init; }

    public required PrisonerSkinPart Eyebrows2 { get; init; }

    public required PrisonerSkinPart Eyebrows3 { get; init; }

    public required PrisonerSkinPart Hair1 { get; init; }

    public required PrisonerSkinPart Hair2 { get; init; }

    public required PrisonerSkinPart Hair3 { get; init; }

    public required PrisonerSkinPart Hair4 { get; init; }

    public required PrisonerSkinPart Hair5 { get; init; }

    public required PrisonerSkinPart Hair6 { get; init; }

    public required PrisonerSkinPart Hair7 { get; init; }

    public required PrisonerSkinPart Hair8 { get; init; }

    public required PrisonerSkinPart HairTail { get; init; }

    public required PrisonerSkinPart FatHead { get; init; }

    public required PrisonerSkinPart MuscleHead { get; init; }

    public required PrisonerSkinPart ThinHead { get; init; }

    public required PrisonerSkinPart Nose1 { get; init; }

    public required PrisonerSkinPart Nose2 { get; init; }

    public required PrisonerSkinPart Nose3 { get; init; }

    public required PrisonerSkinPart Nose4 { get; init; }

    public required Material HairsColor1 { get; init; }

    public required Material HairsColor2 { get; init; }

    public required Material HairsColor3 { get; init; }

    public required Material HairsColor4 { get; init; }

    public required Material HairsColor5 { get; init; }

    public required Material HairsColor6 { get; init; }

    public required Material HairsColor7 { get; init; }

    public required Material SkinColor1 { get; init; }

    public required Material SkinColor2 { get; init; }

    public required Material SkinColor3 { get; init; }

    public required Material SkinColor4 { get; init; }

    public required Material SkinColor5 { get; init; }

    public required Material SkinColor6 { get; init; }

    /// <summary>
    /// The piece whose material the bandage replaces on a thin build; GetHandsMeshRenderer chooses
    /// it.
    /// </summary>
    public required PrisonerSkinPart ThinHandsMeshRenderer { get; init; }

    public required PrisonerSkinPart MuscleHandsMeshRenderer { get; init; }

    public required PrisonerSkinPart FatHandsMeshRenderer { get; init; }

    /// <summary>
    /// One piece shared by the three builds, so showing it does not depend on the body style.
    /// </summary>
    public required PrisonerSkinPart BoxingGloves { get; init; }

    /// <summary>Wrapped hands, for the bars and the barbell once he has bandages.</summary>
    public required Material BandageMaterial { get; init; }

    public PrisonerSkin Skin => _skin;

    public ClothesType ClothesType => _clothesType;

    public void SetSkin(PrisonerSkin skin)
    {
        // Keeps a copy, so Skin returns an equal record but not the caller's instance; a null skin
        // throws here before any piece has changed.
        _skin = skin with { };
        UpdateSkin();
    }

    /// <summary>Own clothes for newcomers and those released, prison clothes otherwise; the look is applied again.</summary>
    public void SetClothesType(ClothesType type)
    {
        _clothesType = type;
        UpdateSkin();
    }

    /// <summary>
    /// RandomStyle passes false for the hair tail, so a random look hides it.
    /// </summary>
    public void SetRandomSkin() => SetSkin(PrisonerSkin.RandomStyle());

    /// <summary>
    /// Writes shown and hidden pieces alike, so nothing of an earlier look has to be undone first.
    /// </summary>
    public void UpdateSkin()
    {
        var build = _skin.BodyStyle;
        var inPrison = _clothesType == ClothesType.InPrison;
        // Build and clothes together pick one of six torsos: a fat prisoner in prison clothes
        // shows FatBody, and in any other clothes type FatTshirtBody, with the other five hidden.
        FatBody.IsVisible = build == BodyStyle.Fat && inPrison;
        MuscleBody.IsVisible = build == BodyStyle.Muscle && inPrison;
        ThinBody.IsVisible = build == BodyStyle.Thin && inPrison;
        FatTshirtBody.IsVisible = build == BodyStyle.Fat && !inPrison;
        MuscleTshirtBody.IsVisible = build == BodyStyle.Muscle && !inPrison;
        ThinTshirtBody.IsVisible = build == BodyStyle.Thin && !inPrison;
        // Hands, shoulders and legs follow the build alone; clothes change only the material of
        // the legs, below.
        ShowBuild(build == BodyStyle.Fat, FatHands, FatShoulders, FatLegs);
        ShowBuild(build == BodyStyle.Muscle, MuscleHands, MuscleShoulders, MuscleLegs);
        ShowBuild(build == BodyStyle.Thin, ThinHands, ThinShoulders, ThinLegs);

        var legs = inPrison ? PrisonClothesMaterial : JeansMaterial;
        FatLegs.Material = legs;
        MuscleLegs.Material = legs;
        ThinLegs.Material = legs;

        // The enum values serve as array indices: HairStyle.Hair3 is 2, which shows the third
        // piece of Hairs() and hides the other seven.
        ShowOnly(Brows(), (int)_skin.EyebrowsStyle);
        ShowOnly(Hairs(), (int)_skin.HairStyle);
        ShowOnly(Heads(), (int)_skin.HeadStyle);
        ShowOnly(Noses(), (int)_skin.NoseStyle);
        HairTail.IsVisible = _skin.ShowHairTail;

        // A colour outside the enum gives null, which leaves the pieces in the colours they were
        // modelled with.
        var skin = GetSkinColor(_skin.SkinColor);
        foreach (var part in SkinParts())
        {
            part.Material = skin;
        }

        // Brows take the hair colour, so the two cannot be coloured separately.
        var hair = GetHairColor(_skin.HairColor);
        foreach (var part in Hairs().Concat(Brows()))
        {
            part.Material = hair;
        }

        // Comes after the colouring above, so that a hands piece listed in SkinParts is remembered
        // with its new skin colour and not with what it wore before.
        _handsMeshRenderer = GetHandsMeshRenderer(build);
        _defaultMaterial = _handsMeshRenderer?.Material;
        // Told last, once all the pieces are set, so the figure is not rebuilt from a half-applied
        // look.
        Figure.PartsChanged();
    }

    /// <summary>Wraps the build's hands in bandage, or gives them back the colour they had.</summary>
    public void SetBandageActive(bool isActive)
    {
        // No build has been applied yet, or its style has no hands piece, so there is nothing to
        // wrap and the figure is not told.
        if (_handsMeshRenderer is not { } hands)
        {
            return;
        }

        // The remembered material is written only by UpdateSkin, so wrapping twice in a row does
        // not lose the colour to go back to.
        hands.Material = isActive ? BandageMaterial : _defaultMaterial;
        Figure.PartsChanged();
    }

    /// <summary>
    /// UpdateSkin leaves this piece alone, so gloves stay on through a change of skin or clothes
    /// until they are turned off here.
    /// </summary>
    public void SetBoxingGlovesActive(bool isActive)
    {
        BoxingGloves.IsVisible = isActive;
        Figure.PartsChanged();
    }

    /// <summary>
    /// Maps by member name, so the numbers of SkinColor do not matter here; a value outside the
    /// enum gives null.
    /// </summary>
    public Material? GetSkinColor(SkinColor color) => color switch
    {
        SkinColor.SkinColor1 => SkinColor1,
        SkinColor.SkinColor2 => SkinColor2,
        SkinColor.SkinColor3 => SkinColor3,
        SkinColor.SkinColor4 => SkinColor4,
        SkinColor.SkinColor5 => SkinColor5,
        SkinColor.SkinColor6 => SkinColor6,
        _ => null,
    };

    public Material? GetHairColor(HairColor color) => color switch
    {
        HairColor.HairColor1 => HairsColor1,
        HairColor.HairColor2 => HairsColor2,
        HairColor.HairColor3 => HairsColor3,
        HairColor.HairColor4 => HairsColor4,
        HairColor.HairColor5 => HairsColor5,
        HairColor.HairColor6 => HairsColor6,
        HairColor.HairColor7 => HairsColor7,
        _ => null,
    };

    /// <summary>
    /// An unknown build gives null, which turns SetBandageActive into a no-op.
    /// </summary>
    public PrisonerSkinPart? GetHandsMeshRenderer(BodyStyle style) => style switch
    {
        BodyStyle.Fat => FatHandsMeshRenderer,
        BodyStyle.Thin => ThinHandsMeshRenderer,
        BodyStyle.Muscle => MuscleHandsMeshRenderer,
        _ => null,
    };

    private static void ShowBuild(bool isShown, PrisonerSkinPart hands, PrisonerSkinPart shoulders, PrisonerSkinPart legs)
    {
        hands.IsVisible = isShown;
        shoulders.IsVisible = isShown;
        legs.IsVisible = isShown;
    }

    /// <summary>
    /// An index outside the array hides every piece: 8 for the eight haircuts matches none of 0 to
    /// 7.
    /// </summary>
    private static void ShowOnly(PrisonerSkinPart[] parts, int shown)
    {
        for (var i = 0; i < parts.Length; i++)
        {
            parts[i].IsVisible = i == shown;
        }
    }

    /// <summary>
    /// The order matters: ShowOnly compares each position with the number of the EyebrowsStyle.
    /// </summary>
    private PrisonerSkinPart[] Brows() => [Eyebrows1, Eyebrows2, Eyebrows3];

    /// <summary>
    /// Must stay in the order of HairStyle, as ShowOnly picks by position; a new haircut has to be
    /// added to both, and being listed here also gives it the hair colour.
    /// </summary>
    private PrisonerSkinPart[] Hairs() => [Hair1, Hair2, Hair3, Hair4, Hair5, Hair6, Hair7, Hair8];

    /// <summary>In the order of <see cref="HeadStyle"/>.</summary>
    private PrisonerSkinPart[] Heads() => [FatHead, MuscleHead, ThinHead];

    /// <summary>
    /// Must stay in the order of NoseStyle, with Nose1 at position 0.
    /// </summary>
    private PrisonerSkinPart[] Noses() => [Nose1, Nose2, Nose3, Nose4];

    /// <summary>The thirteen pieces in skin colour: each build's hands and shoulders, the heads and the noses.</summary>
    private PrisonerSkinPart[] SkinParts() =>
        [FatHands, FatShoulders, MuscleHands, MuscleShoulders, ThinHands, ThinShoulders, FatHead, MuscleHead, ThinHead, Nose1, Nose2, Nose3, Nose4];
}
