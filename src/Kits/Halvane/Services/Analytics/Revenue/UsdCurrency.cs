using System.Collections;
using System.Text;
using System.Text.Json;
using Halvane.StandIns;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Storage;
using Turnkey.Engine.Timing;

namespace Halvane.Services.Analytics.Revenue;

/// <summary>
/// US-dollar rates of other currencies, loaded in the background when analytics start, and the conversion of an
/// amount to US dollars. The rates come from a file in the data folder when there is a good one, else from the
/// kit's own table; a damaged file is set aside like any damaged file and the next source is read.
/// </summary>
public static class UsdCurrency
{
    private const float RetrySeconds = 30f;

    static UsdCurrency() => EngineStatics.Register(UsdConversionRate.Clear);

    /// <summary>The US-dollar value of one unit of each currency, by lower-case code; empty until loaded.</summary>
    public static Dictionary<string, float> UsdConversionRate { get; } = new(StringComparer.Ordinal);

    public static void Initialize() => Coroutines.Run(LoadRates());

    /// <summary>The amount in US dollars; 0 for a currency with no rate, also before the rates have come.</summary>
    public static float GetFrom(float value, string isoCode) =>
        UsdConversionRate.TryGetValue(isoCode.ToLowerInvariant(), out var rate) ? value * rate : 0f;

    /// <summary>
    /// Fills the table from a rates file: an object whose "usd" member (or the file itself) maps codes to how many
    /// units one dollar buys. False, with nothing taken, for a file that is not such an object, names a currency
    /// twice, or gives a rate that is not a positive number.
    /// </summary>
    public static bool ParseRate(string json)
    {
        if (ReadRates(json) is not { } rates)
        {
            return false;
        }

        foreach (var (code, perDollar) in rates)
        {
            UsdConversionRate[code] = 1f / perDollar;
        }

        return true;
    }

    private static IEnumerator LoadRates()
    {
        var settings = HalvaneResources.LoadSettings()?.StandIns ?? new StandInSettings();
        while (true)
        {
            foreach (var source in Constants.UsdRatesUris(settings.UsdRatesFileName))
            {
                // One frame for the request, as a download would take at least.
                yield return null;
                if (Request(source) is { } text && ParseRate(text))
                {
                    yield break;
                }
            }

            yield return new WaitForRealSeconds(RetrySeconds);
        }
    }

    private static string? Request(string source)
    {
        if (source == Constants.BuiltInSource)
        {
            return Constants.BuiltInUsdRates;
        }

        if (string.IsNullOrEmpty(Application.PersistentDataPath) || !FileStore.IsValidName(source) || !DataFolder.Store.Exists(source))
        {
            return null;
        }

        return DataFolder.Store.Read(source, static bytes =>
        {
            var text = Encoding.UTF8.GetString(bytes);
            return ReadRates(text) is null ? throw new InvalidDataException("it is not a table of US-dollar rates") : text;
        });
    }

    private static Dictionary<string, float>? ReadRates(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                return null;
            }

            var table = root.TryGetProperty("usd", out var nested) && nested.ValueKind == JsonValueKind.Object ? nested : root;
            var rates = new Dictionary<string, float>(StringComparer.Ordinal);
            foreach (var member in table.EnumerateObject())
            {
                if (member.Value.ValueKind != JsonValueKind.Number)
                {
                    continue;
                }

                var perDollar = member.Value.GetDouble();
                var code = member.Name.Trim().ToLowerInvariant();
                if (!double.IsFinite(perDollar) || perDollar <= 0d || code.Length == 0 || !rates.TryAdd(code, (float)perDollar))
                {
                    return null;
                }
            }

            return rates.Count > 0 ? rates : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
