using Turnkey.Game.Configs;
using Turnkey.Game.Hud;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Tasks.Model;

namespace Turnkey.Game.Tasks.Morning;

/// <summary>The guard brings the mop and bucket to a prisoner whose cell is a mess.</summary>
public sealed class CleanCellStep(
    SubTaskData data,
    SubtaskType taskType,
    OffScreenTarget?[] offScreenTargets,
    Prisoner prisoner,
    PlayerObjectsInteractor interactor)
    : PrisonTaskStep(data, taskType, offScreenTargets)
{
    public Prisoner Prisoner { get; } = prisoner;

    public PlayerObjectsInteractor Interactor { get; } = interactor;
}
