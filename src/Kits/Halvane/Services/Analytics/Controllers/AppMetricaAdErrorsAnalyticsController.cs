/*
 * Turns failed ad shows into analytics events: Initialize hooks the handler to the ads service
 * instance, the handler sends one event per failure, and DeInitialize unhooks it. If no ads
 * service instance exists when Initialize runs, nothing is hooked and IsInitialized is not set.
 */
namespace Halvane.Services.Analytics.Controllers;

/// <summary>Reports each ad the ads service could not show to the metrics provider, when switched on.</summary>
public sealed class AppMetricaAdErrorsAnalyticsController : AnalyticsController
{
    private Ads.AdsService? adsService;

    public override AnalyticsProviderType ProviderType => AnalyticsProviderType.AppMetrica;

    public bool IsActive { get; init; } = true;

    public string ErrorMessageKey { get; init; } = "ad_error_messages";

    public override void Initialize(IAnalyticsService analyticsService)
    {
        base.Initialize(analyticsService);
        adsService = Ads.AdsService.Instance;
        if (adsService is not null)
        {
            adsService.onShowAdError += SendMessageAdError;
            IsInitialized = true;
        }
    }

    public override void DeInitialize()
    {
        if (adsService is not null)
        {
            // Unsubscribes before the field is cleared, as the handler must come off the same
            // instance; a repeated call then only resets the flag.
            adsService.onShowAdError -= SendMessageAdError;
            adsService = null;
        }

        IsInitialized = false;
    }

    public void SendMessageAdError(AdType adType, string placement, string errorText)
    {
        if (!IsActive)
        {
            return;
        }

        // An interstitial failing at "menu" with "no fill" gives the single pair "Interstitial":
        // "menu: no fill".
        AnalyticsService?.SendEvent(ProviderType, ErrorMessageKey, new Dictionary<string, object>
        {
            [adType.ToString()] = placement + ": " + errorText,
        });
    }

    protected override void OnDestroy() => DeInitialize();
}
