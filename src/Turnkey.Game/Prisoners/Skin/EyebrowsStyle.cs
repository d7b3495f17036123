/*
 * Tells three brow choices apart by values 0 to 2.
 */
namespace Turnkey.Game.Prisoners.Skin;

/// <summary>A prisoner's brows.</summary>
public enum EyebrowsStyle
{
    Eyebrows1 = 0,
    Eyebrows2 = 1,
    Eyebrows3 = 2,
}
