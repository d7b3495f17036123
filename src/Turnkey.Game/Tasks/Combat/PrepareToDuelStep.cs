using Turnkey.Game.Configs;
using Turnkey.Game.Hud;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Tasks.Model;

namespace Turnkey.Game.Tasks.Combat;

/// <summary>The duellist walks to the ring and the others gather round to watch.</summary>
public sealed class PrepareToDuelStep(SubTaskData data, SubtaskType taskType, OffScreenTarget? offScreenTarget, IReadOnlyList<Prisoner> prisoners, Prisoner fighterPrisoner)
    : PrisonTaskStep(data, taskType, offScreenTarget)
{
    /// <summary>Those who watch.</summary>
    public IReadOnlyList<Prisoner> Viewers { get; } = [.. prisoners];

    public Prisoner FighterPrisoner { get; } = fighterPrisoner;
}
