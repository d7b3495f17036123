using Turnkey.Game.Configs;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.World;
using Turnkey.Game.World.Furniture;

namespace Turnkey.Game.Tasks.Wishes;

/// <summary>The guard walks the prisoner back from the toilet to the yard.</summary>
public sealed class ReleasePrisonerToYardStep(SubTaskData data, SubtaskType taskType, Prisoner prisoner, PrisonRoom targetRoom, WayPoint? wayPoint)
    : PrisonTaskStep(data, taskType)
{
    public Prisoner Prisoner { get; } = prisoner;

    public PrisonRoom TargetRoom { get; } = targetRoom;

    public WayPoint? WayPoint { get; } = wayPoint;
}
