using Turnkey.Game.Configs;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.World;
using Turnkey.Game.World.Furniture;

namespace Turnkey.Game.Tasks.Wishes;

/// <summary>The guard walks a prisoner who needs the toilet from the yard to the cells.</summary>
public sealed class TransferPrisonerToCellsStep(Prisoner prisoner, SubTaskData data, SubtaskType taskType, WayPoint? wayPoint, PrisonRoom targetRoom)
    : PrisonTaskStep(data, taskType)
{
    public Prisoner Prisoner { get; } = prisoner;

    public WayPoint? WayPoint { get; } = wayPoint;

    public PrisonRoom TargetRoom { get; } = targetRoom;
}
