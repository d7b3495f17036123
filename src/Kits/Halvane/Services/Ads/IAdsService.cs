namespace Halvane.Services.Ads;

/// <summary>What the game and the kit's analytics see of the ads service.</summary>
public interface IAdsService
{
    event Action<bool>? onBannerState;

    event Action<AdType, bool>? onAdShowComplete;

    event Action<AdType, string, string>? onShowAdError;

    /// <summary>While on, every kind reads as ready, nothing is shown and a rewarded request succeeds at once.</summary>
    bool IsTestModeActive { get; set; }

    bool IsNoAdsActive { get; }

    bool IsBannerShown { get; }

    bool WasAgeRestrictionSelected { get; }

    IReadOnlyList<AdsProvider> AdsProviders { get; }

    void AddNoAdsReason(string reason);

    void RemoveNoAdsReason(string reason);

    bool HasNoAdsReason(string reason);

    bool IsAdReady(AdType adType);

    void ShowInterstitial(Action? callback, string placement);

    void ShowRewarded(Action<bool>? callback, string placement);

    void ShowBanner(string placement);

    void HideBanner();

    void LoadAd(AdType adType);

    void SendAboutAdError(AdType adType, string placement, string errorText);

    void StopShowBannerProcess(bool bannerIsShown);

    void SetAgeRestriction(bool isAgeRestriction);
}
