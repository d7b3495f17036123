namespace Turnkey.Game.Rewardables;

/// <summary>
/// Where a money reward is paid: the HUD's flight of coins into the money panel, each coin credited as it lands.
/// <c>onCompleted</c> comes once the whole amount is in.
/// </summary>
public interface IMoneyRewardPanel
{
    void ShowMoneyReward(int money, Action onCompleted);
}
