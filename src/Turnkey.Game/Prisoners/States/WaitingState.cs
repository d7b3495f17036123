using Turnkey.Game.Prisoners.Behavior;

namespace Turnkey.Game.Prisoners.States;

/// <summary>The prisoner idles for a while, then the action runs.</summary>
public sealed class WaitingState(Prisoner prisoner, float waitTime, Action action) : IdleState(prisoner, false, StateType.InCell)
{
    public float WaitTime { get; } = waitTime;

    public Action Action { get; } = action;
}
