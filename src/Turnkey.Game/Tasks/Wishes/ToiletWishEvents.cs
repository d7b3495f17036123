using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Behavior;

namespace Turnkey.Game.Tasks.Wishes;

/// <summary>The moments of a trip to the toilet that the toilet task's steps wait for.</summary>
public static class ToiletWishEvents
{
    /// <summary>The prisoner has followed the guard into the cells room.</summary>
    public sealed class PrisonerCameToCellEvent(Prisoner prisoner) : PrisonerBehaviorEvent(prisoner);

    /// <summary>He has the paper and has thanked the guard.</summary>
    public sealed class PrisonerReceivedPaperEvent(Prisoner prisoner) : PrisonerBehaviorEvent(prisoner);

    /// <summary>He has reached the toilet in his cell.</summary>
    public sealed class PrisonerCameToToilet(Prisoner prisoner) : PrisonerBehaviorEvent(prisoner);

    /// <summary>He agreed to go back and follows the guard.</summary>
    public sealed class PrisonerStartFollowToYardEvent(Prisoner prisoner) : PrisonerBehaviorEvent(prisoner);

    /// <summary>He is back in the yard.</summary>
    public sealed class PrisonerComeToYardEvent(Prisoner prisoner) : PrisonerBehaviorEvent(prisoner);
}
