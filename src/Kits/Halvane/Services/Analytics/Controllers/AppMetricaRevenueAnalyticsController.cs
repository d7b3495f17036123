namespace Halvane.Services.Analytics.Controllers;

/// <summary>Ad revenue for the AppMetrica provider.</summary>
public sealed class AppMetricaRevenueAnalyticsController : RevenueAnalyticsController
{
    public override AnalyticsProviderType ProviderType => AnalyticsProviderType.AppMetrica;
}
