using Turnkey.Game.Tasks.Model;

namespace Turnkey.Game.Tasks.Evening;

/// <summary>The evening's two tasks: take the prisoners from the yard to the cells, then lock them in.</summary>
public sealed class ToCellTaskBunch(SteppedPrisonersTask transferToCells, SteppedPrisonersTask closePrisoners)
{
    public SteppedPrisonersTask TransferToCells { get; } = transferToCells;

    public SteppedPrisonersTask ClosePrisoners { get; } = closePrisoners;

    public SteppedPrisonersTask[] GetAllTasks() => [TransferToCells, ClosePrisoners];
}
