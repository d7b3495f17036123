using Turnkey.Engine.Scenes;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Behavior;

namespace Turnkey.Game.Tasks.Model;

/// <summary>A step's hold on its prisoners' behaviour events: it listens to each one still in the prison, or lets go.</summary>
public static class PrisonerEventsSubscription
{
    public static void Set(IEnumerable<Prisoner> prisoners, IPrisonerBehaviorEventsObserver observer, bool isObserving)
    {
        foreach (var prisoner in prisoners)
        {
            if (!prisoner.Exists())
            {
                continue;
            }

            if (isObserving)
            {
                prisoner.BehaviorController.AddEventsObserver(observer);
            }
            else
            {
                prisoner.BehaviorController.RemoveEventsObserver(observer);
            }
        }
    }
}
