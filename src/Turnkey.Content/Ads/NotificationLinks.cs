using Turnkey.Game.Ads;
using Turnkey.Game.Rewardables;
using Turnkey.Game.UI.Notifications;

namespace Turnkey.Content.Ads;

/// <summary>
/// The HUD's task-completed notification as the ads use it: its end asks for an interstitial, and its panel pays
/// the money for an ad with a flight of coins, switched on only while they fly.
/// </summary>
public sealed class NotificationLinks(GUINotificationView view) : ITaskCompletedNotice, IMoneyRewardPanel
{
    public event Action? CompletedShowReward
    {
        add => view.CompletedShowReward += value;
        remove => view.CompletedShowReward -= value;
    }

    public void ShowMoneyReward(int money, Action onCompleted)
    {
        var panel = view.TaskCompletedPanel;
        panel.GameObject.SetActive(true);
        panel.ShowMoneyReward(money, () =>
        {
            panel.GameObject.SetActive(false);
            onCompleted();
        });
    }
}
