using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Behavior;

namespace Turnkey.Game.Tasks.Release;

/// <summary>What a prisoner on his way out reports, step by step, to the release task.</summary>
public static class ReleaseStateEvents
{
    /// <summary>He agreed to go and follows the guard.</summary>
    public sealed class ReleaseAcceptedEvent(Prisoner prisoner) : PrisonerBehaviorEvent(prisoner);

    /// <summary>He has entered the registry behind the guard.</summary>
    public sealed class PrisonerComeToRegistryEvent(Prisoner prisoner) : PrisonerBehaviorEvent(prisoner);

    /// <summary>He stands at his waiting point in the registry.</summary>
    public sealed class ReadyToChangeClothesEvent(Prisoner prisoner) : PrisonerBehaviorEvent(prisoner);

    /// <summary>He has handed back his prison clothes.</summary>
    public sealed class PrisonerClothesCollectedEvent(Prisoner prisoner) : PrisonerBehaviorEvent(prisoner);

    /// <summary>He has walked into the exit corridor: he is free.</summary>
    public sealed class PrisonerComeToExitEvent(Prisoner prisoner) : PrisonerBehaviorEvent(prisoner);

    /// <summary>He has waited at the end of the corridor long enough to be taken away.</summary>
    public sealed class PrisonerReadyToDestroyEvent(Prisoner prisoner) : PrisonerBehaviorEvent(prisoner);
}
