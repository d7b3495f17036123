using Turnkey.Game.Ads;
using Turnkey.Game.UI.Level;

namespace Turnkey.Content.Ads;

/// <summary>The ads controller's rewarded ads as the level-up popover offers them to double its reward.</summary>
public sealed class RewardedAdsLink(AdsController ads) : IRewardedAds
{
    public bool IsRewardedAdReady => ads.IsRewardedAdReady();

    public void ShowRewardedAd(Action<bool> onAdEnded) => ads.ShowRewardedAd(onAdEnded);
}
