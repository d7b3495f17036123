namespace Halvane.Services.Analytics;

/// <summary>The analytics services, as bits of a mask that names who should receive an event.</summary>
[Flags]
public enum AnalyticsProviderType
{
    None = 0,
    AppMetrica = 1,
    Facebook = 2,
    Firebase = 4,
    Tenjin = 8,
}
