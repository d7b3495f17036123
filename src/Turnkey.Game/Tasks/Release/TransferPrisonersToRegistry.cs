using Turnkey.Game.Configs;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.World.Furniture;
using Turnkey.Game.World.Rooms;

namespace Turnkey.Game.Tasks.Release;

/// <summary>The guard leads the prisoners who are going home to the registry.</summary>
public sealed class TransferPrisonersToRegistry(SubTaskData data, SubtaskType taskType, IReadOnlyList<Prisoner> prisoners, RegistryRoomController registry, WayPoint? wayPoint)
    : PrisonTaskStep(data, taskType)
{
    public IReadOnlyList<Prisoner> Prisoners { get; } = [.. prisoners];

    public RegistryRoomController Registry { get; } = registry;

    public WayPoint? WayPoint { get; } = wayPoint;
}
