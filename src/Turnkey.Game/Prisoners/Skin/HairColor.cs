/*
 * Numbers seven hair colours from 0, one below each name's number.
 */
namespace Turnkey.Game.Prisoners.Skin;

/// <summary>A prisoner's hair colour.</summary>
public enum HairColor
{
    HairColor1 = 0,
    HairColor2 = 1,
    HairColor3 = 2,
    HairColor4 = 3,
    HairColor5 = 4,
    HairColor6 = 5,
    HairColor7 = 6,
}
