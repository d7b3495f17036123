using Turnkey.Game.Configs;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Tasks.Model;

namespace Turnkey.Game.Tasks.Release;

/// <summary>The guard takes back the prison clothes of those going home.</summary>
public sealed class CollectPrisonClothesStep(SubTaskData data, SubtaskType taskType, IReadOnlyList<Prisoner> prisoners)
    : PrisonTaskStep(data, taskType)
{
    public IReadOnlyList<Prisoner> Prisoners { get; } = [.. prisoners];
}
