namespace Turnkey.Game.Prisoners.Behavior;

/// <summary>Hears a prisoner go into or come out of a fight or a dialogue.</summary>
public interface IPrisonerBaseBehaviorObserver
{
    void PrisonerBehaviorControllerChangedBaseBehavior(PrisonerBehaviorController behaviorController);
}
