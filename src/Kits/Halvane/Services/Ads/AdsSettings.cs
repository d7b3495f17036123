/*
 * Carries the cooldowns and switches that AdsService reads, fixed once constructed.
 * AdsService.Initialize builds it through From when the settings asset loads, and otherwise
 * through the constructor's defaults, which leave every switch off and each cooldown at 60.
 */
namespace Halvane.Services.Ads;

/// <summary>The timing switches of the ads service, copied once from the settings asset.</summary>
public sealed class AdsSettings(
    float firstSessionInterstitialPlayCooldown = 60f,
    float interstitialPlayCooldown = 60f,
    bool isDropIntTimerAfterRewarded = false,
    bool isAppOpenAdsActive = false,
    float appOpenAdsCooldown = 60f,
    bool isAddVersionToPlacement = false,
    bool isShowBannerOnStartAutomatically = false)
{
    /// <summary>
    /// Used in place of the regular cooldown when Initialize finds no earlier session; same unit as
    /// Time.RealNow.
    /// </summary>
    public float FirstInterstitialPlayCooldown { get; } = firstSessionInterstitialPlayCooldown;

    public float InterstitialPlayCooldown { get; } = interstitialPlayCooldown;

    public bool IsDropIntTimerAfterRewarded { get; } = isDropIntTimerAfterRewarded;

    public bool IsAppOpenAdsActive { get; } = isAppOpenAdsActive;

    public float AppOpenAdsCooldown { get; } = appOpenAdsCooldown;

    public bool IsAddVersionToPlacement { get; } = isAddVersionToPlacement;

    public bool IsShowBannerOnStartAutomatically { get; } = isShowBannerOnStartAutomatically;

    /// <summary>
    /// Arguments go by position, and neighbours share a type, so a swapped pair would still
    /// compile.
    /// </summary>
    public static AdsSettings From(HalvaneSettings asset) => new(
        asset.FirstSessionInterstitialPlayCooldown,
        asset.InterstitialPlayCooldown,
        asset.IsDropIntTimerAfterRewarded,
        asset.IsAppOpenAdsActive,
        asset.AppOpenAdsCooldown,
        asset.IsAddVersionToPlacement,
        asset.IsShowBannerOnStartAutomatically);
}
