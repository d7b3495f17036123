namespace Halvane.Services.Analytics;

/// <summary>The one door through which events reach the analytics providers named by a mask.</summary>
public interface IAnalyticsService
{
    /// <summary>A copy of the provider table.</summary>
    Dictionary<AnalyticsProviderType, AnalyticsProvider> Providers { get; }

    T? GetAnalyticsController<T>()
        where T : AnalyticsController;

    bool SendEvent(AnalyticsProviderType providerType, string eventName);

    bool SendEvent(AnalyticsProviderType providerType, string eventName, string value);

    bool SendEventConcat(AnalyticsProviderType providerType, string eventName, string value);

    bool SendEvent(AnalyticsProviderType providerType, string eventName, IDictionary<string, object> values);

    bool SendEvent(AnalyticsProviderType providerType, string eventName, (string Name, object Value)[] data);

    bool SendAdRevenue(AnalyticsProviderType providerType, string eventName, AdRevenueData revenue);
}
