using Turnkey.Game.Prisoners;
using Turnkey.Game.Tasks.Generation;

namespace Turnkey.Game.Tasks.Yard;

/// <summary>Turns one prisoner in the yard into one task about him; a new task on every call.</summary>
public interface IPrisonerTaskBuilder
{
    PrisonersTask CreateTaskWithPrisoner(Prisoner prisoner, TaskGeneratorDeps deps);
}
