namespace Turnkey.Game.Prisoners.Behavior;

/// <summary>The duellist stands at his point and the guard has stepped into the ring: the duel begins.</summary>
public readonly record struct PrepareForDuelCompletedEvent(Prisoner Prisoner) : IBehaviorEvent;
