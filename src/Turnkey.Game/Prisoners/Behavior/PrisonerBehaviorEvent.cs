namespace Turnkey.Game.Prisoners.Behavior;

/// <summary>An event a prisoner's state sends about him; each kind of event derives from it.</summary>
public class PrisonerBehaviorEvent(Prisoner prisoner) : IBehaviorEvent
{
    public Prisoner Prisoner { get; } = prisoner;
}
