using Halvane.Services.Analytics;
using Turnkey.Engine.Scenes;

namespace Halvane.Services.Ads;

/// <summary>
/// The base of every ad source: the revenue events the analytics side listens to, the pending-banner flag the
/// service keeps, and the age-restriction choice.
/// </summary>
public abstract class AdsProvider : Component, IAdsProvider
{
    public event Action<AdRevenueData>? onAdRevenueReceivedRewarded;

    public event Action<AdRevenueData>? onAdRevenuePaidInterstitial;

    public event Action<AdRevenueData>? onAdRevenuePaidBanner;

    public event Action<AdRevenueData>? onAdRevenuePaidMrec;

    /// <summary>A banner was asked for and is still pending.</summary>
    public bool IsBannerCall { get; set; }

    public bool IsAgeRestriction { get; protected set; }

    protected IAdsService? OwnerService { get; private set; }

    public bool IsEnabled { get; protected set; }

    public bool IsInitialized { get; protected set; }

    public abstract AdsProviderType ProviderType { get; }

    public virtual void Initialize(IAdsService service) => OwnerService = service;

    public abstract bool IsAdsReady(AdType adType);

    public abstract void ShowInterstitial(Action? callback, string placement);

    public abstract void ShowRewarded(Action<bool>? callback, string placement);

    public abstract void ShowAppOpen(Action? callback, string placement);

    public abstract bool TryShowBanner(string placement);

    public abstract bool TryShowAd(AdType adType, Action<bool>? callback, string placement);

    public abstract bool TryHideAd(AdType adType, Action<bool>? callback);

    public abstract void LoadAd(AdType adType);

    public abstract void LoadAd(AdType adType, Action? onComplete);

    public virtual void SetAgeRestriction(bool restricted) => IsAgeRestriction = restricted;

    public void SetShowBannerProcessStatus(bool status) => IsBannerCall = status;

    // Records are values: each handler gets its own copy.
    public void SendRevenuePaidInterstitial(AdRevenueData data) => onAdRevenuePaidInterstitial?.Invoke(data);

    public void SendRevenueReceivedRewarded(AdRevenueData data) => onAdRevenueReceivedRewarded?.Invoke(data);

    public void SendRevenuePaidBanner(AdRevenueData data) => onAdRevenuePaidBanner?.Invoke(data);

    public void SendRevenuePaidMrec(AdRevenueData data) => onAdRevenuePaidMrec?.Invoke(data);
}
