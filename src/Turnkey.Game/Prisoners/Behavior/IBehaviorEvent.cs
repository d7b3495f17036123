namespace Turnkey.Game.Prisoners.Behavior;

/// <summary>Marks what a prisoner's state sends up to whoever follows his behaviour.</summary>
public interface IBehaviorEvent
{
}
