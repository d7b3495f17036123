namespace Turnkey.Game.Prisoners.Behavior;

/// <summary>The moments a prisoner starts and stops following the guard from room to room.</summary>
public static class FollowStateEvents
{
    public sealed class OnFollowStarted(Prisoner prisoner) : PrisonerBehaviorEvent(prisoner);

    public sealed class OnFollowCompleted(Prisoner prisoner) : PrisonerBehaviorEvent(prisoner);
}
