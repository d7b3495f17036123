namespace Halvane.Services.Analytics.Controllers;

/// <summary>Ad revenue for the Firebase provider.</summary>
public sealed class FirebaseRevenueAnalyticsController : RevenueAnalyticsController
{
    public override AnalyticsProviderType ProviderType => AnalyticsProviderType.Firebase;
}
