/*
 * Forwards ad revenue from the ads service to analytics, with a subclass choosing the target
 * through ProviderType. Initialize subscribes at once if the ads service is in the scenes;
 * otherwise it waits on the static AdsService.OnInitialized event and looks again when that is
 * raised. Two flags, isWaiting and IsSubscribed, keep the handlers from being added twice, and
 * DeInitialize undoes whichever of the two states holds.
 */
using Halvane.Services.Ads;

namespace Halvane.Services.Analytics.Controllers;

/// <summary>
/// Sends each ad revenue record of the ad providers to the analytics providers of its mask, under the event name
/// of its kind. Made before the ads service, it subscribes as soon as that service says it has started.
/// </summary>
public abstract class RevenueAnalyticsController : AnalyticsController
{
    private AdsService? adsService;
    /// <summary>
    /// True while the handler is attached to the static event, so a second Initialize during the
    /// wait does not attach it again.
    /// </summary>
    private bool isWaiting;

    public string RevenuePaidInterstitialKey { get; init; } = "ad_revenue_interstitial";

    public string RevenuePaidRewardedKey { get; init; } = "ad_revenue_rewarded";

    public string RevenuePaidBannerKey { get; init; } = "ad_revenue_banner";

    public string RevenuePaidMrecKey { get; init; } = "ad_revenue_mrec";

    public bool IsSubscribed { get; private set; }

    public override void Initialize(IAnalyticsService analyticsService)
    {
        base.Initialize(analyticsService);
        adsService = FindAdsService();
        if (adsService is not null)
        {
            Subscribe();
        }
        else if (!isWaiting)
        {
            isWaiting = true;
            AdsService.OnInitialized += OnAdsServiceInitialized;
        }
    }

    public override void DeInitialize()
    {
        // Comes before the early return, because a controller that is still waiting has no ads
        // service and would otherwise stay attached to the static event.
        StopWaiting();
        if (adsService is null || !IsSubscribed)
        {
            return;
        }

        adsService.UnsubscribeRevenueReceivedRewarded(OnRewarded);
        adsService.UnsubscribeRevenuePaidInterstitial(OnInterstitial);
        adsService.UnsubscribeRevenuePaidBanner(OnBanner);
        adsService.UnsubscribeRevenuePaidMrec(OnMrec);
        // Clearing this lets a later Initialize subscribe again.
        IsSubscribed = false;
        IsInitialized = false;
    }

    public void SendAdRevenue(string eventName, AdRevenueData adRevenue) =>
        AnalyticsService?.SendAdRevenue(ProviderType, eventName, adRevenue);

    protected override void OnDestroy() => DeInitialize();

    /// <summary>
    /// Null when there is no current engine loop or its scenes hold no ads service.
    /// </summary>
    private static AdsService? FindAdsService() =>
        Turnkey.Engine.Hosting.EngineLoop.Current?.Scenes.Find<AdsService>();

    private void OnAdsServiceInitialized()
    {
        adsService = FindAdsService();
        // Still not found: the wait goes on, and the next raise of the event tries again.
        if (adsService is null)
        {
            return;
        }

        StopWaiting();
        Subscribe();
    }

    private void Subscribe()
    {
        // Makes repeated calls harmless; without it each revenue record would be sent once per
        // subscription.
        if (IsSubscribed || adsService is null)
        {
            return;
        }

        adsService.SubscribeRevenueReceivedRewarded(OnRewarded);
        adsService.SubscribeRevenuePaidInterstitial(OnInterstitial);
        adsService.SubscribeRevenuePaidBanner(OnBanner);
        adsService.SubscribeRevenuePaidMrec(OnMrec);
        IsSubscribed = true;
        IsInitialized = true;
    }

    private void StopWaiting()
    {
        if (isWaiting)
        {
            isWaiting = false;
            AdsService.OnInitialized -= OnAdsServiceInitialized;
        }
    }

    private void OnRewarded(AdRevenueData record) => SendAdRevenue(RevenuePaidRewardedKey, record);

    private void OnInterstitial(AdRevenueData record) => SendAdRevenue(RevenuePaidInterstitialKey, record);

    private void OnBanner(AdRevenueData record) => SendAdRevenue(RevenuePaidBannerKey, record);

    private void OnMrec(AdRevenueData record) => SendAdRevenue(RevenuePaidMrecKey, record);
}
