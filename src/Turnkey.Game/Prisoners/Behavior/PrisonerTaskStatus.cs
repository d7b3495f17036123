namespace Turnkey.Game.Prisoners.Behavior;

/// <summary>Whether the prisoner's current state keeps him from new work, and where it keeps him.</summary>
public readonly record struct PrisonerTaskStatus(bool IsBusy, StateType State);
