using Halvane.Services.Analytics;

namespace Halvane.Services.Ads.Units;

/// <summary>The app-open unit; its revenue counts as interstitial revenue and its errors are not reported.</summary>
public sealed class AppOpenAdUnit : FullScreenAdUnit
{
    public override AdType Kind => AdType.AppOpen;

    protected override AdRevenueData.AdTypeEnum RevenueType => AdRevenueData.AdTypeEnum.Interstitial;
}
