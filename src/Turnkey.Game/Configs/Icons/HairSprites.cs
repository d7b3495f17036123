using Turnkey.Engine.UI;
using Turnkey.Game.Prisoners.Skin;

namespace Turnkey.Game.Configs.Icons;

/// <summary>A portrait haircut in the hair colours it suits.</summary>
public sealed record HairSprites(Sprite? Sprite, HairColor[] HairColors);
