namespace Halvane.Services.Analytics.Revenue;

/// <summary>
/// Where the US-dollar rates come from, tried in order: a rates file a developer may drop into the data folder,
/// then the table built into the kit. Neither is fetched from anywhere.
/// </summary>
public static class Constants
{
    /// <summary>The mark of the built-in table among the sources.</summary>
    public const string BuiltInSource = "built-in";

    public const string RatesPath = "/v1/currencies/usd.json";

    /// <summary>The built-in table: how many units of each currency one US dollar buys.</summary>
    public const string BuiltInUsdRates = """
        {
            "date": "2026-01-01",
            "usd": {
                "usd": 1,
                "eur": 0.86,
                "gbp": 0.75,
                "jpy": 155.2,
                "cny": 7.1,
                "inr": 88.5,
                "brl": 5.4,
                "rub": 80.5,
                "try": 42.3,
                "krw": 1450,
                "cad": 1.39,
                "aud": 1.53,
                "mxn": 18.4,
                "pln": 3.65,
                "uah": 41.8,
                "kzt": 520
            }
        }
        """;

    /// <summary>The sources in order: the name of the data-folder file, then the built-in table.</summary>
    public static IReadOnlyList<string> UsdRatesUris(string ratesFileName) => [ratesFileName, BuiltInSource];
}
