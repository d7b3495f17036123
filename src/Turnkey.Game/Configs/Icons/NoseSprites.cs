using Turnkey.Engine.UI;
using Turnkey.Game.Prisoners.Skin;

namespace Turnkey.Game.Configs.Icons;

/// <summary>A portrait nose in the skin tones it suits.</summary>
public sealed record NoseSprites(Sprite? Sprite, SkinColor[] SkinColors);
