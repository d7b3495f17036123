using Halvane.StandIns;
using Turnkey.Engine.Rendering;

namespace Halvane.Services;

/// <summary>
/// The kit's one settings asset: the switches and timings of the ads service, the ad units of the mediation
/// provider, the activation values of the metrics service, the switches of the analytics providers, and how the
/// local stand-ins of the outside services behave. Content provides it under <see cref="ResourcePath"/> before the
/// first scene; every reader loads it itself. The defaults are those of a newly made asset.
/// </summary>
public sealed record HalvaneSettings
{
    public const string ResourcePath = "Halvane/HVSettings";

    /// <summary>The line every reader logs when no asset was provided.</summary>
    public const string MissingMessage = "Not found options file. Check path: Resources/Halvane/HVSettings.asset.";

    public const string PlaceholderSdkKey = "YOUR_SDK_KEY";

    public string PrivacyPolicy { get; init; } = "about:privacy";

    public bool IsAdsServiceLogging { get; init; }

    public float FirstSessionInterstitialPlayCooldown { get; init; } = 120f;

    public float InterstitialPlayCooldown { get; init; } = 60f;

    public bool IsDropIntTimerAfterRewarded { get; init; }

    public bool IsAppOpenAdsActive { get; init; }

    public float AppOpenAdsCooldown { get; init; } = 60f;

    public bool IsAddVersionToPlacement { get; init; }

    public bool IsShowBannerOnStartAutomatically { get; init; }

    public bool IsAppLovinActive { get; init; } = true;

    public bool UseAgeRestrictionKeys { get; init; } = true;

    public string ApplovinInterstitialAdUnitIdAndroid { get; init; } = "YOUR_INTERSTITIAL_AD_UNIT_ID";

    public string ApplovinInterstitialAdUnitIdAndroidAgeRestriction { get; init; } = "YOUR_INTERSTITIAL_AD_UNIT_ID_AGE";

    public string ApplovinInterstitialAdUnitIdIOS { get; init; } = "YOUR_INTERSTITIAL_AD_UNIT_ID";

    public string ApplovinInterstitialAdUnitIdIOSAgeRestriction { get; init; } = "YOUR_INTERSTITIAL_AD_UNIT_ID_AGE";

    public string ApplovinRewardedAdUnitIdAndroid { get; init; } = "YOUR_REWARDED_AD_UNIT_ID";

    public string ApplovinRewardedAdUnitIdAndroidAgeRestriction { get; init; } = "YOUR_REWARDED_AD_UNIT_ID_AGE";

    public string ApplovinRewardedAdUnitIdIOS { get; init; } = "YOUR_REWARDED_AD_UNIT_ID";

    public string ApplovinRewardedAdUnitIdIOSAgeRestriction { get; init; } = "YOUR_REWARDED_AD_UNIT_ID_AGE";

    public string ApplovinBannerAdUnitIdAndroid { get; init; } = "YOUR_BANNER_AD_UNIT_ID";

    public string ApplovinBannerAdUnitIdAndroidAgeRestriction { get; init; } = "YOUR_BANNER_AD_UNIT_ID_AGE";

    public string ApplovinBannerAdUnitIdIOS { get; init; } = "YOUR_BANNER_AD_UNIT_ID";

    public string ApplovinBannerAdUnitIdIOSAgeRestriction { get; init; } = "YOUR_BANNER_AD_UNIT_ID_AGE";

    // A new asset's app-open ids repeat the banner placeholders.
    public string ApplovinAppOpenAdUnitIdAndroid { get; init; } = "YOUR_BANNER_AD_UNIT_ID";

    public string ApplovinAppOpenAdUnitIdAndroidAgeRestriction { get; init; } = "YOUR_BANNER_AD_UNIT_ID_AGE";

    public string ApplovinAppOpenAdUnitIdIOS { get; init; } = "YOUR_BANNER_AD_UNIT_ID";

    public string ApplovinAppOpenAdUnitIdIOSAgeRestriction { get; init; } = "YOUR_BANNER_AD_UNIT_ID_AGE";

    public string ApplovinSdkKey { get; init; } = PlaceholderSdkKey;

    public bool IsApplovinOpenAdsActive { get; init; }

    public IReadOnlyList<AdTypeOrder> AdTypeStartLoadOrder { get; init; } = [];

    public Color32 BannerBackgroundColor { get; init; } = new(0, 0, 255, 255);

    public bool IsDisableBannerAutoRefresh { get; init; }

    public bool IsBannerAdaptive { get; init; }

    /// <summary>Carried only: the banner is always made at the bottom centre.</summary>
    public BannerPosition ApplovinBannerPosition { get; init; } = BannerPosition.BottomCenter;

    public int BannerWidth { get; init; } = 320;

    public bool IsAppMetricaActive { get; init; } = true;

    public string AppMetricaApiKey { get; init; } = "";

    public bool ExceptionReporting { get; init; } = true;

    public uint SessionTimeoutSec { get; init; } = 120;

    public bool LocationTracking { get; init; }

    public bool Logs { get; init; }

    /// <summary>Carried only: the activator decides from its own first-launch preference.</summary>
    public bool HandleFirstActivationAsUpdate { get; init; }

    public bool StatisticSending { get; init; } = true;

    public bool IsTenjinActive { get; init; } = true;

    public AttributionStoreType StoreType { get; init; } = AttributionStoreType.googleplay;

    public string TenjinApiKeyAndroid { get; init; } = "";

    public string TenjinApiKeyIos { get; init; } = "";

    /// <summary>The key the attribution provider connects with when <see cref="TenjinApiKeyAndroid"/> is empty.</summary>
    public string TenjinFallbackApiKey { get; init; } = "";

    public bool RequestATT { get; init; }

    public bool SendSKAD { get; init; }

    public bool IsSubscribeAppLovinImpressions { get; init; } = true;

    public bool IsAppmetricaImportAttributionInfo { get; init; } = true;

    public bool IsFacebookSdkActive { get; init; } = true;

    public int FbAppIdCounter { get; init; }

    public IReadOnlyList<string> FacebookAppIds { get; init; } = [];

    public IReadOnlyList<string> FacebookAppLabels { get; init; } = [];

    public IReadOnlyList<string> ClientTokens { get; init; } = [];

    public bool IsFirebaseActive { get; init; } = true;

    /// <summary>How the local stand-ins of the outside services answer; read live, so a run can switch them.</summary>
    public StandInSettings StandIns { get; init; } = new();
}
