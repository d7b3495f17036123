namespace Turnkey.Game.Saving;

/// <summary>What receiving tokens did: whether a level was gained, the level after, and the goal just met (0 for none).</summary>
public readonly record struct RevieveTokensResult(bool IsLevelUpdated, LevelData LevelData, int TokensForPrevLevel);
