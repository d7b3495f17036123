using Turnkey.Engine.UI;
using Turnkey.Game.Prisoners.Skin;

namespace Turnkey.Game.Configs.Icons;

/// <summary>The pieces a prisoner's portrait is put together from; each lookup gives the first match, or none.</summary>
public sealed class PrisonerViewSpritesConfig
{
    public HeadSprites[] HeadSprites { get; init; } = [];

    public HairStyleGroup[] HairSprites { get; init; } = [];

    public NoseStyleGroup[] NoseSprites { get; init; } = [];

    public BrowSprites[] BrowSprites { get; init; } = [];

    public Sprite? GetBody(HeadStyle style, SkinColor color) =>
        Array.Find(HeadSprites, head => head.HeadStyleStyle == style && Array.IndexOf(head.SkinColors, color) >= 0)?.Sprite;

    /// <summary>From the first group with the haircut that also has the colour; groups without the colour are passed over.</summary>
    public Sprite? GetHair(HairStyle style, HairColor color)
    {
        foreach (var group in HairSprites)
        {
            if (group.HairStyle.Contains(style) && Array.Find(group.Sprites, hair => Array.IndexOf(hair.HairColors, color) >= 0) is { } match)
            {
                return match.Sprite;
            }
        }

        return null;
    }

    public Sprite? GetNose(NoseStyle style, SkinColor color)
    {
        foreach (var group in NoseSprites)
        {
            if (group.NoseStyle == style && Array.Find(group.Sprites, nose => Array.IndexOf(nose.SkinColors, color) >= 0) is { } match)
            {
                return match.Sprite;
            }
        }

        return null;
    }

    public Sprite? GetBrow(EyebrowsStyle style) => Array.Find(BrowSprites, brow => brow.EyebrowsStyle == style)?.Sprite;
}
