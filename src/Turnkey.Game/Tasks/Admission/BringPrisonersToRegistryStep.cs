using Turnkey.Game.Configs;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.World.Rooms;

namespace Turnkey.Game.Tasks.Admission;

/// <summary>The guard brings the newcomers from the holding pen into the registry.</summary>
public sealed class BringPrisonersToRegistryStep(SubTaskData data, SubtaskType taskType, IReadOnlyList<Prisoner> prisoners, RegistryRoomController registry)
    : PrisonTaskStep(data, taskType)
{
    public IReadOnlyList<Prisoner> Prisoners { get; } = [.. prisoners];

    public RegistryRoomController Registry { get; } = registry;
}
