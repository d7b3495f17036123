/*
 * Each value is also the haircut's index in the array PrisonerSkinChanger shows from.
 */
namespace Turnkey.Game.Prisoners.Skin;

/// <summary>A prisoner's haircut.</summary>
public enum HairStyle
{
    Hair1 = 0,
    Hair2 = 1,
    Hair3 = 2,
    Hair4 = 3,
    Hair5 = 4,
    Hair6 = 5,
    Hair7 = 6,
    Hair8 = 7,
}
