namespace Halvane.Services.Analytics;

/// <summary>
/// The revenue of one ad impression. A value record: every hand-over passes a copy, so no listener can change
/// what the next one sees.
/// </summary>
public record struct AdRevenueData
{
    public AdRevenueData(decimal adRevenue, string currency)
    {
        AdRevenue = adRevenue;
        Currency = currency;
    }

    /// <summary>Revenue given in millionths of the currency; divided in decimal, so nothing is lost.</summary>
    public AdRevenueData(long adRevenueMicros, string currency)
        : this(adRevenueMicros / 1_000_000m, currency)
    {
    }

    /// <summary>Revenue as the network reports it; a value that is not finite counts as none.</summary>
    public AdRevenueData(double adRevenue, string currency)
        : this(ToDecimal(adRevenue), currency)
    {
    }

    /// <summary>The numbers equal those of the metrics service's ad types, and the names are sent as text.</summary>
    public enum AdTypeEnum
    {
        Banner = 0,
        Interstitial = 1,
        Mrec = 2,
        Native = 3,
        Rewarded = 4,
        Other = 5,
    }

    public decimal AdRevenue { get; set; }

    public string Currency { get; set; } = "";

    public AdTypeEnum AdType { get; set; } = AdTypeEnum.Other;

    public string AdNetwork { get; set; } = "";

    public string AdUnitId { get; set; } = "";

    public string AdUnitName { get; set; } = "";

    public string AdPlacementId { get; set; } = "";

    public string Placement { get; set; } = "";

    public string Precision { get; set; } = "";

    public string RevenuePrecision { get; set; } = "";

    public string NetworkName { get; set; } = "";

    public string NetworkPlacement { get; set; } = "";

    public string AdUnitIdentifier { get; set; } = "";

    public IReadOnlyDictionary<string, string> Payload { get; set; } = new Dictionary<string, string>();

    public static double GetFiniteDoubleOrDefault(double value, double fallback) => double.IsFinite(value) ? value : fallback;

    // A finite double beyond the decimal's range is no real revenue either.
    private static decimal ToDecimal(double value)
    {
        var finite = GetFiniteDoubleOrDefault(value, 0d);
        return Math.Abs(finite) < (double)decimal.MaxValue ? (decimal)finite : 0m;
    }
}
