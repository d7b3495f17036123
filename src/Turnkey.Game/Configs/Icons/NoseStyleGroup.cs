using Turnkey.Game.Prisoners.Skin;

namespace Turnkey.Game.Configs.Icons;

/// <summary>The portrait pictures of one nose.</summary>
public sealed record NoseStyleGroup(NoseStyle NoseStyle, NoseSprites[] Sprites);
