using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Behavior;

namespace Turnkey.Game.Tasks.Morning;

/// <summary>What a prisoner cleaning his cell reports.</summary>
public static class CellCleanStateEvents
{
    public sealed class OnCellCleanedEvent(Prisoner prisoner) : PrisonerBehaviorEvent(prisoner);

    /// <summary>He was called away before the cell was clean.</summary>
    public sealed class OnCleaningCanceledEvent(Prisoner prisoner) : PrisonerBehaviorEvent(prisoner);
}
