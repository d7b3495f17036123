/*
 * Holds what an idling prisoner needs, namely his busy flag, location and idle triggers, and
 * serves as a base class whose virtual enter and exit steps subclasses can override.
 */
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.Prisoners.Behavior;

namespace Turnkey.Game.Prisoners.States;

/// <summary>The prisoner stands where he is, playing his idle clips one after another.</summary>
public class IdleState(Prisoner prisoner, bool isBusy, StateType location, PrisonerAnimatorTrigger[]? idleTriggers = null) : IPrisonerState
{
    private static readonly PrisonerAnimatorTrigger[] DefaultTriggers = [PrisonerAnimatorTrigger.Idle0, PrisonerAnimatorTrigger.Idle1];

    protected Prisoner Prisoner { get; } = prisoner;

    /// <summary>
    /// Only null selects the shared default pair; an empty array is kept as given.
    /// </summary>
    protected IReadOnlyList<PrisonerAnimatorTrigger> IdleTriggers { get; } = idleTriggers ?? DefaultTriggers;

    public bool IsBusy { get; set; } = isBusy;

    public StateType Location { get; set; } = location;

    public virtual void OnEnter()
    {
    }

    public virtual void OnExit()
    {
    }
}
