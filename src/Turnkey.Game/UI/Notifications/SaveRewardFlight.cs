using Turnkey.Game.Saving;

namespace Turnkey.Game.UI.Notifications;

/// <summary>
/// A reward that lands at once: the units go straight into the save. It stands for a flight where the HUD has no
/// counter for the units to fly to.
/// </summary>
public sealed class SaveRewardFlight(DataProvider dataProvider, RewardKind kind) : IRewardFlight
{
    public void Launch(int count, Action? onCompleted)
    {
        if (kind == RewardKind.Tokens)
        {
            dataProvider.ReceiveTokens(count);
        }
        else
        {
            // Raising the money writes the save, and any tokens just received go with it.
            dataProvider.IncreaseMoney(count, handleReadyToBuild: true);
        }

        onCompleted?.Invoke();
    }
}
