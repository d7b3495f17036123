namespace Turnkey.Game.Tasks.Model;

/// <summary>What a completed task pays.</summary>
public readonly record struct PrisonTaskReward(int Tokens, int Money);
