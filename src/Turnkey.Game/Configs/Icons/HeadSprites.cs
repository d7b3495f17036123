using Turnkey.Engine.UI;
using Turnkey.Game.Prisoners.Skin;

namespace Turnkey.Game.Configs.Icons;

/// <summary>A portrait head for one head shape in the skin tones it suits.</summary>
public sealed record HeadSprites(Sprite? Sprite, HeadStyle HeadStyleStyle, SkinColor[] SkinColors);
