/*
 * Names the kind and revenue type for interstitials and passes a display error to the ads service
 * directly, after the base has queued the caller's failure callback.
 */
using Halvane.Services.Analytics;
using Halvane.StandIns;

namespace Halvane.Services.Ads.Units;

/// <summary>The interstitial unit; its display errors reach the ads service.</summary>
public sealed class InterstitialAdUnit : FullScreenAdUnit
{
    public override AdType Kind => AdType.Interstitial;

    protected override AdRevenueData.AdTypeEnum RevenueType => AdRevenueData.AdTypeEnum.Interstitial;

    protected override void SendAdError(AdErrorInfo error, AdInfo info) =>
        AdsService.SendAboutAdError(AdType.Interstitial, info.Placement, ErrorText(error));
}
