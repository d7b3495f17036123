using Turnkey.Game.Core;

namespace Turnkey.Game.Prisoners.Behavior;

/// <summary>Takes the events a prisoner's states send upwards.</summary>
public interface IStateEventsHandler
{
    void StateSentEvent(IState state, IBehaviorEvent behaviorEvent);
}
