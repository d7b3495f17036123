using Turnkey.Game.Configs;
using Turnkey.Game.Hud;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Generation;
using Turnkey.Game.Prisoners.Places;
using Turnkey.Game.Tasks.Model;

namespace Turnkey.Game.Tasks.Release;

/// <summary>The guard shows the released prisoners out through the registry's exit, and they leave the prison for good.</summary>
public sealed class ReleasePrisonerStep(
    SubTaskData data,
    SubtaskType taskType,
    OffScreenTarget? offScreenTarget,
    IReadOnlyList<Prisoner> prisoners,
    PrisonersCollectionArea toExitIdleContext,
    PrisonersGenerator prisonersGenerator)
    : PrisonTaskStep(data, taskType, offScreenTarget)
{
    public IReadOnlyList<Prisoner> Prisoners { get; } = [.. prisoners];

    public PrisonersCollectionArea ToExitIdleContext { get; } = toExitIdleContext;

    public PrisonersGenerator PrisonersGenerator { get; } = prisonersGenerator;
}
