/*
 * Names the skin materials; PrisonerSkinChanger.GetSkinColor maps them by member, not number.
 */
namespace Turnkey.Game.Prisoners.Skin;

/// <summary>A prisoner's skin tone.</summary>
public enum SkinColor
{
    SkinColor1 = 0,
    SkinColor2 = 1,
    SkinColor3 = 2,
    SkinColor4 = 3,
    SkinColor5 = 4,
    SkinColor6 = 5,
}
