using Halvane.Services.Analytics.Revenue;

namespace Halvane.Services.Analytics;

/// <summary>The kit's analytics start-up.</summary>
public static class Analytics
{
    /// <summary>Starts loading the US-dollar rates in the background.</summary>
    public static void Initialize() => UsdCurrency.Initialize();
}
