using Turnkey.Engine.Randomness;

namespace Turnkey.Game.Prisoners.Skin;

/// <summary>A prisoner's looks, saved with him: build, head, hair, nose, brows and colours.</summary>
public sealed record PrisonerSkin(
    BodyStyle BodyStyle,
    EyebrowsStyle EyebrowsStyle,
    HairStyle HairStyle,
    HeadStyle HeadStyle,
    NoseStyle NoseStyle,
    bool ShowHairTail,
    SkinColor SkinColor,
    HairColor HairColor)
{
    /// <summary>Whether every value is one the game knows, as a saved skin must be.</summary>
    public bool IsKnown() =>
        Enum.IsDefined(BodyStyle) && Enum.IsDefined(EyebrowsStyle) && Enum.IsDefined(HairStyle) &&
        Enum.IsDefined(HeadStyle) && Enum.IsDefined(NoseStyle) && Enum.IsDefined(SkinColor) && Enum.IsDefined(HairColor);

    /// <summary>A random look; a fat build always has the fat head, the other builds one of the other two.</summary>
    public static PrisonerSkin RandomStyle()
    {
        var body = Pick<BodyStyle>();
        var brows = Pick<EyebrowsStyle>();
        var hair = Pick<HairStyle>();
        var head = body == BodyStyle.Fat
            ? HeadStyle.FatHead
            : GameRandom.Range(0, 2) == 0 ? HeadStyle.MuscleHead : HeadStyle.ThinHead;
        var nose = Pick<NoseStyle>();
        var skin = Pick<SkinColor>();
        var hairColor = Pick<HairColor>();
        return new PrisonerSkin(body, brows, hair, head, nose, false, skin, hairColor);
    }

    private static T Pick<T>()
        where T : struct, Enum => Enum.GetValues<T>()[GameRandom.Range(0, Enum.GetValues<T>().Length)];
}
