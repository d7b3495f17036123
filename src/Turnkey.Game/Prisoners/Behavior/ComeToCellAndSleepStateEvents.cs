namespace Turnkey.Game.Prisoners.Behavior;

/// <summary>What a prisoner going to bed reports.</summary>
public static class ComeToCellAndSleepStateEvents
{
    /// <summary>The prisoner lies in his bed.</summary>
    public sealed class PrisonerSleepingStartedEvent(Prisoner prisoner) : PrisonerBehaviorEvent(prisoner);
}
