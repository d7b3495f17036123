namespace Turnkey.Game.Prisoners.Behavior;

/// <summary>What a newcomer waiting for admission reports.</summary>
public static class WaitingForAcceptStateEvents
{
    /// <summary>The newcomer stands at his waiting point in the registry.</summary>
    public sealed class PrisonerComeToAcceptPointEvent(Prisoner prisoner) : PrisonerBehaviorEvent(prisoner);
}
