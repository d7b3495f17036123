using System.Globalization;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Storage;

namespace Halvane.Services.Analytics.Controllers;

/// <summary>
/// Counts the ads shown over every run (each interstitial, rewarded or banner revenue report) and sends one
/// milestone event when the count first reaches each listed number.
/// </summary>
public sealed class FirebaseShowAdCounterAnalyticsController : AnalyticsController
{
    public const string SHOW_AD_COUNTER = "FirebaseShowAdCounter";

    private Ads.AdsService? adsService;

    public override AnalyticsProviderType ProviderType => AnalyticsProviderType.Firebase;

    public string ShowAdCountEvent { get; init; } = "show_ad_count_";

    public IReadOnlyList<int> AdCounts { get; init; } = [100, 120, 150, 200, 300];

    /// <summary>Whether its diagnostic lines are written.</summary>
    public bool Debug { get; init; }

    public override void Initialize(IAnalyticsService analyticsService)
    {
        base.Initialize(analyticsService);
        adsService = Turnkey.Engine.Hosting.EngineLoop.Current?.Scenes.Find<Ads.AdsService>();
        if (adsService is null)
        {
            SendDebugMessage("Not found AdsService on scene.");
            return;
        }

        adsService.SubscribeRevenuePaidInterstitial(OnInterstitial);
        adsService.SubscribeRevenueReceivedRewarded(OnRewarded);
        adsService.SubscribeRevenuePaidBanner(OnBanner);
        IsInitialized = true;
    }

    public override void DeInitialize()
    {
        if (adsService is null)
        {
            return;
        }

        adsService.UnsubscribeRevenuePaidInterstitial(OnInterstitial);
        adsService.UnsubscribeRevenueReceivedRewarded(OnRewarded);
        adsService.UnsubscribeRevenuePaidBanner(OnBanner);
        adsService = null;
        IsInitialized = false;
    }

    public void OnAdShowComplete(AdType type)
    {
        var count = Preferences.GetInt(SHOW_AD_COUNTER) + 1;
        SendDebugMessage("FirebaseShowAdCounterAnalyticsController Ad Show Count = " + count.ToString(CultureInfo.InvariantCulture) + "; last ad is + " + type);
        if (AdCounts.Contains(count))
        {
            var eventName = ShowAdCountEvent + count.ToString(CultureInfo.InvariantCulture);
            AnalyticsService?.SendEvent(ProviderType, eventName);
            SendDebugMessage("FirebaseShowAdCounterAnalyticsController send message = " + eventName);
        }

        Preferences.SetInt(SHOW_AD_COUNTER, count);
    }

    /// <summary>Writes a diagnostic line when <see cref="Debug"/> is on.</summary>
    public void SendDebugMessage(string message)
    {
        if (Debug)
        {
            // Diagnostics only, so not an error line, which would read as a fault.
            Log.Info(message);
        }
    }

    protected override void OnDestroy() => DeInitialize();

    private void OnInterstitial(AdRevenueData record) => OnAdShowComplete(AdType.Interstitial);

    private void OnRewarded(AdRevenueData record) => OnAdShowComplete(AdType.Rewarded);

    private void OnBanner(AdRevenueData record) => OnAdShowComplete(AdType.Banner);
}
