using Turnkey.Game.Tasks.Model;

namespace Turnkey.Game.Tasks.Canteen;

/// <summary>The canteen's three tasks: take the prisoners to the kitchen, feed them, take them back to the yard.</summary>
public sealed class FeedPrisonersTaskBunch(SteppedPrisonersTask transferToKitchen, SteppedPrisonersTask feedPrisoners, SteppedPrisonersTask transferToYard)
{
    public SteppedPrisonersTask TransferToKitchen { get; } = transferToKitchen;

    public SteppedPrisonersTask FeedPrisoners { get; } = feedPrisoners;

    public SteppedPrisonersTask TransferToYard { get; } = transferToYard;

    public SteppedPrisonersTask[] GetAllTasks() => [TransferToKitchen, FeedPrisoners, TransferToYard];
}
