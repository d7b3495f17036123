using Turnkey.Engine.Scenes;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.States.Admission;
using Turnkey.Game.Prisoners.States.Yard;
using Turnkey.Game.Tasks.Wishes;

namespace Turnkey.Game.Tasks.Combat;

/// <summary>What a duel leaves among those who did not come to watch it: who they are, and letting them be talked to again.</summary>
public static class DuelEnd
{
    /// <summary>Whether the prisoner is busy with something a duel does not take him from: healing, the toilet, admission.</summary>
    public static bool KeepsOnWhileWatched(Prisoner prisoner) =>
        prisoner.BehaviorController.GetCurrentState() is HealUpState or ToiletWishState or WaitingForAcceptState;

    /// <summary>
    /// Lets everyone be talked to again: those who went on with their own business, whatever it has become since,
    /// and those back to chilling. A watcher still at his place keeps the mark until his watching ends, which takes
    /// it away itself.
    /// </summary>
    public static void ReleaseViewers(IEnumerable<Prisoner> viewers)
    {
        foreach (var viewer in viewers)
        {
            if (viewer.Exists() && viewer.BehaviorController.GetCurrentState() is not WatchingFightingState)
            {
                viewer.Interactor.RemoveDisableReason(InteractionDataDisableReason.WatchingDuel);
            }
        }
    }
}
