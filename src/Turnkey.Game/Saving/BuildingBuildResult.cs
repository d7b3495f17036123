namespace Turnkey.Game.Saving;

/// <summary>What a build did: whether it was built, completed its prison level and moved the prison to the next.</summary>
public readonly record struct BuildingBuildResult(bool IsBuilt, bool IsLevelCompleted, bool IsLevelUpdatedToNext);
