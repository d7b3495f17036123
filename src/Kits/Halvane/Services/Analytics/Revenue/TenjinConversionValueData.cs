namespace Halvane.Services.Analytics.Revenue;

/// <summary>
/// The tables that map accumulated revenue in US dollars to an attribution conversion value: ad impressions to
/// 1..50, in-app purchases to 51..55, subscriptions to 56..63. Each row holds the upper bound of its value.
/// </summary>
public static class TenjinConversionValueData
{
    private const int CentValues = 30;
    private const int TwoCentValues = 10;
    private const int FiveCentValues = 7;
    private const int TopAdImpressionValue = 50;

    public static readonly IReadOnlyList<TenjinConversationValue> adImpression = BuildAdImpression();

    public static readonly IReadOnlyList<TenjinConversationValue> iapRevenue =
    [
        new(51, 2f), new(52, 3f), new(53, 6f), new(54, 15f), new(55, float.MaxValue),
    ];

    public static readonly IReadOnlyList<TenjinConversationValue> subscription =
    [
        new(56, 6f), new(57, 12f), new(58, 18f), new(59, 24f), new(60, 30f), new(61, 36f), new(62, 42f), new(63, float.MaxValue),
    ];

    public static TenjinConversationValue GetAdImpressionByCurrencyValue(float currencyValue) => Find(adImpression, currencyValue);

    public static TenjinConversationValue GetIapRevenueByPrice(float price) => Find(iapRevenue, price);

    public static TenjinConversationValue GetSubscription(float value) => Find(subscription, value);

    /// <summary>The first row whose bound is at least the amount; only a value that is not a number falls to the first row.</summary>
    private static TenjinConversationValue Find(IReadOnlyList<TenjinConversationValue> table, float amount) =>
        table.FirstOrDefault(row => row.UsdRange >= amount) ?? table[0];

    // Bounds are worked out in whole cents, so 0.30 is exactly the float nearest 0.30 and not a sum's drift.
    private static List<TenjinConversationValue> BuildAdImpression()
    {
        var rows = new List<TenjinConversationValue>();
        var value = 1;
        for (var cents = 1; cents <= CentValues; cents++)
        {
            rows.Add(new(value++, cents / 100f));
        }

        for (var step = 1; step <= TwoCentValues; step++)
        {
            rows.Add(new(value++, (CentValues + (2 * step)) / 100f));
        }

        for (var step = 1; step <= FiveCentValues; step++)
        {
            rows.Add(new(value++, (50 + (5 * step)) / 100f));
        }

        rows.Add(new(TopAdImpressionValue, float.MaxValue));
        return rows;
    }
}
