using Turnkey.Engine.UI;
using Turnkey.Game.Prisoners.Skin;

namespace Turnkey.Game.Configs.Icons;

/// <summary>The portrait picture of one pair of brows.</summary>
public sealed record BrowSprites(Sprite? Sprite, EyebrowsStyle EyebrowsStyle);
