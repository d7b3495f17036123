using Turnkey.Game.Configs;

namespace Turnkey.Game.Saving;

/// <summary>The player's level as shown: tokens held, the level from 1, its goal, money and item.</summary>
public readonly record struct LevelData(int CurrentTokens, int Level, int LevelTokens, int Money, PlayerItemConfig? ItemConfig);
