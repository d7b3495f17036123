using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.Places;

namespace Turnkey.Game.Tasks.Transition;

/// <summary>What a prisoner moving between rooms reports.</summary>
public static class TransitionStateEvents
{
    /// <summary>The prisoner has arrived in the room he was taken to.</summary>
    public sealed class PrisonerReachedTargetContextEvent(Prisoner prisoner, PrisonerIdleStateContext? targetContext) : PrisonerBehaviorEvent(prisoner)
    {
        public PrisonerIdleStateContext? TargetContext { get; } = targetContext;
    }
}
