namespace Turnkey.Game.Prisoners.Behavior;

/// <summary>Hears the events a prisoner's states send.</summary>
public interface IPrisonerBehaviorEventsObserver
{
    void BehaviorControllerSentEvent(PrisonerBehaviorController controller, IBehaviorEvent behaviorEvent);
}
