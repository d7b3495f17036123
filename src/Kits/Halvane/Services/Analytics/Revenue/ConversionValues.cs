using System.Globalization;
using Halvane.StandIns;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Storage;

namespace Halvane.Services.Analytics.Revenue;

/// <summary>
/// Turns accumulated revenue into the attribution conversion value and its coarse value. The value is only
/// logged outside the day after install, as the attribution window asks; nothing is sent.
/// </summary>
public sealed class ConversionValues(LocalAttributionService tenjinInstance)
{
    public const string INSTALL_TIME = "TJ_InstallTime";
    public const string POSTBACK_CONVERSION_VALUE = "Postback_Conversion_Value";

    private const float HighAbove = 0.5f;
    private const float LowUpTo = 0.2f;
    private static readonly TimeSpan QuietFrom = TimeSpan.FromHours(24);
    private static readonly TimeSpan QuietUntil = TimeSpan.FromHours(48);

    public LocalAttributionService TenjinInstance { get; } = tenjinInstance;

    public static string GetCoarseValue(float costValue) => costValue > HighAbove ? "high" : costValue <= LowUpTo ? "low" : "medium";

    public void SendAdConversionValue(float totalAdsRevenue) =>
        TrySendConversionValue(TenjinConversionValueData.GetAdImpressionByCurrencyValue(totalAdsRevenue).ConversionValueIndex, GetCoarseValue(totalAdsRevenue));

    public void SendIapConversionValue(float totalIapRevenue) =>
        TrySendConversionValue(TenjinConversionValueData.GetIapRevenueByPrice(totalIapRevenue).ConversionValueIndex, "");

    public void SendSubscriptionConversionValue(float totalSubscriptionRevenue) =>
        TrySendConversionValue(TenjinConversionValueData.GetSubscription(totalSubscriptionRevenue).ConversionValueIndex, "");

    public void TrySendConversionValue(int conversationValue, string coarseValue)
    {
        var now = LocalClock.Now.ToUniversalTime();
        if (!Preferences.HasKey(INSTALL_TIME) || !TryReadInstallTime(out _))
        {
            // A missing or unreadable install time starts again from now rather than stopping every report.
            Preferences.SetString(INSTALL_TIME, now.ToString("o", CultureInfo.InvariantCulture));
            Preferences.Save();
        }

        TryReadInstallTime(out var installed);
        if (now < installed + QuietFrom || now > installed + QuietUntil)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "[TJ] Send conversation value: {0} {1}", conversationValue, coarseValue));
        }
    }

    /// <summary>Left empty: the attribution service is not told the value.</summary>
    public void SendConversionValue(int conversionValue, string coarseValue)
    {
    }

    public static int LoadConversionValue() => Preferences.GetInt(POSTBACK_CONVERSION_VALUE, -1);

    public static void SaveConversationValue(int value)
    {
        Preferences.SetInt(POSTBACK_CONVERSION_VALUE, value);
        Preferences.Save();
    }

    private static bool TryReadInstallTime(out DateTime installed) => DateTime.TryParse(
        Preferences.GetString(INSTALL_TIME),
        CultureInfo.InvariantCulture,
        DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal,
        out installed);
}
