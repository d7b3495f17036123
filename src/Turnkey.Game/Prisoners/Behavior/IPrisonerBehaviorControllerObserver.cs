namespace Turnkey.Game.Prisoners.Behavior;

/// <summary>Hears each change of a prisoner's regular state, as its busy flag and place.</summary>
public interface IPrisonerBehaviorControllerObserver
{
    void PrisonerStateChangedToStatus(PrisonerBehaviorController behaviorController, PrisonerTaskStatus status);
}
