using Turnkey.Game.Saving;

namespace Turnkey.Game.Rewardables;

/// <summary>Pays a money reward into the save at once, for an interface with no flight of coins to show it.</summary>
public sealed class InstantMoneyReward(DataProvider dataProvider) : IMoneyRewardPanel
{
    public void ShowMoneyReward(int money, Action onCompleted)
    {
        dataProvider.IncreaseMoney(money, true);
        onCompleted();
    }
}
