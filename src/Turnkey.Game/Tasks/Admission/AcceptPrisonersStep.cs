using Turnkey.Game.Configs;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Tasks.Model;

namespace Turnkey.Game.Tasks.Admission;

/// <summary>The guard signs each newcomer in and hands him his prison clothes.</summary>
public sealed class AcceptPrisonersStep(SubTaskData data, SubtaskType taskType, IReadOnlyList<Prisoner> prisoners)
    : PrisonTaskStep(data, taskType)
{
    /// <summary>The newcomers not signed in yet.</summary>
    public IReadOnlyList<Prisoner> Prisoners { get; } = [.. prisoners];
}
