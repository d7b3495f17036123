namespace Turnkey.Game.Prisoners.Behavior;

/// <summary>The prisoner stands at his waiting point of a gathering area, ready to be let through its door.</summary>
public sealed class PrisonerReadyToTransitEvent(Prisoner prisoner) : PrisonerBehaviorEvent(prisoner);
