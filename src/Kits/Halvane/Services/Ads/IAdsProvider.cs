/*
 * Gives the ads service one contract for driving any ad source: Initialize comes first and hands
 * over the service, then requests name an ad type or a placement, and results return through
 * callbacks or a bool.
 */
namespace Halvane.Services.Ads;

/// <summary>One source of ads, as the ads service drives it.</summary>
public interface IAdsProvider
{
    void Initialize(IAdsService adsService);

    bool IsAdsReady(AdType adType);

    void ShowInterstitial(Action? callback, string placement);

    void ShowRewarded(Action<bool>? callback, string placement);

    void ShowAppOpen(Action? callback, string placement);

    bool TryShowBanner(string placement);

    void SetShowBannerProcessStatus(bool status);

    bool TryShowAd(AdType adType, Action<bool>? callback, string placement);

    bool TryHideAd(AdType adType, Action<bool>? callback);

    void SetAgeRestriction(bool isAgeRestriction);
}
