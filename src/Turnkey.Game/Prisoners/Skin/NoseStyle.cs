/*
 * Each value is also the nose's index in PrisonerSkinChanger's nose array.
 */
namespace Turnkey.Game.Prisoners.Skin;

/// <summary>A prisoner's nose.</summary>
public enum NoseStyle
{
    Nose1 = 0,
    Nose2 = 1,
    Nose3 = 2,
    Nose4 = 3,
}
