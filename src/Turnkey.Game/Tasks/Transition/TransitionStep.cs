using Turnkey.Game.Configs;
using Turnkey.Game.Hud;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Places;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.World;

namespace Turnkey.Game.Tasks.Transition;

/// <summary>The gathered prisoners move from their gathering area into the target room.</summary>
public sealed class TransitionStep(
    SubTaskData data,
    SubtaskType taskType,
    OffScreenTarget? offScreenTarget,
    IReadOnlyList<Prisoner> prisoners,
    PrisonersCollectionArea idleContext,
    PrisonRoom targetRoom)
    : PrisonTaskStep(data, taskType, offScreenTarget)
{
    public IReadOnlyList<Prisoner> Prisoners { get; } = [.. prisoners];

    /// <summary>The gathering area the prisoners leave from.</summary>
    public PrisonersCollectionArea IdleContext { get; } = idleContext;

    public PrisonRoom TargetRoom { get; } = targetRoom;
}
