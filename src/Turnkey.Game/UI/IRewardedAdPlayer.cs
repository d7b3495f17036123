namespace Turnkey.Game.UI;

/// <summary>Plays a rewarded ad and says, when it has ended, whether it was watched to its reward.</summary>
public interface IRewardedAdPlayer
{
    void ShowRewardedAd(Action<bool> onAdEnded);
}
