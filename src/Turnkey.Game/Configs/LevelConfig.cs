namespace Turnkey.Game.Configs;

/// <summary>One player level: the tokens that complete it, its money reward and its item.</summary>
public readonly record struct LevelConfig(int TokensNumber, int Money, PlayerItemConfig? ItemConfig);
