namespace Halvane.Services.Analytics.Controllers;

/// <summary>Ad revenue for the Tenjin provider.</summary>
public sealed class TenjinRevenueAnalyticsController : RevenueAnalyticsController
{
    public override AnalyticsProviderType ProviderType => AnalyticsProviderType.Tenjin;
}
