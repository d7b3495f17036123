using Turnkey.Game.Prisoners.Skin;

namespace Turnkey.Game.Configs.Icons;

/// <summary>The portrait pictures shared by some haircuts.</summary>
public sealed record HairStyleGroup(List<HairStyle> HairStyle, HairSprites[] Sprites);
