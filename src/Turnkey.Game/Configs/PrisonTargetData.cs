namespace Turnkey.Game.Configs;

/// <summary>One target of the prison and the value that completes it.</summary>
public readonly record struct PrisonTargetData(TargetType Target, int TargetValue);
